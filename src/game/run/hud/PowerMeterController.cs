/*
 * Hands the first number of each PowerAcquired event to all its counters, once Init has subscribed
 * and initialized them.
 */
using Kelzo.Patterns.Observer;

/// <summary>Keeps the currency counters up with what has been collected.</summary>
public class PowerMeterController : Observer
{
    internal GameProgressTracker m_GameProgress = null!;
    internal PowerMeterVisual[] m_MeterVisual = [];

    private bool m_IsInitialized;

    public void Init()
    {
        // A second subscription would update each counter twice per event, and WhenDestroyed would
        // remove only one of the two.
        if (m_IsInitialized)
            return;
        m_IsInitialized = true;

        m_GameProgress.PowerAcquired += OnPowerAcquired;
        foreach (var visual in m_MeterVisual)
            visual.Init();
    }

    private void OnPowerAcquired(int count, int _)
    {
        foreach (var visual in m_MeterVisual)
            visual.UpdateVisual(count);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        if (!GameProgressTracker.IsInstanceNull)
            m_GameProgress.PowerAcquired -= OnPowerAcquired;
    }
}
