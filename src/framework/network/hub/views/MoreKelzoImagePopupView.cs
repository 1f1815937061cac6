/*
 * Fetches one picture for the promoted app, keeps its texture on the cached ad and shows it when
 * the popup is laid out. PickCreative gives the address, one of the two download handlers settles
 * the request, and CreateLayout reads ad.Image, so a picture appears only if its download was
 * completed before. The view owns the texture it loaded and destroys it along with itself.
 */
using Kelzo.Downloads.Requests;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.UI;

namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>A picture of the promoted app, which leads to its store page.</summary>
public class MoreKelzoImagePopupView : MoreKelzoCreativeView
{
    internal KUIImage? m_StaticImage;
    internal KUIButton? m_ImageTapableButton;

    private Texture? m_LoadedTexture;

    protected override KUIButton? TappableButton => m_ImageTapableButton;

    public override bool ShouldTurnOffKelzoBranding() => m_CachedAd?.App?.HideKelzoBranding ?? false;

    public override void CreateLayout(KelzoNetworkHubAdService.CachedAd ad)
    {
        if (ad.App is not { } app || NetworkMedia.Provider is null)
            return;

        SetUpIcon(app);
        ad.CurrentServingRequest?.SaveAppCyclePosition();
        SetButtonState(app);
        if (ad.Image?.Texture is { } texture)
            m_StaticImage.IfAlive()?.SetTexture(texture);
        UserActivity.CreativesDisplayed(app.Name, app.ImageURI, clearFirst: false);
    }

    public override void OnButtonClicked(UIIcon.IconMetadata meta)
    {
        if (m_CachedAd?.App is { } app)
            ReportTap(app.Name, app.ImageURI, TappableHubAsset.eType.Img);
        base.OnButtonClicked(meta);
    }

    protected override string PickCreative(KelzoNetworkCreativesConfiguration.AppMetadata app)
    {
        KelzoNetworkCreativesConfiguration.AppMetadata.SetWeightSelectedURI(app.ImageURIInfo);
        return FullAddress(app.ImageURI);
    }

    protected override void OnDownloadCompleted(CachedDownloadRequest request)
    {
        if (!IsOwn(request))
            return;

        // Marked as reported and unsubscribed before any outcome is raised, so that both ways out
        // below leave the request settled.
        m_HasReported = true;
        Unsubscribe();
        var path = request.LocalPath;
        // The file counts only if its local path contains the app's image address, case included.
        // Otherwise, or without an app, the ad ends as a failure.
        if (m_CachedAd?.App is not { ImageURI: { } image } || !path.Contains(image, StringComparison.Ordinal))
        {
            base.OnDownloadFailed(null);
            return;
        }

        m_LoadedTexture = NetworkMedia.Provider?.LoadTexture(path);
        m_CachedAd.Image = new() { Path = path, Texture = m_LoadedTexture };
        if (!request.LoadedFromCache)
            LastDownloadRequest = request;
        CacheSuccess();
    }

    protected override void OnDownloadFailed(CachedDownloadRequest? request)
    {
        // A null request passes this check and counts as this view's own failure.
        if (request is not null && !IsOwn(request))
            return;

        m_HasReported = true;
        Unsubscribe();
        base.OnDownloadFailed(null);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // The image lets go of its sprite before the texture is destroyed, so that it doesn't go
        // on drawing a destroyed texture.
        m_StaticImage.IfAlive()?.Sprite = null;
        World.Destroy(m_LoadedTexture);
    }
}
