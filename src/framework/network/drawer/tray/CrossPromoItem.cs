/*
 * Runs a single tray entry: its textures, its store key and its link to the scroll item that names
 * the app. SetTextures and SetStore supply what a later tap needs, since the icon is kept for the
 * age gate and the key for the store page. WhenStarted hooks the button to OnButtonFired and finds
 * the scroll item, whose ItemID then identifies the app in each report. The static helpers give
 * the icon size for the screen and the store's region code.
 */
using Engine.Platform;
using Kelzo.UI.Components;
using Kelzo.UI.Scrollers;

namespace Kelzo.CrossPromo;

/// <summary>One app in the tray. A tap is counted, may pass a parental gate, and opens the app's store page.</summary>
public partial class CrossPromoItem : Component
{
    public enum eStoreLoading
    {
        PRELOAD_STORE,
        OPEN_PRELOADED_STORE,
        OPEN_STORE,
    }

    public const int DEFAULT_DPI = 132;

    private const string MainTexture = "_MainTex";
    private const string MaskTexture = "_SrcTex";

    internal UIButton m_Button = null!;
    internal Renderer? m_Image;
    internal Renderer? m_Highlight;

    private readonly Dictionary<string, object> m_StoreParameters = [];
    /// <summary>
    /// Kept apart from the material, because the gate shows it and OnButtonFired uses it to tell
    /// whether the icon has loaded.
    /// </summary>
    private Texture? m_AgeGateImage;
    private Texture? m_AgeGateMask;
    private string m_StoreKey = "";

    public event Action<string>? ButtonFired;

    public UIButton Button => m_Button;
    public ScrollDataItem? ParentScrollDataItem { get; private set; }

    /// <summary>Screen dots per inch over those of the reference screen, in whole steps; at least 1.</summary>
    public static int ScreenScale => Screen.Dpi <= 0 ? 1 : Math.Max((int)(Screen.Dpi / DEFAULT_DPI), 1);

    public static Vector3 GetButtonResolution()
    {
        var resolution =
            CrossPromoDrawer.CurrentConfiguration?.StandardImageResolution
            ?? CrossPromoConfiguration.Defaults.StandardImageResolution;
        // At the standard resolution the ratio is 1, so the side is that resolution times
        // ScreenScale: doubled at 264 dpi, unchanged at 200 dpi, where 1.5 is cut to 1.
        var side =
            resolution
            / CrossPromoConfiguration.Defaults.StandardImageResolution
            * ScreenScale
            * CrossPromoConfiguration.Defaults.StandardImageResolution;
        return new(side, side, 1);
    }

    public static string? GetStoreRegionCode() =>
        Plugins.Store.CountryCode is { Length: > 0 } country ? country.ToLowerInvariant() : null;

    public void SetTextures(Texture? icon, Texture? mask, Texture? highlight)
    {
        m_AgeGateImage = icon;
        m_AgeGateMask = mask;
        if (m_Image?.OwnMaterial is { } image)
        {
            // A null icon leaves the material's present picture in place, although m_AgeGateImage
            // has already become null.
            if (icon is not null)
                image.Set(MainTexture, icon);
            if (mask is not null)
                image.Set(MaskTexture, mask);
        }
        if (m_Highlight is not { } renderer)
            return;
        // Without a picture of its own, the highlight would cover the icon.
        renderer.Enabled = highlight is not null;
        if (highlight is not null)
            renderer.OwnMaterial.Set(MainTexture, highlight);
    }

    public void SetStore(string? storeKey) => m_StoreKey = storeKey ?? "";

    protected override void WhenStarted()
    {
        m_Button.ButtonFiredResponse += OnButtonFired;
        // The scroll item sits either on the parent itself or behind an ItemContainer there. If
        // neither is found it stays null, and a tap then carries an empty app id.
        ParentScrollDataItem =
            Transform.Parent?.SceneObject.Get<ScrollDataItem>()
            ?? Transform.Parent?.SceneObject.Get<ItemContainer>()?.ScrollDataItem;
    }

    protected override void WhenDestroyed()
    {
        // The button may be destroyed before this component, so it is checked for life before the
        // handler is taken off.
        m_Button.IfAlive()?.ButtonFiredResponse -= OnButtonFired;
        ButtonFired = null;
    }
}
