namespace Engine;

/// <summary>The one logical screen of a run, in pixels from the bottom left. A window of any size shows it scaled.</summary>
public static class Screen
{
    internal const int PhoneWidth = 1920;
    internal const int PhoneHeight = 1080;
    internal const float PhoneDpi = 400;

    public static int Width { get; private set; } = PhoneWidth;
    public static int Height { get; private set; } = PhoneHeight;
    public static float Dpi { get; private set; } = PhoneDpi;

    public static Vector2 Size => new(Width, Height);
    public static Rect Area => new(Vector2.Zero, Size);

    /// <summary>What no notch or rounded corner covers.</summary>
    public static Rect SafeArea { get; private set; } = Area;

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
