namespace Engine;

/// <summary>Frame time, real time and the calendar, in seconds.</summary>
public static class Clock
{
    /// <summary>A launch's frame count and times.</summary>
    internal sealed class State
    {
        public TimeProvider Source = TimeProvider.System;
        public long Origin = TimeProvider.System.GetTimestamp();
        public double Time;
        public double UnscaledTime;
        public float Scale = 1;
        public float Delta = App.StepSeconds;
        public float UnscaledDelta = App.StepSeconds;
        public int Frame;
    }

    /// <summary>Where real time and the calendar come from. A headless host puts its own here.</summary>
    public static TimeProvider Source
    {
        get => Own.Source;
        set
        {
            var own = Own;
            own.Source = value;
            own.Origin = value.GetTimestamp();
        }
    }

    public static float Scale
    {
        get => Own.Scale;
        set => Own.Scale = value;
    }

    public static float Delta => Own.Delta;

    /// <summary>Never 0.</summary>
    public static float UnscaledDelta => Own.UnscaledDelta;

    /// <summary>The sum of all <see cref="Delta"/> so far.</summary>
    public static float Time => (float)Own.Time;

    public static float UnscaledTime => (float)Own.UnscaledTime;

    public static int Frame => Own.Frame;

    /// <summary>Since launch, going on while minimised.</summary>
    public static double RealTime => Own.Source.GetElapsedTime(Own.Origin).TotalSeconds;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    public static DateTime Now => DateTime.SpecifyKind(Source.GetLocalNow().DateTime, DateTimeKind.Local);

    private static State Own => Launch.Current.Clock;

    internal static void Advance(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        var own = Own;
        own.Frame++;
        own.UnscaledDelta = seconds;
        own.Delta = seconds * own.Scale;
        own.UnscaledTime += own.UnscaledDelta;
        own.Time += own.Delta;
    }
}
