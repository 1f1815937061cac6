namespace Engine;

/// <summary>The one logical screen of a run, in pixels from the bottom left. A window of any size shows it scaled.</summary>
public static class Screen
{
    internal const int PhoneWidth = 1920;
    internal const int PhoneHeight = 1080;
    internal const float PhoneDpi = 400;

    /// <summary>A launch's logical screen.</summary>
    internal sealed class State
    {
        public int Width = PhoneWidth;
        public int Height = PhoneHeight;
        public float Dpi = PhoneDpi;
        public Rect SafeArea = new(Vector2.Zero, new(PhoneWidth, PhoneHeight));
    }

    private static State Own => Launch.Current.Screen;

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

    public static float Dpi
    {
        get => Own.Dpi;
        private set => Own.Dpi = value;
    }

    public static Vector2 Size => new(Width, Height);
    public static Rect Area => new(Vector2.Zero, Size);

    /// <summary>What no notch or rounded corner covers.</summary>
    public static Rect SafeArea
    {
        get => Own.SafeArea;
        private set => Own.SafeArea = value;
    }

    /// <summary>For the host, before launch.</summary>
    public static void Configure(int width, int height, float dpi, Rect? safeArea = null)
    {
        (Width, Height, Dpi) = (width, height, dpi);
        SafeArea = safeArea ?? Area;
    }

    /// <summary>Where the screen lies in a window of that size: as large as fits, centred, on whole pixels.</summary>
    public static Rect FitInto(Vector2 window)
    {
        var size = Vector2.Round(Size * MathF.Min(window.X / Width, window.Y / Height));
        return new(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>Begins the next frame with a colour, which shows wherever no camera draws.</summary>
    public static void ClearNextFrame(Color color) => FrameDrawing.NextBackdrop = color;
}
