namespace Tumblix.Playtest;

/// <summary>Runs the engine without a window, a frame at a time. There can be one in a load context.</summary>
public sealed partial class HeadlessHost : IDisposable
{
    public HeadlessHost(Catalog? catalog = null, string? firstScene = null)
    {
        Clock.Source = Time;
        Dice.State = 1;
        Log.Written += entry =>
        {
            if (entry.Kind >= LogKind.Error)
                Errors.Add(entry);
        };
        App.Launch(catalog ?? new(), firstScene);
    }

    public SteppedTime Time { get; } = new(new(2030, 1, 1, 9, 0, 0, TimeSpan.Zero));

    /// <summary>Logged errors that nobody has taken. Disposing the host fails on them.</summary>
    public List<LogEntry> Errors { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Time.Pass(TimeSpan.FromSeconds(App.StepSeconds));
            App.Step();
        }
    }

    public void Run(float seconds) => Step(Maths.RoundToInt(seconds / App.StepSeconds));

    /// <summary>The texts of the errors logged so far, which then count as expected.</summary>
    public List<string> TakeErrors()
    {
        var texts = Errors.ConvertAll(entry => entry.Text);
        Errors.Clear();
        return texts;
    }

    public void Dispose()
    {
        App.ShutDown();
        if (Errors is [var first, ..])
            throw new InvalidOperationException($"{Errors.Count} logged, first: {first.Text}\n{first.StackTrace}");
    }
}
