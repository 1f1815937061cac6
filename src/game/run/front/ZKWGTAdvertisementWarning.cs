using Kelzo.Advertising.Views;
using Kelzo.KelzoNetwork.CrossPromotion;

/// <summary>The game's ads warning, between the intro and the title screen.</summary>
public class ZKWGTAdvertisementWarning : AdvertisementWarningView
{
    // The framework's own next action leads to the map: with the tutorial skipped, no mission could ever finish.
    public ZKWGTAdvertisementWarning() => m_NextSceneActionKey = GameConstants.GO_TO_LANDING_PAGE;

    // A switched-off drawer only takes the tray away: the title screen stays.
    protected override void WhenWoken()
    {
        base.WhenWoken();
        if (CrossPromoView.ShouldSkipLandingPage)
            m_NextSceneActionKey = FTUXSaveManager.Instance.GetBeginningFlowAction();
    }
}
