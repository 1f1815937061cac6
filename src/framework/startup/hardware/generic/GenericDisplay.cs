namespace Kelzo.Hardware.Devices;

/// <summary>
/// The engine's one logical screen, and as its native resolution the real display that shows it. Brightness, full
/// screen and sleep are the desktop's to decide: what is set for them is only remembered.
/// </summary>
public class GenericDisplay : IDisplay
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public float Brightness = 1;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const float DoubleDensityDpi = 326;
    private const float TripleDensityDpi = 400;

    public float AspectRatio => Resolution.AspectRatio;
    public float Brightness => GetBrightness();
    public float DensityDpi => Screen.Dpi;
    public float DensityScale => GetDensityScale();
    public FullScreenMode FullScreenMode { get; set; }
    public bool IsActive => true;
    public bool IsLandscape => GetIsLandscape(Orientation);
    public bool IsMain => true;
    public bool IsPortrait => GetIsPortrait(Orientation) && AspectRatio < 1;
    public float NativeAspectRatio => NativeResolution.AspectRatio;
    public Resolution NativeResolution => new(NativeDisplay.Width, NativeDisplay.Height);
    public float PhysicalSize => GetDiagonalSizeInInches();
    public Rect SafeArea => Screen.SafeArea;
    public int SleepTimeout { get; set; }

    /// <summary>The strips beside the safe area.</summary>
    public IReadOnlyList<Rect> Cutouts =>
        Array.FindAll<Rect>(
            [
                new(0, 0, SafeArea.Min.X, Screen.Height),
                new(SafeArea.Max.X, 0, Screen.Width - SafeArea.Max.X, Screen.Height),
            ],
            strip => strip.Width > 0
        );

    public bool IsFullScreen
    {
        get => FullScreenMode == FullScreenMode.FullScreen;
        set => FullScreenMode = value ? FullScreenMode.FullScreen : FullScreenMode.Windowed;
    }

    // The logical screen's, as layout sees it: a portrait phone stays one on a landscape monitor.
    public ScreenOrientation Orientation =>
        AspectRatio < 1 ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;

    public Resolution Resolution
    {
        get => new(Screen.Width, Screen.Height);
        set
        {
            var scale = new Vector2(value.Width, value.Height) / Screen.Size;
            Screen.Configure(value.Width, value.Height, Screen.Dpi, new(SafeArea.Min * scale, SafeArea.Size * scale));
        }
    }

    public static float GetBrightness() => Own.Brightness;

    public static void SetBrightness(float brightness) => Own.Brightness = brightness;

    public static float GetDensityScale() =>
        Screen.Dpi switch
        {
            >= TripleDensityDpi => 3,
            >= DoubleDensityDpi => 2,
            _ => 1,
        };

    public static bool GetIsLandscape(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public static bool GetIsPortrait(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    public static float GetDiagonalSizeInInches() => Screen.Dpi > 0 ? GetDiagonalSizeInPixels() / Screen.Dpi : 0;

    public static int GetDiagonalSizeInPixels() => (int)GetHypotenuse(Screen.Width, Screen.Height);

    public static float GetHypotenuse(float a, float b) => float.Hypot(a, b);
}
