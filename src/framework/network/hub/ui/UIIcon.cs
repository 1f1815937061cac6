/*
 * Shows an app's icon and name, and reports a tap to telemetry before passing it on through
 * ButtonTapped. The public SetupIcon stores the metadata and then calls the protected one, which
 * fills the image and the texts and which subclasses can replace. Taps come from the button's
 * Released event or from other code that calls OnIconClicked directly. The same metadata serves
 * the display, the tap and the clean-up, so until it is set a tap has no effect.
 */
using Kelzo.AgeGates;
using Kelzo.Downloads.Requests.Configurations;
using Kelzo.KelzoNetwork.Hub;
using Kelzo.UI;
using Kelzo.UI.Interfaces;

/// <summary>An app's icon with its name, which passes on a tap with what it shows.</summary>
public class UIIcon : Component
{
    internal KUIImage? m_IconImage;
    internal KUIButton? m_Button;
    internal TappableHubAsset.eType m_AssetType;
    internal KUIText? m_AppNameLine1;
    internal KUIText? m_AppNameLine2;
    internal KUIText? m_SingleLineAppName;

    /// <summary>
    /// Null until set up. UILogo fills it through its own SetupIcon overload.
    /// </summary>
    protected IconMetadata? m_IconMetadata;

    public event Action<IconMetadata>? ButtonTapped;

    public bool SplitTitle { get; set; } = true;

    public virtual void SetupIcon(
        Texture? texture,
        string? storeKey,
        string? line1,
        string? line2,
        string? appName,
        string? assetName,
        int position
    )
    {
        // This undoes an earlier DisableUI, so a caller that wants the icon hidden has to call
        // DisableUI after the setup.
        EnableUI();
        m_IconMetadata = new()
        {
            IconTexture = texture,
            AppNameLine1 = line1,
            AppNameLine2 = line2,
            StoreKey = storeKey,
            AppAcronym = appName,
            AppAssetName = assetName,
            AppPosition = position,
        };
        SetupIcon();
    }

    public virtual void EnableUI() => IconHolder?.SetActive(true);

    public virtual void DisableUI() => IconHolder?.SetActive(false);

    /// <summary>
    /// Only the image's pointer handling changes; a call to OnIconClicked from code still goes
    /// through.
    /// </summary>
    public virtual void ToggleTouch(bool isOn) => m_IconImage.IfAlive()?.CatchesPointer = isOn;

    public void OnIconClicked()
    {
        if (m_IconMetadata is not { } meta)
            return;
        // A tap is dropped only when there is neither a store key nor a configured Url. An empty
        // key with a non-empty Url still passes.
        if (
            string.IsNullOrEmpty(meta.StoreKey)
            && KelzoNetworkCreativesConfiguration.GetAppMetadata(meta.AppAcronym)?.Url is not { Length: > 0 }
        )
            return;

        UserActivity.AddToHubTelemery(UserActivity.StoreActionType, m_AssetType.ToString());
        UserActivity.CreativesTapped(meta.AppAcronym, meta.AppAssetName);
        UserActivity.AddToHubTelemery(UserActivity.AppName, meta.AppAcronym);
        AgeGateTelemetry.AddProperty(AgeGateTelemetry.CreativeName, meta.AppAssetName);
        ButtonTapped?.Invoke(meta);
    }

    protected virtual void SetupIcon()
    {
        // Without a texture the names are left as they were too.
        if (m_IconMetadata?.IconTexture is not { } texture)
            return;

        m_IconImage.IfAlive()?.SetTexture(texture);
        // Both lines must exist for a split title. Otherwise "Word" and "Game" go into the single
        // text as "Word Game".
        if (SplitTitle && m_AppNameLine1.IsAlive() && m_AppNameLine2.IsAlive())
        {
            m_AppNameLine1.Value = m_IconMetadata.AppNameLine1 ?? "";
            m_AppNameLine2.Value = m_IconMetadata.AppNameLine2 ?? "";
        }
        else if (m_SingleLineAppName.IsAlive())
        {
            m_SingleLineAppName.Value = $"{m_IconMetadata.AppNameLine1} {m_IconMetadata.AppNameLine2}";
        }
    }

    protected override void WhenWoken() => m_Button.IfAlive()?.Released += OnReleased;

    protected override void WhenDestroyed()
    {
        m_Button.IfAlive()?.Released -= OnReleased;
        // The icon owns the texture it was set up with, so that texture must not be needed
        // elsewhere once the icon is destroyed.
        if (m_IconMetadata?.IconTexture is not { } shown)
            return;

        m_IconImage.IfAlive()?.Sprite = null;
        World.Destroy(shown);
    }

    /// <summary>
    /// The image's parent is switched, not the image, so whatever else sits under that parent
    /// appears and disappears with it.
    /// </summary>
    private SceneObject? IconHolder => m_IconImage.IfAlive()?.Transform.Parent?.SceneObject;

    private void OnReleased(IKUIButton button) => OnIconClicked();

    /// <summary>What a tap on an icon carries.</summary>
    public class IconMetadata
    {
        public string? AppNameLine1 { get; set; }
        public string? AppNameLine2 { get; set; }
        public string? StoreKey { get; set; }
        public string? AppAcronym { get; set; }
        public string? AppAssetName { get; set; }
        public Texture? IconTexture { get; set; }
        public int AppPosition { get; set; } = 1;
    }
}
