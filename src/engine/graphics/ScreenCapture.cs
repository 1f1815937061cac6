using SkiaSharp;

namespace Engine;

/// <summary>Pictures of the screen as the player sees it, drawn afresh on the CPU at the screen's own size.</summary>
public static class ScreenCapture
{
    /// <summary>Draws the screen now. The caller owns the texture.</summary>
    public static Texture Take()
    {
        using var surface = SKSurface.Create(Texture.Layout(Screen.Width, Screen.Height));
        // A capture is no frame of the game's, and must not show in the renderer's counts.
        var counted = RenderStats.LastFrame;
        surface.Canvas.Clear(SKColors.Black);
        FrameDrawing.Draw(new(surface, Screen.Height, Screen.Area));
        RenderStats.LastFrame = counted;
        using var frame = surface.Snapshot();
        return Texture.CopyOf(frame);
    }

    /// <summary>Writes the screen as a PNG file, replacing one of that name.</summary>
    public static void SavePng(string path)
    {
        var picture = Take();
        Files.Replace(path, picture.EncodePng());
        World.DestroyAtOnce(picture);
    }
}
