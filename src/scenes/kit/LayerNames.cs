namespace Tumblix.Scenes;

/// <summary>The game's layers.</summary>
internal static class LayerNames
{
    public const string Gui = "GUI";
    public const string Collidables = "Collidables";

    /// <summary>Seen only by a mask camera: where the run or the map has its colours.</summary>
    public const string HaloMask = "HaloMask";
    public const string Blur = BlurManager.BLUR_CULLING_MASK;

    /// <summary>The cross-promotion popup and its gate, which only the popup's own camera sees.</summary>
    public const string Hub = KelzoNetworkHubInitializer.HUB_LAYER_NAME;

    public static void Register(Catalog catalog) =>
        catalog
            .AddLayer(8, Gui)
            .AddLayer(9, Collidables)
            .AddLayer(12, HaloMask)
            .AddLayer(10, CharacterSetup.FLIMP_VISUAL_LAYER_NAME)
            .AddLayer(15, Blur)
            .AddLayer(31, Hub);
}
