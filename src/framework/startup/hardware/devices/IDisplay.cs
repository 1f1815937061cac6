namespace Kelzo.Hardware.Devices;

public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 3,
    LandscapeRight = 4,
}

public enum FullScreenMode
{
    FullScreen,
    Windowed,
}

/// <summary>A screen. Rectangles are in pixels from its bottom left.</summary>
public interface IDisplay : IHardwareDevice
{
    float AspectRatio { get; }
    float Brightness { get; }
    IReadOnlyList<Rect> Cutouts { get; }
    float DensityDpi { get; }

    /// <summary>Pixels to a point: 1, 2 or 3.</summary>
    float DensityScale { get; }

    FullScreenMode FullScreenMode { get; set; }
    bool IsActive { get; }
    bool IsFullScreen { get; set; }
    bool IsLandscape { get; }
    bool IsMain { get; }
    bool IsPortrait { get; }
    float NativeAspectRatio { get; }
    Resolution NativeResolution { get; }
    ScreenOrientation Orientation { get; }

    /// <summary>The diagonal in inches, or 0 when the density is unknown.</summary>
    float PhysicalSize { get; }

    Resolution Resolution { get; set; }
    Rect SafeArea { get; }
    int SleepTimeout { get; set; }
}
