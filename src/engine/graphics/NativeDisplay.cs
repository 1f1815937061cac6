namespace Engine;

/// <summary>
/// The real display that the window is on, in its own pixels. It only describes the device: everything is laid out
/// on the logical screen, whatever display shows it.
/// </summary>
public static class NativeDisplay
{
    public static int Width { get; private set; } = Screen.PhoneWidth;
    public static int Height { get; private set; } = Screen.PhoneHeight;

    /// <summary>Dots an inch, or 0 where the platform does not say.</summary>
    public static float Dpi { get; private set; } = Screen.PhoneDpi;

    /// <summary>For the host: before launch, and again when the window moves to another display or its mode changes.</summary>
    public static void Configure(int width, int height, float dpi) => (Width, Height, Dpi) = (width, height, dpi);
}
