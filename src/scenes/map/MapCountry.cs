using System.Collections.Immutable;

namespace Tumblix.Scenes;

/// <summary>The land is drawn in colour under a sheet that drains it, wherever the mask camera sees no patch.</summary>
internal static class MapCountry
{
    /// <summary>What every screen can reach. Taller and wider screens see more of the sea.</summary>
    public static readonly Vector2 Size = new(3280, 1845);
    public static readonly Vector2 Painted = new(4320, 2470);

    /// <summary>From the mountains to the lake. The river leaves it by the same bends, turned half round.</summary>
    private static readonly ImmutableArray<Vector2> River =
    [
        new(-616, 826),
        new(-607, 715),
        new(-569, 610),
        new(-514, 508),
        new(-469, 402),
        new(-385, 315),
        new(-120, 70),
        new(-20, 140),
    ];

    public static MaskCameraController Add(SceneObject root, out NearbyPieces land)
    {
        var mask = new RenderTexture(480, 270);
        land = AddLand(root.Child("Country", z: MapDepth.Ground));
        root.Child("Grey", z: MapDepth.Grey)
            .Sheet(Painted.X, Painted.Y, new Material(DrainShaders.DrainBehind).Set("_MaskTex", mask));
        AddRiver(root.Child("River", z: MapDepth.Water));

        var camera = root.Child("MaskCamera");
        camera.Camera(depth: -1, background: Color.Clear, layers: Layers.Mask(LayerNames.HaloMask));
        return camera.Add(new MaskCameraController { m_MaskRenderTexture = mask });
    }

    /// <summary>Colour everywhere, and Vexmor happy under a rainbow where his storm was.</summary>
    public static SceneObject AddHappyEnding(SceneObject root)
    {
        var ending = root.Child("Completed", z: MapDepth.Storm).Inactive();
        ending.Child("AllColor").OnLayer(LayerNames.HaloMask).Sheet(Painted.X, Painted.Y, Color.White);
        ending.Child("Rainbow", 0, -30, 2).Sprite(MapScene.Atlas);
        ending.Child("Cloud", -205, -35, 1).Sprite(MapScene.Atlas).Bobbing(5, 3);
        ending.Child("Cloud", 205, -35, 1).Sprite(MapScene.Atlas).Bobbing(5, 3, phase: 0.5f);
        ending.Child("Twinkles", 0, 70, -1).Twinkles(Color.White, radius: 260, rate: 14);
        VexmorRig.Cheered(ending.Child("Vexmor", 0, 40));
        return ending;
    }

    /// <summary>The painted land, in pieces of which the screen holds only those near the view.</summary>
    private static NearbyPieces AddLand(SceneObject land) =>
        land.Add(
            new NearbyPieces
            {
                Pieces =
                [
                    .. Atlas
                        .Require("Country")
                        .Listed.Select(piece => land.Child(piece.Name).Add(new SpriteRenderer { Sprite = piece })),
                ],
            }
        );

    private static void AddRiver(SceneObject river)
    {
        SceneObject[] layers = [river.Child("Near"), river.Child("Far")];
        foreach (var (i, place) in River.Concat(River.Select(bend => -bend)).Index())
            layers[i % 2].Child("Ripple", place.X, place.Y).Sprite(MapScene.Atlas);
        river.Add(
            new MainMenuRiver
            {
                m_RiverLayers = [new(layers[0].Transform, -5, 5, 1.6f), new(layers[1].Transform, -5, 5, 2.1f)],
            }
        );
    }
}
