/*
 * Gives an opening ad a limited time and then hands control to the flow through m_ActionKey.
 * Opening the view subscribes to ad statuses and the preload result, asks for the preload and
 * starts the timer. A successful preload shows the ad, while a failure, a closing or the time-out
 * leads to GoToNextScene, which starts a routine that waits for the flow to be idle. The timer
 * advances through EachFrame, so a paused game also holds the time-out.
 */
using System.Collections;
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Flow;
using Kelzo.Pausing;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.Advertising.Views;

/// <summary>
/// A screen that tries to show an ad at "IntroVideo" and moves on when the ad ends, fails or takes too long, once.
/// </summary>
public class AdvertisementIntroView : View
{
    private const string Location = "IntroVideo";

    protected internal string m_ActionKey = "";

    private readonly Timer m_TimeoutTimer = new(0, useUnscaledTime: false);
    private bool m_HasMovedOn;

    protected override void WhenWoken()
    {
        base.WhenWoken();
        m_TimeoutTimer.OnDone = GoToNextScene;
    }

    protected override void OnViewOpened()
    {
        base.OnViewOpened();
        if (!AdvertisementHelper.CanShowAdvertisement(Location))
        {
            GoToNextScene();
            return;
        }

        // Both subscriptions come before the preload request, so an answer given during that call
        // still finds its handler.
        AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdstatusReceived);
        AdvertisementHelper.OnPreloadResult += PreloadResult;
        AdvertisementHelper.PreloadAdvertisement(Location);
        m_TimeoutTimer.Start(AdvertisementHelper.IntroAdvertisementTimeOutTime);
    }

    protected virtual void OnInterstitialClick() => StopTimer();

    /// <summary>Moves on once; the time-out stops with it.</summary>
    protected virtual void GoToNextScene()
    {
        // The timer, the preload result and the ad statuses can all end up here. The flag stops a
        // late one, such as a dismissal after the time-out, from triggering the action again.
        if (m_HasMovedOn)
            return;
        m_HasMovedOn = true;
        StopTimer();
        AdvertisementHelper.OnPreloadResult -= PreloadResult;
        StartRoutine(MoveOnWhenIdle());
    }

    protected void GoToNextSceneClose() => GoToNextScene();

    protected void GoToNextSceneError(string? location)
    {
        // A null location makes the comparison null == true, which is false, so it is ignored, as
        // is a failure elsewhere. The match is case-sensitive and accepts "IntroVideo" inside a
        // longer name.
        if (location?.Contains(Location, StringComparison.Ordinal) == true)
            GoToNextScene();
    }

    protected void StopTimer() => m_TimeoutTimer.Stop();

    protected override void EachFrame()
    {
        if (PauseManager.Instance.IsPaused)
            return;
        m_TimeoutTimer.Update();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        AdvertisementHelper.OnPreloadResult -= PreloadResult;
        AdvertisementStatusHandler.UnRegisterAdvertisementCallbacks(OnAdstatusReceived);
    }

    private void PreloadResult(bool success, string location)
    {
        if (success)
            AdvertisementHelper.ShowAdvertisement(Location);
        else
            GoToNextSceneError(location);
    }

    private void OnAdstatusReceived(AdStatusListener listener)
    {
        switch (listener.Status)
        {
            case AdvertisementServiceStatus.AdDisplayed:
                // From here the ad's own end decides, so an ad longer than the limit is not cut
                // short.
                StopTimer();
                break;
            case AdvertisementServiceStatus.AdClosedByUser or AdvertisementServiceStatus.AdDismissed:
                GoToNextSceneClose();
                break;
            case AdvertisementServiceStatus.AdDisplayFailed:
                GoToNextSceneError(listener.AdInfo.LastShownLocation);
                break;
            case AdvertisementServiceStatus.AdPaused:
                OnInterstitialClick();
                break;
        }
    }

    private IEnumerator MoveOnWhenIdle()
    {
        while (FlowManager.Instance.IsBusy)
            yield return null;
        AdvertisementStatusHandler.UnRegisterAdvertisementCallbacks(OnAdstatusReceived);
        FlowManager.Instance.TriggerAction(m_ActionKey);
    }
}
