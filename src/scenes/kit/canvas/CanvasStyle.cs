/*
 * Holds the colours of canvas controls and registers them as the default style asset. Register has
 * to run before anything reads Default, which looks the asset up by Path at each read.
 */
using Engine.Ui;
using Kelzo.UI.Styles;

namespace Tumblix.Scenes;

/// <summary>The game's colours for canvas screens.</summary>
internal static class CanvasStyle
{
    public const string Path = "UI/Styles/DefaultStyle";

    /// <summary>A track or a switch that is off.</summary>
    public static readonly Color Off = Color.Hex(0xd9d2e6);

    /// <summary>
    /// Must stay below Off: static fields are set in the order they are written, and Tints reads
    /// Off.
    /// </summary>
    public static readonly StateColors QuietButton = Tints(Color.White, Color.Hex(0xf6f2fb), Color.Hex(0xe6dfee));

    public static KUIStyleResource Default => BuiltIn.Require<KUIStyleResource>(Path);

    /// <summary>
    /// The second asset reads Default inside its factory, so the lookup waits until that asset is
    /// built.
    /// </summary>
    public static void Register(Catalog catalog) =>
        catalog.AddAsset(Path, Build).AddAsset(KUIStyle.ResourcePath, () => new KUIStyle { _styleResource = Default });

    private static KUIStyleResource Build() =>
        new()
        {
            PrimaryColor = (ByteColor)Palette.Orange,
            DisabledColor = (ByteColor)Off,
            TextColor = (ByteColor)Palette.Plum,
            BackgroundColor = (ByteColor)Palette.Cream,
            ButtonColors = Tints(Palette.Orange, Color.Hex(0xffb96b), Color.Hex(0xf5923a)),
            ButtonTextColors = StateColors.All(Palette.Plum),
            ToggleButtonColors = Tints(Color.White, Color.Hex(0xffecd2), Color.Hex(0xffb96b)),
            ToggleButtonTextColors = StateColors.All(Palette.Plum),
            ToggleSwitchColors = Tints(Palette.Teal, Palette.Teal, Palette.Teal),
            GrayscaleColors = new(Palette.Orange, Palette.Cream, Palette.Plum),
            GrayscaleShader = Shaders.Grayscale,
        };

    /// <summary>
    /// The fourth state repeats the highlighted colour and the last is always Off.
    /// </summary>
    private static StateColors Tints(Color normal, Color highlighted, Color pressed) =>
        new(normal, highlighted, pressed, highlighted, Off);
}
