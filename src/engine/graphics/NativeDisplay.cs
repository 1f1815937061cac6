namespace Engine;

/// <summary>
/// The real display that the window is on, in its own pixels. It only describes the device: everything is laid out
/// on the logical screen, whatever display shows it.
/// </summary>
public static class NativeDisplay
{
    /// <summary>The display that a launch's window is on.</summary>
    internal sealed class State
    {
        public int Width = Screen.PhoneWidth;
        public int Height = Screen.PhoneHeight;
        public float Dpi = Screen.PhoneDpi;
    }

    private static State Own => Launch.Current.NativeDisplay;

    public static int Width
    {
        get => Own.Width;
        private set => Own.Width = value;
    }

    public static int Height
    {
        get => Own.Height;
        private set => Own.Height = value;
    }

    /// <summary>Dots an inch, or 0 where the platform does not say.</summary>
    public static float Dpi
    {
        get => Own.Dpi;
        private set => Own.Dpi = value;
    }

    /// <summary>For the host: before launch, and again when the window moves to another display or its mode changes.</summary>
    public static void Configure(int width, int height, float dpi) => (Width, Height, Dpi) = (width, height, dpi);
}
