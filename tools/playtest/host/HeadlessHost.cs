using System.Runtime.CompilerServices;
using Engine.Platform;

namespace Tumblix.Playtest;

/// <summary>
/// Runs the engine without a window, a frame at a time, in a launch of its own: several can run in one process, one
/// after another or side by side, and each steps, collects and ends its own launch, whichever flow calls it.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    /// <summary>Longer than a request's own time-out for a silent server, so that the request always ends first.</summary>
    private static readonly TimeSpan LongestAnswer = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan AnswerSlice = TimeSpan.FromMilliseconds(20);

    private readonly TemporaryFolder? _ownFolder;

    // Those of the servers that the caller made for this game.
    private readonly Stalls _stalls = Stall.Here;

    public HeadlessHost(Catalog? catalog = null, string? firstScene = null, HostOptions? options = null)
    {
        options ??= new();
        Launch = Engine.Launch.Next();
        Clock.Source = Time = new(options.Date);
        Dice.State = options.Seed;
        Log.Written += Collect;

        var device = options.Device;
        Screen.Configure(device.Width, device.Height, device.Dpi, device.SafeArea);
        NativeDisplay.Configure(device.Width, device.Height, device.Dpi);
        Plugins.Hardware = Hardware = new() { MemoryMegabytes = device.MemoryMegabytes };
        Plugins.Shell = Shell = new() { LocaleTag = options.Locale };
        Plugins.Reachability = Network;
        Plugins.Store = Store;

        DataFolder.Open(options.DataFolder ?? (_ownFolder = new()).Root);
        options.BeforeLaunch?.Invoke(this);
        App.Launch(catalog ?? new(), firstScene);
    }

    /// <summary>What the game is made of while it runs: its frames run only while it is current.</summary>
    public Launch Launch { get; }

    public SteppedTime Time { get; }
    public SimulatedHardware Hardware { get; }
    public RecordingShell Shell { get; }
    public SimulatedNetwork Network { get; } = new();
    public RecordingStore Store { get; } = new();

    /// <summary>Logged errors that nobody has taken. Disposing the host fails on them.</summary>
    public List<LogEntry> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>Says what is on screen when a wait times out.</summary>
    public Func<string> Describe { get; set; } =
        () => "Open scenes: " + string.Join(", ", Stage.Open.Select(scene => scene.Name));

    /// <summary>Frames run since the launch.</summary>
    public long FramesStepped { get; private set; }

    /// <summary>Runs after each step, as a window draws after its steps.</summary>
    public Action? Stepped { get; set; }

    public void Step(int frames = 1)
    {
        Launch.Enter();
        for (var i = 0; i < frames; i++)
        {
            Time.Pass(TimeSpan.FromSeconds(App.StepSeconds));
            _stalls.Reach(Time.GetTimestamp());
            App.Step();
            FramesStepped++;
            Stepped?.Invoke();
        }
    }

    public void Run(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until the condition holds, for at most that many seconds of game time.</summary>
    public void Until(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string awaited = ""
    )
    {
        for (var framesLeft = FramesIn(seconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0)
                throw TimedOut(awaited, seconds);
            Step();
        }
    }

    /// <summary>
    /// Steps until the condition holds, for at most that many seconds of game time, but runs no frame while the
    /// network owes the game an answer that a server is not holding back on purpose (<see cref="Stall"/>): it waits
    /// for the answer to be posted instead. So the game sees the same run however busy the machine is.
    /// </summary>
    public void Await(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string awaited = ""
    )
    {
        for (var framesLeft = FramesIn(seconds); !condition(); framesLeft--)
        {
            if (framesLeft == 0)
                throw TimedOut(awaited, seconds);
            AwaitAnswers(awaited);
            Step();
        }
    }

    /// <summary>Minimises the game, lets real time pass without frames, and brings it back.</summary>
    public void LeaveFor(TimeSpan away)
    {
        App.SetFocus(false);
        App.SetPaused(true);
        Time.Pass(away);
        App.SetPaused(false);
        App.SetFocus(true);
    }

    /// <summary>The texts of the errors logged so far, which then count as expected.</summary>
    public List<string> TakeErrors()
    {
        var texts = Errors.ConvertAll(entry => entry.Text);
        Errors.Clear();
        return texts;
    }

    /// <summary>Ends the launch as a power cut would: no pause, no quit, no flush. Use it in place of disposing.</summary>
    public void Kill()
    {
        Launch.Enter();
        _display?.Dispose();
        DataFolder.Release();
        _ownFolder?.Dispose();
        if (Errors is [var first, ..])
            throw new LoggedErrorException(first, Errors.Count);
    }

    public void Dispose()
    {
        Launch.Enter();
        App.ShutDown();
        Kill();
    }

    private void AwaitAnswers(string awaited)
    {
        // In slices, for a server may begin a stall only after the request reached it.
        for (var waited = TimeSpan.Zero; MainThread.Owed > _stalls.Count; waited += AnswerSlice)
        {
            if (MainThread.WaitForPost(AnswerSlice))
                return;
            if (waited > LongestAnswer)
                throw TimedOut(awaited, (float)LongestAnswer.TotalSeconds, "the machine's time, for an answer");
        }
    }

    private static int FramesIn(float seconds) => Maths.RoundToInt(seconds / App.StepSeconds);

    private void Collect(LogEntry entry)
    {
        if (entry.Kind >= LogKind.Error)
            Errors.Add(entry);
        else if (entry.Kind == LogKind.Warning)
            Warnings.Add(entry.Text);
    }

    private TimeoutException TimedOut(string awaited, float seconds, string of = "game time")
    {
        var cause = Errors is [var first, ..] ? $"\nFirst error: {first.Text}\n{first.StackTrace}" : "";
        return new($"Waited {seconds} s of {of} for {awaited}. {Describe()}{cause}");
    }
}
