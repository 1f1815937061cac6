using Engine.Ui;

namespace Kelzo.Downloads.Debug;

/// <summary>A labelled bar across a debug window, for developer screens that follow a download.</summary>
public static class ProgressBar
{
    /// <summary>The share of the screen width that a full bar covers.</summary>
    public const float PaddingModifier = 0.96875f;

    private const float RowsPerScreen = 25;

    private static Texture? s_backgroundTexture;
    private static Texture? s_fillTexture;
    private static GuiStyle? s_backStyle;
    private static GuiStyle? s_fillStyle;
    private static GuiStyle? s_textStyle;

    public static GuiStyle BackStyle =>
        s_backStyle ??= new() { Background = s_backgroundTexture ??= Flat(Color.Black) };

    public static GuiStyle FillStyle =>
        s_fillStyle ??= new() { Background = s_fillTexture ??= Flat(Color.Blue), Anchor = TextAnchor.MiddleCenter };

    public static GuiStyle TextStyle =>
        s_textStyle ??= GuiStyle.Label with { Anchor = TextAnchor.MiddleCenter, FontSize = 16 };

    public static void Draw(Gui gui, float ratio, string text, float screenWidth, float screenHeight)
    {
        using (gui.Row(BackStyle))
        {
            gui.Box(FillStyle, screenWidth * PaddingModifier * Maths.Clamp01(ratio), screenHeight / RowsPerScreen);
            gui.FlexibleSpace();
        }
        gui.Caption(text, TextStyle);
    }

    private static Texture Flat(Color color)
    {
        var texture = new Texture(1, 1);
        texture.SetPixel(0, 0, color);
        return texture;
    }
}
