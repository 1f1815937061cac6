using Kelzo.AgeGates;
using Kelzo.Downloads.Requests;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.Flow;
using Kelzo.KelzoNetwork.Extensions;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.UI;
using Kelzo.UI.Interfaces;

namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>
/// What the image and the video sections share: the app's icon beside the creative, the buttons that lead to the
/// store, and the move to the campaign's next app when the creative cannot be had.
/// </summary>
public abstract class MoreKelzoCreativeView : MoreKelzoView
{
    internal UIIcon? m_UIIcon;
    internal UILogo? m_AppLogo;
    internal SceneObject? m_DownloadButton;
    internal KUIButton? m_DownloadButtonControl;

    private View? m_ObservedView;

    /// <summary>The creative that this section asked for, and whether it has reported on it.</summary>
    protected string m_Address = "";
    protected bool m_HasReported;

    protected abstract KUIButton? TappableButton { get; }

    /// <summary>The full address of the creative that this section loads, chosen anew by weight.</summary>
    protected abstract string PickCreative(KelzoNetworkCreativesConfiguration.AppMetadata app);

    public override void CachedAd(KelzoNetworkHubAdService.CachedAd ad)
    {
        base.CachedAd(ad);
        if (ad.App is not { } app)
            return;

        var address = m_Address = PickCreative(app);
        if (address.Length == 0 || NetworkMedia.Provider is not { } provider)
        {
            OnDownloadFailed(null);
            return;
        }
        Subscribe(provider);
        provider.Download(address);
    }

    protected abstract void OnDownloadCompleted(CachedDownloadRequest request);

    protected virtual void OnDownloadFailed(CachedDownloadRequest? request)
    {
        if (request is not null && !IsOwn(request))
            return;

        if (m_CachedAd?.CurrentServingRequest is not { } campaign)
        {
            CacheFailed();
            return;
        }
        campaign.SaveAppCyclePosition();
        if (campaign.AppIndex == 0)
            NoMoreAppsToCache();
        else
            CacheFailed();
    }

    /// <summary>Only the download of this section's own address counts, and only once.</summary>
    protected bool IsOwn(CachedDownloadRequest request) =>
        !m_HasReported && request.RemoteUri.AbsoluteUri == new Uri(m_Address).AbsoluteUri;

    protected void Subscribe(ContentProvider provider)
    {
        Unsubscribe();
        provider.DownloadCompleted += OnDownloadCompleted;
        provider.DownloadFailed += OnDownloadFailed;
    }

    protected void Unsubscribe()
    {
        if (NetworkMedia.Provider is not { } provider)
            return;
        provider.DownloadCompleted -= OnDownloadCompleted;
        provider.DownloadFailed -= OnDownloadFailed;
    }

    protected void SetUpIcon(KelzoNetworkCreativesConfiguration.AppMetadata app)
    {
        if (!m_UIIcon.IsAlive())
            return;
        m_UIIcon.ButtonTapped -= OnButtonClicked;
        m_UIIcon.ButtonTapped += OnButtonClicked;
        KelzoNetworkCreativesConfiguration.AppMetadata.SetWeightSelectedURI(app.IconURIInfo);
        if (NetworkMedia.LoadTexture(app.IconURI) is not { } texture)
            return;

        m_UIIcon.SetupIcon(texture, app.StoreKey, app.AppNameLine1, app.AppNameLine2, app.Name, app.IconURI, 1);
        if (app.Url.Length > 0)
            m_UIIcon.DisableUI();
    }

    protected void SetButtonState(KelzoNetworkCreativesConfiguration.AppMetadata app)
    {
        if (TappableButton is not { } tappable || !m_DownloadButton.IsAlive())
            return;

        SetDownloadButtonStatus(m_DownloadButton);
        tappable.SetInteractable(m_DownloadButton.IsActive);
        m_UIIcon.IfAlive()?.ToggleTouch(false);
        if (app.Url.Length > 0)
        {
            tappable.SetInteractable(true);
            m_UIIcon.IfAlive()?.ToggleTouch(true);
        }
    }

    /// <summary>Tells the hub's and the age gate's telemetry which creative of which app led to the store.</summary>
    protected static void ReportTap(string? appName, string? creative, TappableHubAsset.eType kind)
    {
        UserActivity.CreativesTapped(appName, creative);
        UserActivity.AddToHubTelemery(UserActivity.StoreActionType, kind.ToString());
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.CreativeName, creative);
        UserActivity.AddToHubTelemery(UserActivity.AppName, appName);
    }

    protected static string FullAddress(string? name) =>
        string.IsNullOrEmpty(name) ? "" : UriExtensions.BuildAssetUri(name);

    protected override void WhenStarted()
    {
        base.WhenStarted();
        TappableButton.IfAlive()?.Released += OnTappableReleased;
        m_DownloadButtonControl.IfAlive()?.Released += OnTappableReleased;
        if (!FlowManager.IsInstanceNull && FlowManager.Instance.CurrentView is { } view)
        {
            m_ObservedView = view;
            view.RegisterObserver(this);
        }
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        TappableButton.IfAlive()?.Released -= OnTappableReleased;
        m_DownloadButtonControl.IfAlive()?.Released -= OnTappableReleased;
        m_ObservedView.IfAlive()?.UnregisterObserver(this);
        Unsubscribe();
    }

    // The picture and the download button tap the icon, which carries the app.
    private void OnTappableReleased(IKUIButton button) => m_UIIcon.IfAlive()?.OnIconClicked();
}
