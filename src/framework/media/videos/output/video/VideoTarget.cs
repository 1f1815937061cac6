using Kelzo.Videos.Utilities;

namespace Kelzo.Videos.Output.Video;

/// <summary>Says where a video's picture is drawn, and takes on the picture's shape once that is known.</summary>
public abstract class VideoTarget : Component
{
    /// <summary>The fit and the source size of the last resize.</summary>
    public VideoFit AspectRatio;
    public Vector2 Size;

    /// <summary>The player sets its output up again on this.</summary>
    public event Action<VideoTarget>? Modified;

    public abstract VideoSurface RenderMode { get; }

    public void NotifyModified() => Modified?.Invoke(this);

    public virtual void Resize(Vector2 sourceSize, VideoFit aspectRatio)
    {
        (Size, AspectRatio) = (sourceSize, aspectRatio);
        if (ScalingMethods.GetMethod(aspectRatio) is { } method)
            SetScaledSize(method(sourceSize, GetTargetSize()));
    }

    public abstract Vector2 GetTargetSize();

    public abstract void SetScaledSize(Vector2 size);
}
