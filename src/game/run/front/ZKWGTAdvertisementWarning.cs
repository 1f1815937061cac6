using Kelzo.Advertising.Views;
using Kelzo.CrossPromo;
using Kelzo.KelzoNetwork.CrossPromotion;

/// <summary>The game's ads warning, between the intro and the title screen.</summary>
public class ZKWGTAdvertisementWarning : AdvertisementWarningView
{
    internal FTUXSaveManager m_FTUX = null!;

    // The framework's own next action leads to the map: with the tutorial skipped, no mission could ever finish.
    public ZKWGTAdvertisementWarning() => m_NextSceneActionKey = GameConstants.GO_TO_LANDING_PAGE;

    /// <summary>
    /// Where the drawer's answer passes over the landing page, the warning leads past it too. Its built-in document,
    /// which is off, does not count: the landing page shows until the server has spoken.
    /// </summary>
    protected override void WhenWoken()
    {
        base.WhenWoken();
        if (
            CrossPromoDrawer.Existing is { Configuration.DidReceiveDataFromServer: true } drawer
            && (
                drawer.Configuration is { SkipLandingPage: true } or { Enabled: false }
                || drawer.ShouldSkipLocation(CrossPromoView.Location)
            )
        )
            m_NextSceneActionKey = m_FTUX.GetBeginningFlowAction();
    }
}
