using Engine.Ui;

namespace Kelzo.Downloads.Debug;

/// <summary>A labelled bar across a debug window, for developer screens that follow a download.</summary>
public static class ProgressBar
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Texture? BackgroundTexture;
        public Texture? FillTexture;
        public GuiStyle? BackStyle;
        public GuiStyle? FillStyle;
        public GuiStyle? TextStyle;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    /// <summary>The share of the screen width that a full bar covers.</summary>
    public const float PaddingModifier = 0.96875f;

    private const float RowsPerScreen = 25;

    public static GuiStyle BackStyle =>
        Own.BackStyle ??= new() { Background = Own.BackgroundTexture ??= Flat(Color.Black) };

    public static GuiStyle FillStyle =>
        Own.FillStyle ??= new() { Background = Own.FillTexture ??= Flat(Color.Blue), Anchor = TextAnchor.MiddleCenter };

    public static GuiStyle TextStyle =>
        Own.TextStyle ??= GuiStyle.Label with { Anchor = TextAnchor.MiddleCenter, FontSize = 16 };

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
