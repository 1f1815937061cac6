using Kelzo.Advertising.Helpers;
using Kelzo.Ratings;

// After a won mission the map may ask for a rating in the store, and then shows no ad on that visit.
public partial class MainMenuView
{
    private const string LAUNCH_AD_LOCATION = "Launch";
    private const string MAIN_MENU_AD_LOCATION = "MainMenu";
    private const string HOME_BUTTON_AD_LOCATION = "HomeButton";

    private bool IsReturningFromWin => GetParameter(GameConstants.COMPLETED_LEVEL_CHARACTER) is not null;

    private void DisplayAdvertisement()
    {
        var location = AdvertisementLocation();
        if (location != null)
            AdvertisementHelper.ShowAdvertisement(location);
        ReturnToNormalFlow();
    }

    private string? AdvertisementLocation()
    {
        if (DoFlimpUpgradeFTUX)
            return null;
        if (IsReturningFromWin)
        {
            var isRatingRequested = RateThisAppManager.Instance.TriggerPopup();
            return isRatingRequested || LastViewKey == GameConstants.SETTINGS_VIEW ? null : MAIN_MENU_AD_LOCATION;
        }
        return LastViewKey switch
        {
            GameConstants.LANDING_PAGE_VIEW_KEY => LAUNCH_AD_LOCATION,
            GameConstants.PLATFORMING_VIEW => HOME_BUTTON_AD_LOCATION,
            _ => null,
        };
    }
}
