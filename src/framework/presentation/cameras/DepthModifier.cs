namespace Kelzo.Cameras;

/// <summary>Puts its camera above every registered one, whenever it is enabled.</summary>
public class DepthModifier : Component
{
    /// <summary>The one on this object, unless another is given.</summary>
    internal Camera? _camera;

    protected override void WhenEnabled()
    {
        if (CameraManager.Instance.LiveCameras.MaxBy(camera => camera.Depth) is { } topmost)
            (_camera ??= Require<Camera>()).Depth = topmost.Depth + 1;
    }
}
