/*
 * Chooses the layers for the device, files them by depth and hands out scenery from the layer
 * asked for. Init must come first, since SortedLayers is empty until then.
 */
namespace Parallax;

/// <summary>The scenery of one backdrop, layer by layer.</summary>
public partial class ParallaxPooler : Component
{
    public const float LAYER_HIDDEN_POSITION = -10000;

    internal List<Layers> m_LayerSettings = [];
    internal List<Layers> m_LayerSettingsLowEnd = [];

    /// <summary>By depth.</summary>
    public OrderedDictionary<int, Layers> SortedLayers { get; } = [];

    public void Init(ParallaxController controller)
    {
        GenericFunctions.SetDepth(Transform, LAYER_HIDDEN_POSITION);
        var settings = GenericFunctions.IsLowEndDevice() ? m_LayerSettingsLowEnd : m_LayerSettings;
        foreach (var layer in settings)
        {
            // The first layer at a depth is kept; a later one is only logged and never set up, so
            // it makes no copies.
            if (SortedLayers.TryAdd(layer.m_Depth, layer))
            {
                layer.Init(Transform, controller);
                continue;
            }
            Log.Error(
                $"The index {layer.m_Depth} is already contained in the list.\n"
                    + "Having two with the same depth may cause it to lose parallaxing objects."
            );
        }
        settings.Clear();
    }

    public ParallaxObject? GetNextParallaxObject(int depth)
    {
        if (SortedLayers.TryGetValue(depth, out var layer))
            return layer.GetNextParallaxObject();
        Log.Error($"Layer depth {depth} does not exist.");
        return null;
    }

    public void CleanUp()
    {
        foreach (var layer in SortedLayers.Values)
            layer.Clean();
    }

    protected override void WhenDestroyed()
    {
        // Scenery that has been placed hangs under the controller, not under this transform, so it
        // has to be destroyed through its layer.
        foreach (var layer in SortedLayers.Values)
            layer.Clear();
    }
}
