namespace Engine;

/// <summary>Frame time, real time and the calendar, in seconds.</summary>
public static class Clock
{
    private static long _origin = TimeProvider.System.GetTimestamp();
    private static double _time;
    private static double _unscaledTime;

    /// <summary>Where real time and the calendar come from. A headless host puts its own here.</summary>
    public static TimeProvider Source
    {
        get;
        set
        {
            field = value;
            _origin = value.GetTimestamp();
        }
    } = TimeProvider.System;

    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; } = App.StepSeconds;

    /// <summary>Never 0.</summary>
    public static float UnscaledDelta { get; private set; } = App.StepSeconds;

    /// <summary>The sum of all <see cref="Delta"/> so far.</summary>
    public static float Time => (float)_time;

    public static float UnscaledTime => (float)_unscaledTime;

    public static int Frame { get; private set; }

    /// <summary>Since launch, going on while minimised.</summary>
    public static double RealTime => Source.GetElapsedTime(_origin).TotalSeconds;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    public static DateTime Now => DateTime.SpecifyKind(Source.GetLocalNow().DateTime, DateTimeKind.Local);

    internal static void Advance(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        _unscaledTime += UnscaledDelta;
        _time += Delta;
    }
}
