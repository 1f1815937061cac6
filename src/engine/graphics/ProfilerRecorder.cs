namespace Engine;

/// <summary>Records one of the <see cref="ProfilerCounters"/> while it runs. It holds one sample: the latest value.</summary>
public sealed class ProfilerRecorder
{
    private ProfilerRecorder(string category, string name) => (Category, Name) = (category, name);

    public string Category { get; }
    public string Name { get; }
    public int Capacity => 1;
    public bool IsRunning { get; private set; }

    /// <summary>None while stopped, and for a counter that the engine does not keep.</summary>
    public int Count => IsRunning && ProfilerCounters.TryRead(Category, Name, out _) ? 1 : 0;

    public static ProfilerRecorder StartNew(string category, string name) => new(category, name) { IsRunning = true };

    public void Start() => IsRunning = true;

    public void Stop() => IsRunning = false;

    public long LastValue => ProfilerCounters.TryRead(Category, Name, out var value) ? value : 0;

    public long GetSample(int index) =>
        index >= 0 && index < Count ? LastValue : throw new ArgumentOutOfRangeException(nameof(index));
}
