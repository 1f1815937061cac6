/*
 * Wraps an engine profiler counter that subclasses pick by category and key. Initialize creates
 * the counter and must come before Start and Stop, which do nothing without it. GetAsAverage then
 * reads the collected samples, and the memory variant converts that mean to megabytes.
 */
using System.Globalization;

namespace Kelzo.Debugging.Dashboard.Statistics;

/// <summary>One counter of the engine's profiler, known everywhere by the full name of its class.</summary>
public abstract class KelzoProfilerRecorder
{
    private ProfilerRecorder? _profiler;
    private int _sampleRange = 500;

    public abstract string Key { get; }

    public abstract string Category { get; }

    public int SetSamplingSize
    {
        set => _sampleRange = value;
    }

    public ProfilerRecorder? Profiler => _profiler;

    public static double BytesToMb(double value) => value / 1024 / 1024;

    /// <summary>The latest value as a whole number; empty without samples.</summary>
    public virtual string GetDataOutput() =>
        _profiler is { Count: > 0 } profiler
            ? profiler.GetSample(profiler.Count - 1).ToString(CultureInfo.InvariantCulture)
            : "";

    public virtual double GetAsAverage()
    {
        // A stopped recorder reports 0 even if it still holds samples.
        if (_profiler is not { IsRunning: true, Count: > 0 } profiler)
            return 0;
        double sum = 0;
        // With a full buffer of 600 and a range of 500, the start is 100 and samples 100 to 599
        // are averaged.
        var first = Math.Max(0, profiler.Capacity - _sampleRange);
        var count = 0;
        for (var i = first; i < profiler.Count; i++, count++)
            sum += profiler.GetSample(i);
        // Zero stands in when the start index is not below Count, where 0 / 0 would give NaN.
        return count == 0 ? 0 : sum / count;
    }

    public virtual void Initialize() => _profiler = ProfilerRecorder.StartNew(Category, Key);

    public virtual void Start() => _profiler?.Start();

    public virtual void Stop() => _profiler?.Stop();
}

/// <summary>A counter of bytes, shown in megabytes.</summary>
public abstract class KelzoMemoryRecorder : KelzoProfilerRecorder
{
    public override string Category => ProfilerCounters.Memory;

    /// <summary>
    /// Only the mean is converted: 3145728 bytes become 3, while GetDataOutput still gives bytes.
    /// </summary>
    public override double GetAsAverage() => BytesToMb(base.GetAsAverage());
}

public abstract class KelzoRenderRecorder : KelzoProfilerRecorder
{
    public override string Category => ProfilerCounters.Render;
}
