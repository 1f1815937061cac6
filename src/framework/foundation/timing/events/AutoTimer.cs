namespace Kelzo.Timing;

/// <summary>An event timer that advances by itself, and disposes of itself when its owner is gone.</summary>
public class AutoTimer : BaseTimer
{
    private readonly object? _owner;

    public AutoTimer(object? owner, float startTime = 0)
        : base(startTime)
    {
        _owner = owner;
        TimingPlayerLoop.Updated += UpdateTime;
    }

    public override void UpdateTime()
    {
        if (_owner == null || (_owner is EngineObject engineObject && !engineObject.IsAlive()))
            Dispose();
        else
            base.UpdateTime();
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        TimingPlayerLoop.Updated -= UpdateTime;
    }
}
