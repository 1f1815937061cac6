using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Threading;
using Engine.Platform;

namespace Tumblix.Playtest;

/// <summary>Runs the engine without a window, a frame at a time. There can be one in a load context.</summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly TemporaryFolder? _ownFolder;

    public HeadlessHost(Catalog? catalog = null, string? firstScene = null, HostOptions? options = null)
    {
        options ??= new();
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
        for (var i = 0; i < frames; i++)
        {
            Time.Pass(TimeSpan.FromSeconds(App.StepSeconds));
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
    /// Waits for a socket or a worker thread, for at most that many seconds of the machine's time. Frames run no
    /// faster than on a device, so the game's own time-outs give the other side as long as they would there.
    /// </summary>
    public void Await(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string awaited = ""
    )
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Step())
        {
            if (watch.Elapsed.TotalSeconds > seconds)
                throw TimedOut(awaited, seconds);
            Thread.Sleep(TimeSpan.FromSeconds(App.StepSeconds));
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
        _display?.Dispose();
        DataFolder.Release();
        _ownFolder?.Dispose();
        if (Errors is [var first, ..])
            throw new LoggedErrorException(first, Errors.Count);
    }

    public void Dispose()
    {
        App.ShutDown();
        Kill();
    }

    private static int FramesIn(float seconds) => Maths.RoundToInt(seconds / App.StepSeconds);

    private void Collect(LogEntry entry)
    {
        if (entry.Kind >= LogKind.Error)
            Errors.Add(entry);
        else if (entry.Kind == LogKind.Warning)
            Warnings.Add(entry.Text);
    }

    private TimeoutException TimedOut(string awaited, float seconds)
    {
        var cause = Errors is [var first, ..] ? $"\nFirst error: {first.Text}\n{first.StackTrace}" : "";
        return new($"Waited {seconds} s for {awaited}. {Describe()}{cause}");
    }
}
