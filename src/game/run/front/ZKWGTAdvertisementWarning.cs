using Kelzo.Advertising.Views;

/// <summary>The game's ads warning, between the intro and the title screen.</summary>
public class ZKWGTAdvertisementWarning : AdvertisementWarningView
{
    // The framework's own next action leads to the map: with the tutorial skipped, no mission could ever finish.
    public ZKWGTAdvertisementWarning() => m_NextSceneActionKey = GameConstants.GO_TO_LANDING_PAGE;
}
