/// <summary>An icon that shows the app's logo in place of its icon.</summary>
public class UILogo : UIIcon
{
    private Texture? m_LogoTexture;

    public void SetupIcon(
        Texture? iconTexture,
        Texture? logoTexture,
        string? storeKey,
        string? appName,
        string? assetName
    )
    {
        // The metadata is filled here without EnableUI, so the icon's holder stays shown or hidden
        // as it was.
        m_IconMetadata = new()
        {
            IconTexture = iconTexture,
            StoreKey = storeKey,
            AppAcronym = appName,
            AppAssetName = assetName,
        };
        m_LogoTexture = logoTexture;
        // This runs the override below: the logo is displayed, while the icon texture only travels
        // with the tap.
        SetupIcon();
    }

    protected override void SetupIcon()
    {
        if (m_LogoTexture.IsAlive())
            m_IconImage.IfAlive()?.SetTexture(m_LogoTexture);
    }

    protected override void WhenDestroyed()
    {
        // The base destroys the icon texture, which leaves the logo to be destroyed here.
        base.WhenDestroyed();
        World.Destroy(m_LogoTexture);
    }
}
