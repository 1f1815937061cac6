using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Utilities;

namespace Kelzo.Advertising.Services;

/// <summary>Where one service reports on its current ad. It runs the time-outs and remembers the locations served.</summary>
public class AdStatusListener(string serviceName = AdStatusListener.DEFAULT_SERVICE_NAME)
{
    public const float DEFAULT_WAIT_TIME = 10;
    public const string DEFAULT_SERVICE_NAME = "DEFAULT";

    private Action<AdStatusListener>? m_OnAdStatusReceived;
    private AdvertisementTimerTracker? m_AdvertisementServiceTimer;

    public event Action<AdStatusListener>? OnAdStatusReceived
    {
        add => Handlers.AddOnce(ref m_OnAdStatusReceived, value);
        remove => m_OnAdStatusReceived -= value;
    }

    public AdvertisementServiceStatus Status { get; private set; }
    public AdService.Info AdInfo { get; private set; } = new(new([DEFAULT_SERVICE_NAME]), "", 0, serviceName);

    /// <summary>A cache refresh was asked for and has not ended.</summary>
    public bool RefreshRequested { get; set; }

    /// <summary>This service showed the last ad.</summary>
    public bool DidSucceedLastAttempt { get; set; }

    public void SendServiceStatus(AdvertisementServiceStatus status)
    {
        Status = status;
        if (status == AdvertisementServiceStatus.AdDisplayed)
        {
            var location = AdvertisementHelper.LocationBeingShown;
            AdInfo.LocationsServed.Remove(location);
            AdInfo.LocationsServed.AddFirst(location);
            AdInfo = AdInfo with { LastShownLocation = location, LastShownTime = AdUtils.GetUnixTimestamp() };
            StopAdvertisementTimer();
        }
        m_OnAdStatusReceived?.Invoke(this);
    }

    public void StartAdvertisementTimer(AdvertisementTimerTracker.eTimerType type, float seconds = DEFAULT_WAIT_TIME)
    {
        StopAdvertisementTimer();
        m_AdvertisementServiceTimer = new(seconds);
        m_AdvertisementServiceTimer.StartTimer(type);
    }

    public void StopAdvertisementTimer()
    {
        m_AdvertisementServiceTimer?.StopTimer();
        m_AdvertisementServiceTimer = null;
    }

    /// <summary>Skips the time-out's next frame, which would otherwise count the time spent away.</summary>
    public void ResumeTimer() => m_AdvertisementServiceTimer?.Resume();
}
