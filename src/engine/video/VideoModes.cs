namespace Engine;

public enum VideoOrigin
{
    Clip,
    Address,
}

public enum VideoClock
{
    Audio,
    Frames,
}

/// <summary>Where a video's picture goes.</summary>
public enum VideoSurface
{
    /// <summary>Behind everything that a camera draws.</summary>
    FarPlane,

    /// <summary>In front of everything that a camera draws, yet under the overlays.</summary>
    NearPlane,
    Texture,
    Material,
}

/// <summary>Where a video's sound goes.</summary>
public enum VideoSound
{
    None,

    /// <summary>At the volume of a <see cref="SoundSource"/>.</summary>
    Source,
    Direct,
}
