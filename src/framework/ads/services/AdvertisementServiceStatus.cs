namespace Kelzo.Advertising.Services;

/// <summary>What an ad service reports. The names, misspelt ones too, are sent in telemetry.</summary>
public enum AdvertisementServiceStatus
{
    Unknown,
    AdCacheRequested,
    AdDisplayRequested,
    AdDisplayTimedOut,
    AdDisplayed,
    AdClosedByUser,
    AdDisplayFailed,
    AdDismissed,
    AdCacheSucess,
    AdCacheFailed,
    AdCacheTimedOut,
    AdClickedByUser,
    AdPaused,
    AdPlaying,
    AdStopped,
    AdRewardRecieved,
    AdStatusCheck,
}
