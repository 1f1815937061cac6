/*
 * Caching succeeds at once, since the row starts no download itself; CreateLayout later turns the
 * serving request's app codes into icons cloned from one template. Names already in the banner
 * list, which is shared per launch, are left out. Taps on an icon go out through the inherited
 * OnButtonClicked.
 */
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.KelzoNetwork.Hub.Configurations;
using Kelzo.KelzoNetwork.Utilities;

namespace Kelzo.KelzoNetwork.Hub.Services;

/// <summary>A row of the campaign's apps, whose icons were downloaded at start-up. Each icon leads to its app.</summary>
public class MoreKelzoHubIcons : MoreKelzoView
{
    public enum eIconSize
    {
        SMALL,
        LARGE,
    }

    internal UIIcon? m_Template;
    internal Transform? m_IconsContainer;
    internal eIconSize m_IconSize;

    public eIconSize IconSize => m_IconSize;

    public override void CachedAd(KelzoNetworkHubAdService.CachedAd ad)
    {
        base.CachedAd(ad);
        CacheSuccess();
    }

    public override void CreateLayout(KelzoNetworkHubAdService.CachedAd ad)
    {
        if (!m_Template.IsAlive() || ad.CurrentServingRequest?.Apps is not { } codes)
            return;

        var apps = new List<KelzoNetworkCreativesConfiguration.AppMetadata>();
        foreach (var code in codes)
        {
            // The metadata found by a code must itself carry a name that is among the codes.
            if (
                KelzoNetworkHubCampaignConfiguration.GetAppMetadata(code) is { } app
                && codes.Contains(app.Name)
                && !m_BannerItems.Contains(app.Name)
            )
                apps.Add(app);
        }

        var position = m_BannerItems.Count;
        foreach (var app in apps)
        {
            KelzoNetworkCreativesConfiguration.AppMetadata.SetWeightSelectedURI(app.IconURIInfo);
            var texture = NetworkMedia.LoadTexture(app.IconURI);
            // Counted before the texture check, so a missing texture leaves a gap: with two banner
            // items and three apps, the second without a texture, the icons get positions 3 and 5.
            position++;
            if (texture is null)
                continue;

            var icon = m_Template.SceneObject.Instantiate(m_IconsContainer).Require<UIIcon>();
            icon.SceneObject.SetActive(true);
            icon.ButtonTapped += OnButtonClicked;
            icon.SetupIcon(texture, app.StoreKey, app.AppNameLine1, app.AppNameLine2, app.Name, app.IconURI, position);
            UserActivity.CreativesDisplayed(app.Name, app.IconURI, clearFirst: false);
            icon.Transform.LocalScale = Vector3.One;
        }
    }
}
