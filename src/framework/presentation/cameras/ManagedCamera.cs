namespace Kelzo.Cameras;

/// <summary>Keeps a scene's camera registered with the <see cref="CameraManager"/> for as long as it lives.</summary>
public class ManagedCamera : Component
{
    public string CameraName = "";

    /// <summary>The one on this object, unless another is given.</summary>
    internal Camera? _camera;

    protected override void WhenWoken() =>
        CameraManager.Instance.RegisterCamera(CameraName, _camera ??= Require<Camera>());

    protected override void WhenDestroyed()
    {
        if (!CameraManager.IsInstanceNull)
            CameraManager.Instance.UnregisterCamera(CameraName);
    }
}
