using Kelzo.Initialization;

namespace Tumblix.Scenes;

/// <summary>
/// The picture that covers start-up: the game's name, tumbling over a meadow. It is the first that a player sees, so
/// its atlas holds all that it shows, the sky's blend too: the first frame reads one page through one program, which
/// is all that software OpenGL then compiles before it.
/// </summary>
internal static class StartScreen
{
    public const string Path = "Initialization/InitializationScreen";

    private const string Art = "Start";

    // Far from whatever the modules set up meanwhile, and drawn over their cameras.
    private const float Altitude = 20_000;
    private const float CameraDepth = 100;

    /// <summary>Starts reading its pages at launch, beside the start-up's first frames, which need none of them.</summary>
    public static void DecodeAhead() => _ = Atlas.Require(Art).Sprites;

    public static SceneObject Build()
    {
        var screen = SceneObject.Asleep(nameof(InitializationScreen)).At(0, Altitude);
        var root = screen.Child("Root");
        root.Child("Camera").Camera(depth: CameraDepth, background: Palette.Sky);
        root.Child("Sky", 0, 0, z: 30).Sprite(Art);
        root.Child("Meadow", 0, -384, z: 10).Sprite(Art);
        root.Child("Cloud", -470, 265, z: 20).Sprite(Art);
        root.Child("Cloud", 420, 295, z: 20).Sprite(Art).Scaled(0.7f);
        root.Child("Cloud", 640, 90, z: 20).Sprite(Art).Scaled(-0.9f, 0.9f);
        Logo.Still(root, 0, -20, Art);

        return screen.With(new InitializationScreen { _root = root });
    }
}
