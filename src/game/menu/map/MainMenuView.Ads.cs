/*
 * Picks an ad location from the view that the player came from and from whether a mission was
 * completed. The same launch test decides which ad is preloaded and, later, which may be shown.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Flow;

// The map's ads: one prepared as it wakes, shown once it has opened.
public partial class MainMenuView
{
    private const string LAUNCH_AD_LOCATION = "Launch";
    private const string MAIN_MENU_AD_LOCATION = "MainMenu";
    private const string HOME_BUTTON_AD_LOCATION = "HomeButton";

    /// <summary>
    /// The missing manager is tested first, so LastViewKey is not read without one.
    /// </summary>
    private static bool IsComingFromLaunch =>
        FlowManager.IsInstanceNull
        || LastViewKey
            is GameConstants.INTRO_VIDEO_VIEW
                or GameConstants.TUTORIAL_VIEW_KEY
                or GameConstants.LANDING_PAGE_VIEW_KEY;

    private static void PreloadAdvertisement() =>
        AdvertisementHelper.PreloadAdvertisement(IsComingFromLaunch ? LAUNCH_AD_LOCATION : MAIN_MENU_AD_LOCATION);

    private void DisplayAdvertisement()
    {
        if (AdvertisementLocation() is { } location)
            AdvertisementHelper.ShowAdvertisement(location);
        // Runs with or without an ad, so the map carries on either way.
        ReturnToNormalFlow();
    }

    private string? AdvertisementLocation()
    {
        if (DoFlimpUpgradeFTUX)
            return null;
        if (m_HasCompletedMission)
            return LastViewKey == GameConstants.SETTINGS_VIEW ? null : MAIN_MENU_AD_LOCATION;
        // Reached only without a completed mission, which takes precedence over the launch.
        if (IsComingFromLaunch)
            return LAUNCH_AD_LOCATION;
        return LastViewKey == GameConstants.PLATFORMING_VIEW ? HOME_BUTTON_AD_LOCATION : null;
    }
}
