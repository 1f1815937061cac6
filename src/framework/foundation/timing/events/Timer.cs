namespace Kelzo.Timing;

/// <summary>An event timer that its owner advances once a frame.</summary>
public class Timer(float startTime = 0, bool useUnscaledTime = false) : BaseTimer(startTime)
{
    public virtual float DeltaTime => useUnscaledTime ? Clock.UnscaledDelta : Clock.Delta;

    public void ManagedUpdate() => UpdateTime(DeltaTime);

    public void ManagedUpdate(float delta) => UpdateTime(delta);
}
