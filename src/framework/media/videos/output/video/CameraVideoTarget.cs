/*
 * Chooses a camera's near or far plane as the surface for the picture, and fits the picture
 * through the camera's size.
 */
using Kelzo.Cameras;

namespace Kelzo.Videos.Output.Video;

public enum CameraPlane
{
    FarClip,
    NearClip,
}

/// <summary>Draws a video behind or in front of everything that a camera shows.</summary>
public class CameraVideoTarget : VideoTarget
{
    private const float NominalAspect = 2;

    internal Camera? _camera;
    internal float _cameraAlpha = 1;
    internal CameraPlane _cameraPlane;

    public Camera? TargetCamera => GetCamera();
    public float TargetCameraAlpha => _cameraAlpha;

    public override VideoSurface RenderMode =>
        _cameraPlane == CameraPlane.NearClip ? VideoSurface.NearPlane : VideoSurface.FarPlane;

    /// <summary>
    /// The manager's GUI camera wins whenever the manager exists, and _camera is only the fallback.
    /// </summary>
    public Camera? GetCamera() => CameraManager.IsInstanceNull ? _camera.IfAlive() : CameraManager.Instance.GUICamera;

    /// <summary>
    /// A camera of Size 5 gives a target of 10 by 5; without a live camera the target is zero.
    /// </summary>
    public override Vector2 GetTargetSize() =>
        _camera.IsAlive() ? new(NominalAspect * _camera.Size, _camera.Size) : default;

    public override void SetScaledSize(Vector2 size) => _camera.IfAlive()?.Size = size.Y;
}
