using Kelzo.Patterns.Observer;
using static GameProgressTracker;

/// <summary>Keeps the currency counters up with what has been collected.</summary>
public class PowerMeterController : Observer
{
    internal GameProgressTracker m_GameProgress = null!;
    internal PowerMeterVisual[] m_MeterVisual = [];

    private bool m_IsInitialized;

    public void Init()
    {
        if (m_IsInitialized)
            return;
        m_IsInitialized = true;

        m_GameProgress.RegisterObserver(this);
        foreach (var visual in m_MeterVisual)
            visual.Init();
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        if (args is not Notification { Key: nameof(eGameProgressEvents.ACQUIRED_POWER), Args: [int count, _] })
            return;
        foreach (var visual in m_MeterVisual)
            visual.UpdateVisual(count);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (!GameProgressTracker.IsInstanceNull)
            m_GameProgress.UnregisterObserver(this);
    }
}
