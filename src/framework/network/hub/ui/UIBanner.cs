/*
 * Puts a banner and an icon texture on their images and turns a tap into telemetry and an event.
 * SetupBanner stores the metadata that OnIconClicked later reports and passes to ButtonTapped, so
 * a tap before it does nothing. The banner texture belongs to this component and is destroyed with
 * it.
 */
using Kelzo.AgeGates;
using Kelzo.KelzoNetwork.Hub;
using Kelzo.UI;

/// <summary>A wide picture of an app with its icon, which passes on a tap like an icon.</summary>
public class UIBanner : Component
{
    internal KUIImage? m_IconImage;
    internal KUIImage? m_BannerImage;
    internal TappableHubAsset.eType m_AssetType = TappableHubAsset.eType.Ban;

    private Texture? m_BannerTextureToAssign;
    private UIIcon.IconMetadata? m_IconMetadata;

    public event Action<UIIcon.IconMetadata>? ButtonTapped;

    public void SetupBanner(
        Texture? iconTexture,
        Texture? bannerTexture,
        string? storeKey,
        string? bannerName,
        string? assetName
    )
    {
        m_IconMetadata = new()
        {
            AppAcronym = bannerName,
            StoreKey = storeKey,
            IconTexture = iconTexture,
            AppAssetName = assetName,
        };
        m_IconImage.IfAlive()?.SetTexture(iconTexture);
        m_BannerTextureToAssign = bannerTexture;
        m_BannerImage.IfAlive()?.SetTexture(bannerTexture);
    }

    public void OnIconClicked()
    {
        if (m_IconMetadata is not { } meta)
            return;

        // The telemetry is written before the event, so that it is already in place when listeners
        // act on the tap.
        UserActivity.CreativesTapped(meta.AppAcronym, meta.AppAssetName);
        UserActivity.AddToHubTelemery(UserActivity.StoreActionType, m_AssetType.ToString());
        UserActivity.AddToHubTelemery(UserActivity.AppName, meta.AppAcronym);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.CreativeName, meta.AppAssetName);
        ButtonTapped?.Invoke(meta);
    }

    protected override void WhenDestroyed()
    {
        // The image lets go of its sprite first, so that it does not go on drawing from a
        // destroyed texture.
        m_BannerImage.IfAlive()?.Sprite = null;
        World.Destroy(m_BannerTextureToAssign);
    }
}
