/*
 * Turns the outcome of a load or a show into flags, reward reports and the handler's next step.
 * The methods named for an outcome set the flags and mostly send a status on m_Listener;
 * OnCallbackReceived handles the listener's statuses, logs them and either ends the request or
 * frees the handler for its next entry. The flags last for one entry: AttemptNextAdEntry clears
 * them, while CleanUpHandler leaves them for WhenDestroyed to report.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Advertising.Telemetry;
using Kelzo.KelzoNetwork.Telemetry;
using static Kelzo.Advertising.AdConfig;
using static Kelzo.Advertising.Services.AdRewardInfo;
using static Kelzo.Advertising.Services.AdvertisementServiceStatus;

namespace Kelzo.Advertising;

public abstract partial class AdHandler
{
    private string SdkKind => m_Service.Advertisement.GetSDKType().ToString();

    protected virtual void CacheSuccess(string? info = null)
    {
        if (m_AdType == AdType.Reward)
        {
            RewardAdsTelemetry.CacheRewardedAd("success", SdkKind);
            RewardAdsTelemetry.UpdateTotalRewardedAdsCached();
        }
        if (!m_IsPreloadAction)
            return;

        // Set before the cycle finishes, because this flag is what the request's callback receives
        // when the handler is destroyed.
        m_PreloadSuccess = true;
        FinishAdCycle();
    }

    protected virtual void CacheFailed(string? error = null)
    {
        m_PreloadFailed = true;
        m_Listener.SendServiceStatus(AdCacheFailed);
    }

    protected virtual void ThirdPartyCacheFailed(string? error = null)
    {
        if (m_AdType == AdType.Reward)
            RewardAdsTelemetry.CacheRewardedAd("failure", SdkKind);
        CacheFailed(error);
    }

    protected virtual void AdShowSuccess(RewardResult rewardResult = RewardResult.None)
    {
        HandleRewardResult(rewardResult);
        m_AdSuccess = true;
        m_AdFailed = false;
        m_Listener.SendServiceStatus(AdDismissed);
    }

    protected virtual void AdShowFailed(RewardResult rewardResult = RewardResult.None)
    {
        // Reward and flags are settled before the status goes out, since handling that status may
        // clear the flags in AttemptNextAdEntry.
        HandleRewardResult(rewardResult);
        m_AdSuccess = false;
        m_AdFailed = true;
        m_Listener.SendServiceStatus(AdDisplayFailed);
    }

    protected virtual void HandleRewardResult(RewardResult result)
    {
        if (m_AdType != AdType.Reward)
            return;

        // None means that the caller does not know the result, so m_RewardGiven decides. After the
        // timed clean-up it is true and None becomes RewardSucces; otherwise None becomes
        // RewardFailed.
        if (result == RewardResult.None)
            result = m_RewardGiven ? RewardResult.RewardSucces : RewardResult.RewardFailed;
        if (result == RewardResult.RewardSucces)
        {
            RewardAdsTelemetry.UpdateTotalRewardedAdsViewed();
            RewardAdsTelemetry.UpdateTotalCurrencyFromRewardedAds(m_AdBeingProcessed.CurrencyValue);
        }
        RewardAdsTelemetry.CloseRewardedAd(result, GetAdDuration(), m_AdBeingProcessed.ShowCloseButton);
        AdvertisementHelper.AdRewardResult(result);
    }

    protected virtual void OnCallbackReceived(AdStatusListener? listener)
    {
        if (listener is null)
            return;

        if (m_IsPreloadAction)
            LogCacheResult(listener.Status);
        // Any status stops the running timer, so a timer must be started after the status that
        // announces its step, not before.
        listener.StopAdvertisementTimer();

        switch (listener.Status)
        {
            case AdDisplayed:
                AdvertisementTelemetry.SaveAdCount(m_AdType);
                m_AdDuration = 0;
                LogTelemetry(AdEvents.Impression, trackPreviousService: true);
                break;
            case AdDismissed:
                m_AdDuration = GetAdDuration();
                LogTelemetry(AdEvents.Complete, trackPreviousService: false);
                FinishAdCycle();
                break;
            // A rewarded ad that fails to display ends the request, with no further entry tried.
            // The guarded case has to stand ahead of the general one; a rewarded ad that times out
            // still falls through to that one.
            case AdDisplayFailed when m_AdType == AdType.Reward:
                LogFailure(AdEvents.Failed, listener.Status);
                CleanUpHandler();
                break;
            case AdDisplayFailed or AdDisplayTimedOut:
                LogFailure(AdEvents.Failed, listener.Status);
                AttemptNextAdEntry();
                break;
            case AdCacheSucess:
                m_OnCacheSuccess?.Invoke(m_AdBeingProcessed);
                FinishAdCycle();
                break;
            case AdCacheFailed or AdCacheTimedOut:
                // Set here as well for a time-out, which need not have passed through CacheFailed.
                m_PreloadFailed = true;
                LogFailure(AdEvents.CacheRequest, listener.Status);
                AttemptNextAdEntry();
                break;
        }
    }

    protected void AttemptNextAdEntry()
    {
        // The refresh callback reads m_PreloadFailed, so it must run before the flags are cleared
        // below.
        if (m_Listener.RefreshRequested)
            m_RefreshCacheCallback?.Invoke(
                m_AdBeingProcessed,
                m_PreloadFailed ? AdWrapper.eCacheStatus.FAILED : AdWrapper.eCacheStatus.SUCCESS
            );

        // Lets EachFrame take the next entry; when none is left, that step cleans the handler up
        // and the request reports false.
        m_IsCurrentlyProcessingAd = false;
        m_AdFailed = m_AdSuccess = m_PreloadSuccess = m_PreloadFailed = false;
    }

    /// <summary>A success ends the request, except in a refresh, which loads every entry.</summary>
    protected void FinishAdCycle()
    {
        if (m_Listener.RefreshRequested)
            AttemptNextAdEntry();
        else
            CleanUpHandler();
    }
}
