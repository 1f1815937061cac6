/*
 * Chooses one of two orthographic sizes by whether a scene's key is listed, and has the
 * CameraManager apply it. RefreshCamerasForScene makes the choice, and ReloadDefaults can also be
 * called alone to return to the default size.
 */
namespace Kelzo.Cameras;

/// <summary>Gives the listed views a camera size of their own, on screens that are not of the narrowest shape.</summary>
public class SceneCameraSetup : Asset
{
    public const string Path = "Prefabs/Cameras/SceneCameraSetup";

    public Rect CameraDefaultRect = Rect.Unit;

    internal bool _respectSafeAreas = true;
    internal float _defaultCameraOrthographicSize = 384;
    internal float _minSupportAspectRatio = 4f / 3;
    internal float _orthographicSize = 320;
    internal List<string> _sceneKeys = [];

    public static SceneCameraSetup? GetCameraSetup() => BuiltIn.Load<SceneCameraSetup>(Path);

    public void RefreshCamerasForScene(string sceneKey)
    {
        // With the default ratio, a 1024 by 768 screen compares equal and returns here, so its
        // current size stays.
        if (!_respectSafeAreas || (float)Screen.Width / Screen.Height == _minSupportAspectRatio)
            return;
        if (ContainsKeyForScene(sceneKey))
            CameraManager.Instance.ChangeOrthographicSize(_orthographicSize);
        else
            ReloadDefaults();
    }

    public bool ContainsKeyForScene(string sceneKey) => _sceneKeys.Contains(sceneKey);

    public void ReloadDefaults() => CameraManager.Instance.ChangeOrthographicSize(_defaultCameraOrthographicSize);
}
