namespace Tumblix.Desktop;

/// <summary>What SDL says of a display, in the engine's terms: its pixels and its density.</summary>
public static class NativeDisplayFacts
{
    // Windows and the Linux desktops call 96 dots an inch a content scale of 1, and SDL gives the scale from their
    // figure. macOS scales by whole factors that say nothing of inches.
    private const float DotsAtScaleOne = 96;

    public static bool ScaleCountsDots => !OperatingSystem.IsMacOS();

    /// <summary>A mode counts its size in the system's units, which on a dense display hold several pixels.</summary>
    public static (int Width, int Height, float Dpi) Of(
        in SDL_DisplayMode mode,
        float contentScale,
        bool scaleCountsDots
    )
    {
        var density = mode.pixel_density > 0 ? mode.pixel_density : 1;
        var dpi = scaleCountsDots && contentScale > 0 ? contentScale * DotsAtScaleOne : 0;
        return ((int)MathF.Round(mode.w * density), (int)MathF.Round(mode.h * density), dpi);
    }
}
