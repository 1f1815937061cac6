namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>The clip of a portrait popup: it makes room in the panel and holds the close button back.</summary>
public class MoreKelzoPortraitVideoView : MoreKelzoVideoPopupView
{
    private const float CONTENT_SCREEN_OFF_POSITION = -268;

    private UIContentContainer? m_UIContentContainer;

    public override int CloseButtonTimer() => m_CachedAd?.AdEntry.CloseButtonTimer ?? 0;

    public override void CreateLayout(KelzoNetworkHubAdService.CachedAd ad)
    {
        m_UIContentContainer = Transform.Parent?.SceneObject.Get<UIContentContainer>();
        m_UIContentContainer?.AdjustBlurbPosition(CONTENT_SCREEN_OFF_POSITION);
        m_UIContentContainer?.AdjustPanelHeight(CONTENT_SCREEN_OFF_POSITION);
        m_AppLogo.IfAlive()?.ButtonTapped += OnButtonClicked;
        base.CreateLayout(ad);
    }
}
