using Kelzo.Initialization;

namespace Tumblix.Scenes;

/// <summary>The picture that covers start-up: the game's name, tumbling over a meadow.</summary>
internal static class StartScreen
{
    public const string Path = "Initialization/InitializationScreen";

    private const string Art = "Start";

    // Far from whatever the modules set up meanwhile, and drawn over their cameras.
    private const float Altitude = 20_000;
    private const float CameraDepth = 100;

    private static readonly (string Letter, float X, float Y, float Angle, int Color)[] Letters =
    [
        ("T", -318, 50, 10, 0xff6b8b),
        ("u", -205, 72, -6, 0xffa94d),
        ("m", -62, 92, 4, 0xffd02e),
        ("b", 82, 92, -5, 0x7ed957),
        ("l", 172, 86, 6, 0x33d1b9),
        ("i", 243, 72, -8, 0xfff6e5),
        ("x", 333, 52, -14, 0xcf96ff),
    ];

    public static SceneObject Build()
    {
        var screen = SceneObject.Asleep(nameof(InitializationScreen)).At(0, Altitude);
        var root = screen.Child("Root");
        root.Child("Camera").Camera(depth: CameraDepth, background: Palette.Sky);
        root.Child("Sky", 0, 0, z: 30).Sheet(1920, 768, bottom: Color.Hex(0xd9f3fd), top: Palette.Sky);
        root.Child("Meadow", 0, -384, z: 10).Sprite(Art);
        root.Child("Cloud", -470, 265, z: 20).Sprite(Art);
        root.Child("Cloud", 420, 295, z: 20).Sprite(Art).Scaled(0.7f);
        root.Child("Cloud", 640, 90, z: 20).Sprite(Art).Scaled(-0.9f, 0.9f);
        foreach (var (letter, x, y, angle, color) in Letters)
            root.Child(letter, x, y).Turned(angle).Title(letter, 190, Color.Hex(color)).Outline = new(11, Palette.Plum);

        return screen.With(new InitializationScreen { _root = root });
    }
}
