/*
 * Drives one Timer from UpdateRunner and turns its end into a time-out status. AdStatusListener
 * creates a new tracker for each wait and stops it when an ad is displayed or another wait begins.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Utilities;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.Advertising.Utilities;

/// <summary>The time-out of one load or show. When it runs out, the service that the facade waits for is told.</summary>
public class AdvertisementTimerTracker(float time)
{
    private readonly Timer m_AdTimer = new(time, useUnscaledTime: true);
    private eTimerType m_TimerType;
    private bool m_ResumeTimer;

    public enum eTimerType
    {
        NONE,
        AD_CACHING,
        AD_DISPLAY,
    }

    public void StartTimer(eTimerType type)
    {
        // A running time-out keeps its type and remaining time.
        if (m_AdTimer.IsStarted)
            return;

        m_TimerType = type;
        // Removing first keeps a single subscription, so the timer is not advanced twice in a
        // frame.
        UpdateRunner.UpdateCallback -= OnUpdate;
        UpdateRunner.UpdateCallback += OnUpdate;
        m_AdTimer.OnDone = OnTimedOut;
        m_AdTimer.Start();
    }

    public void StopTimer()
    {
        UpdateRunner.UpdateCallback -= OnUpdate;
        m_AdTimer.OnDone = null;
        m_AdTimer.Stop();
    }

    public void Resume() => m_ResumeTimer = true;

    private void OnUpdate()
    {
        if (m_ResumeTimer)
            m_ResumeTimer = false;
        else
            m_AdTimer.Update();
    }

    /// <summary>
    /// The service is looked up when the time runs out, not when it starts. If none is being
    /// processed, nothing is sent.
    /// </summary>
    private void OnTimedOut() =>
        AdvertisementHelper.CurrentProcessingAdService?.Listener.SendServiceStatus(
            m_TimerType switch
            {
                eTimerType.AD_CACHING => AdvertisementServiceStatus.AdCacheTimedOut,
                eTimerType.AD_DISPLAY => AdvertisementServiceStatus.AdDisplayTimedOut,
                _ => AdvertisementServiceStatus.Unknown,
            }
        );
}
