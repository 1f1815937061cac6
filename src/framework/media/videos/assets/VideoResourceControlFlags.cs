namespace Kelzo.Videos.Assets;

/// <summary>The on-screen controls that a video offers.</summary>
[Flags]
public enum VideoResourceControlFlags
{
    None = 0,

    /// <summary>A tap anywhere skips.</summary>
    FullscreenButton = 1,
    SkipButton = 2,
    PauseButton = 4,
    Slider = 8,
}
