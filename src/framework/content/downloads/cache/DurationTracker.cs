namespace Kelzo.Downloads.Requests;

/// <summary>A stopwatch in whole seconds or whole milliseconds. Begin and end it in the same unit.</summary>
public class DurationTracker
{
    private double m_StartTime;

    public void Begin() => m_StartTime = Timestamp.GetUnixTimestamp();

    public void BeginInMilliseconds() => m_StartTime = Timestamp.GetUnixTimestampMilliseconds();

    public double End() => EndAt(Timestamp.GetUnixTimestamp());

    public double EndInMilliseconds() => EndAt(Timestamp.GetUnixTimestampMilliseconds());

    public double CurrentTimeElapsed() => Timestamp.GetUnixTimestamp() - m_StartTime;

    private double EndAt(double now)
    {
        var elapsed = now - m_StartTime;
        m_StartTime = 0;
        return elapsed;
    }
}
