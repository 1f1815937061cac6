/*
 * Chooses the ad or rating prompt for a visit to the map, and silences the map while an ad is
 * displayed. PrepareAdvertisement subscribes to ad status and preloads; DisplayAdvertisement asks
 * AdvertisementLocation where to show one; OnAdvertisementStatus then reacts to the ad opening and
 * closing. The subscription lasts until WhenDestroyed.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Audio.Voiceovers;
using Kelzo.Flow;
using Kelzo.Ratings;
using Kelzo.TouchInput;

// When the map lets an advertisement in, and how it steps aside while one is on screen. After a won mission it may
// ask for a rating in the store instead, and then shows no ad on that visit.
public partial class MainMenuView
{
    public const string ADVERTISEMENT_LAUNCH_LOCATION_KEY = "Launch";
    public const string ADVERTISEMENT_MAIN_MENU_LOCATION_KEY = "MainMenu";
    public const string ADVERTISEMENT_HOME_LOCATION_KEY = "HomeButton";

    private static bool IsAdShowing => AdvertisementHelper.IsAdBeingDisplayed();

    private bool IsComingFromGameLaunch =>
        FlowManager.IsInstanceNull
        || LastViewKey
            is GameConstants.INTRO_VIDEO_VIEW
                or GameConstants.TUTORIAL_VIEW_KEY
                or GameConstants.LANDING_PAGE_VIEW_KEY;

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // Must be given the same method that was registered; otherwise the handler would go on
        // holding this view and calling it.
        AdvertisementStatusHandler.UnRegisterAdvertisementCallbacks(OnAdvertisementStatus);
    }

    private void PrepareAdvertisement()
    {
        // Registered before the preload, so that the handler is in place for any status that
        // follows.
        AdvertisementStatusHandler.RegisterAdvertisementCallbacks(OnAdvertisementStatus);
        AdvertisementHelper.PreloadAdvertisement(
            IsComingFromGameLaunch ? ADVERTISEMENT_LAUNCH_LOCATION_KEY : ADVERTISEMENT_MAIN_MENU_LOCATION_KEY,
            ignorePlaytimeTimer: false
        );
    }

    private void DisplayAdvertisement()
    {
        // A location only permits an ad: with ignoreTimers false, the helper's timers still apply.
        if (AdvertisementLocation() is { } location)
            AdvertisementHelper.ShowAdvertisement(location, reward: 0, locationPrefix: "", ignoreTimers: false);
        ReturnToNormalFlow();
    }

    private string? AdvertisementLocation()
    {
        if (DoFlimpUpgradeFTUX)
            return null;
        if (GetParameter(GameConstants.COMPLETED_LEVEL_CHARACTER) is not null)
        {
            // The prompt is requested before the last view is checked, so it can also appear on a
            // return from the settings.
            var isRatingRequested = RateThisAppManager.Instance.TriggerPopup();
            return isRatingRequested || LastViewKey == GameConstants.SETTINGS_VIEW
                ? null
                : ADVERTISEMENT_MAIN_MENU_LOCATION_KEY;
        }
        if (IsComingFromGameLaunch)
            return ADVERTISEMENT_LAUNCH_LOCATION_KEY;
        return LastViewKey == GameConstants.PLATFORMING_VIEW ? ADVERTISEMENT_HOME_LOCATION_KEY : null;
    }

    private void OnAdvertisementStatus(AdStatusListener listener)
    {
        // Other statuses change nothing. The two cases mirror each other, so whatever is paused or
        // hidden in the first needs its counterpart in the second.
        switch (listener.Status)
        {
            case AdvertisementServiceStatus.AdDisplayed:
                m_MaelstromWrapper.Stop();
                m_Audio.PauseAll();
                VoiceoverManager.Instance.Pause();
                m_SettingsButtonPanel.HideImmediate();
                break;
            case AdvertisementServiceStatus.AdDismissed:
                PlayAmbientSound();
                m_Audio.ResumeAll();
                VoiceoverManager.Instance.Resume();
                // Drops touches still in progress, so that the tap which closed the ad does not
                // carry on into the map.
                TouchManager.Instance.CancelAllTouches();
                m_SettingsButtonPanel.Show();
                break;
        }
    }
}
