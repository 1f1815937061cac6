/// <summary>Lifts the water's layers in turn. Each rests at its lowest for half of the time.</summary>
public class MainMenuRiver : Component
{
    internal sRiverLayer[] m_RiverLayers = [];

    protected override void EachFrame()
    {
        foreach (var (layer, minHeight, maxHeight, speed) in m_RiverLayers)
            layer.LocalPosition = layer.LocalPosition with
            {
                Y = Maths.Lerp(minHeight, maxHeight, MathF.Sin(Clock.Time * speed)),
            };
    }

    internal readonly record struct sRiverLayer(
        Transform layerTransform,
        float minHeight,
        float maxHeight,
        float speed
    );
}
