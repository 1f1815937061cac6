namespace Tumblix.Playtest;

// Frames are drawn only on request: on the CPU one costs as much as hundreds of steps.
public sealed partial class HeadlessHost
{
    private Display? _display;

    /// <summary>Draws a frame, for what drawing sets off: post-render hooks, render textures, the statistics.</summary>
    public void Draw() => Draw(Screen.Width, Screen.Height);

    /// <summary>Draws a frame letterboxed into a window of that many pixels.</summary>
    public void Draw(int width, int height) => (_display ??= new()).Draw(width, height);

    /// <summary>The screen as it is now, pixel for pixel.</summary>
    public Texture Capture()
    {
        Draw();
        return _display!.ReadPixels();
    }

    public void SavePng(string path)
    {
        var picture = Capture();
        Files.Replace(path, picture.EncodePng());
        World.DestroyAtOnce(picture);
    }
}
