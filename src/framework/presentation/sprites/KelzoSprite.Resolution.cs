using Engine.Platform;

namespace Kelzo.Sprites;

public partial class KelzoSprite
{
    public const float DefaultDpi = 132;
    public const float DefaultScreenScale = 1;

    // Too little memory for its dense screen.
    private const string LowMemoryModel = "iPhone4";

    private AtlasDataResolution? _resolution;

    /// <summary>The display's density over the reference density. Setting it overrides that for every sprite.</summary>
    public static float ScreenScale
    {
        get =>
            Own.CustomScreenScale
            ?? (
                Plugins.Hardware.Model.Contains(LowMemoryModel, StringComparison.OrdinalIgnoreCase)
                    ? DefaultScreenScale
                    : Screen.Dpi / DefaultDpi
            );
        set
        {
            if (value <= 0 || value == Own.CustomScreenScale)
                return;
            Own.CustomScreenScale = value;
            foreach (var sprite in World.FindAll<KelzoSprite>(includeInactive: true))
                sprite.Refresh();
        }
    }

    public AtlasDataResolution? Resolution => _resolution ??= GetResolution();

    /// <summary>The largest available scale that is not above the screen's, or else the atlas's default.</summary>
    public AtlasDataResolution? GetResolution(bool getDefaultResolution = false)
    {
        if (_atlasData?.Resolutions is not [.., var chosen] resolutions)
            return null;
        if (getDefaultResolution || resolutions.Count == 1)
            return chosen;

        for (var i = resolutions.Count - 1; i >= 0; i--)
        {
            if (!AtlasDataExists(resolutions[i]))
                continue;
            if (ScreenScale < resolutions[i].Scale)
                break;
            chosen = resolutions[i];
        }
        return chosen;
    }

    public bool AtlasDataExists(AtlasDataResolution resolution) =>
        resolution.Find(_currentSprite) is { Material: { Length: > 0 } path } && DoesMaterialExsitForResolution(path);
}
