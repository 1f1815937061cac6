namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>The picture of a portrait popup, which makes room for itself in the popup's panel.</summary>
public class MoreKelzoPortraitImagePopupView : MoreKelzoImagePopupView
{
    private const float CONTENT_SCREEN_OFF_POSITION = -308;

    private UIContentContainer? m_UIContentContainer;

    public override void CreateLayout(KelzoNetworkHubAdService.CachedAd ad)
    {
        m_UIContentContainer = Transform.Parent?.SceneObject.Get<UIContentContainer>();
        m_UIContentContainer?.AdjustPanelHeight(CONTENT_SCREEN_OFF_POSITION);
        m_UIContentContainer?.AdjustBlurbPosition(CONTENT_SCREEN_OFF_POSITION);
        m_AppLogo.IfAlive()?.ButtonTapped += OnButtonClicked;
        base.CreateLayout(ad);
    }
}
