using Kelzo.Advertising.Views;
using Kelzo.CrossPromo;
using Kelzo.KelzoNetwork.CrossPromotion;

/// <summary>The game's ads warning, between the intro and the title screen.</summary>
public class ZKWGTAdvertisementWarning : AdvertisementWarningView
{
    // The framework's own next action leads to the map: with the tutorial skipped, no mission could ever finish.
    public ZKWGTAdvertisementWarning() => m_NextSceneActionKey = GameConstants.GO_TO_LANDING_PAGE;

    /// <summary>Where the drawer passes over the landing page, or is switched off, the warning leads past it too.</summary>
    protected override void WhenWoken()
    {
        base.WhenWoken();
        if (CrossPromoView.ShouldSkipLandingPage || CrossPromoDrawer.Existing is { Configuration.Enabled: false })
            m_NextSceneActionKey = FTUXSaveManager.Instance.GetBeginningFlowAction();
    }
}
