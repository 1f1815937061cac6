using Parallax;

namespace Tumblix.Scenes;

/// <summary>
/// What scrolls behind the track: sun, clouds, and three bands of land, each drawn only as far down as the next one
/// begins. All keep their height on the screen.
/// </summary>
internal sealed class SceneryLayers(Backdrop backdrop, SceneObject shelf)
{
    /// <summary>The pictures are a little wider, and overlap.</summary>
    private const float PanelWidth = 960;

    /// <summary>An object counts as this wide, so that it is still there when a spring zooms the camera out.</summary>
    private const float Reach = 1800;

    public static SceneObject Pooler(Backdrop backdrop)
    {
        var root = SceneObject.Asleep($"{backdrop.Name}ParallaxPooler");
        var layers = new SceneryLayers(backdrop, root.Child("Templates"));
        var pooler = root.Add<ParallaxPooler>();
        pooler.m_LayerSettings =
        [
            layers.Sun(),
            layers.Clouds(),
            layers.Flyer(),
            layers.Far(),
            layers.Middle(),
            layers.Near(),
        ];
        pooler.m_LayerSettingsLowEnd = [layers.Sun(), layers.Middle(), layers.Near()];
        return root;
    }

    private ParallaxPooler.Layers Sun()
    {
        // A layer's first object stands on the left edge of the screen. This layer never moves, so no second one shows.
        const float LeftEdge = -461;
        var sun = Object("Sun");
        sun.SceneObject.Child("Sun", backdrop.Sun.X - LeftEdge).Sprite(backdrop.Name);
        return Layer(depth: 1000, rate: 0, y: backdrop.Sun.Y, step: (3 * Reach, 3 * Reach), sun);
    }

    private ParallaxPooler.Layers Clouds() =>
        Layer(
            depth: 800,
            rate: 0.04f,
            y: 0,
            step: (260, 400),
            Floating("Cloud0", y: 165, scale: 0.9f),
            Floating("Cloud1", y: 215, scale: 0.7f),
            Floating("Cloud1", y: 120, scale: 0.85f),
            Floating("Cloud0", y: 310, scale: 1.1f)
        );

    /// <summary>A balloon, a kite or an airship, one at a time.</summary>
    private ParallaxPooler.Layers Flyer()
    {
        var flyer = Object("Flyer");
        flyer.SceneObject.Child("Flyer", x: 560).Scaled(0.8f).Sprite(backdrop.Name).Bobbing(8, seconds: 5);
        return Layer(depth: 700, rate: 0.07f, y: 150, step: (1300, 1700), flyer);
    }

    private ParallaxPooler.Layers Far() => Band(depth: 600, rate: 0.1f, y: -70, Panels("Far", 2));

    private ParallaxPooler.Layers Middle()
    {
        var panels = Panels("Middle", 3);
        var (panel, hub, speed) = backdrop.Wheel;
        panels[panel].SceneObject.Child("Wheel", hub.X, hub.Y, -0.5f).Sprite(backdrop.Name).Spinning(speed);
        return Band(depth: 400, rate: 0.25f, y: -106, panels);
    }

    private ParallaxPooler.Layers Near()
    {
        var panels = Panels("Near", 3);
        foreach (var panel in panels)
            panel.SceneObject.Child("Lawn", y: -366, z: 0.5f).Sheet(PanelWidth + 2, 400, backdrop.Lawn);
        return Band(depth: 200, rate: 0.55f, y: -156, panels);
    }

    private static ParallaxPooler.Layers Band(int depth, float rate, float y, ParallaxObject[] panels) =>
        Layer(depth, rate, y, step: (PanelWidth, PanelWidth), panels);

    /// <param name="step">From the middle of one object to the middle of the next.</param>
    private static ParallaxPooler.Layers Layer(
        int depth,
        float rate,
        float y,
        (float Min, float Max) step,
        params ParallaxObject[] objects
    ) =>
        new()
        {
            m_Objects = [.. objects],
            m_MinObjectInstantiate = 1,
            m_RelativeToCameraPosition = true,
            m_CameraYPosition = y,
            m_MinOffset = step.Min - Reach / 2,
            m_MaxOffset = step.Max - Reach / 2,
            m_Depth = depth,
            m_TranslateRate = rate,
        };

    private ParallaxObject[] Panels(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(index => Floating(name + index, y: 0, scale: 1))];

    private ParallaxObject Floating(string sprite, float y, float scale)
    {
        var scenery = Object(sprite);
        scenery.SceneObject.Child(sprite, y: y).Scaled(scale).Sprite(backdrop.Name);
        return scenery;
    }

    /// <summary>An object's width is that of its first renderer: a clear sheet, which costs nothing to draw.</summary>
    private ParallaxObject Object(string name)
    {
        var root = shelf.Child(name);
        root.Child("Reach").Sheet(Reach, 1, Color.Clear);
        return root.Add<ParallaxObject>();
    }
}
