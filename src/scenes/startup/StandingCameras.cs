using Kelzo.Cameras;

namespace Tumblix.Scenes;

/// <summary>The world camera, the interface camera that draws over it, and the screen shapes that they follow.</summary>
internal static class StandingCameras
{
    /// <summary>Whatever has this z or a lower one is hidden and takes no touches.</summary>
    public const float Z = -100;

    public static void Register(Catalog catalog) =>
        catalog
            .AddTemplate(CameraManager.MainCameraPath, World)
            .AddTemplate(CameraManager.GUICameraPath, Interface)
            .AddAsset(CameraAspect.Path, Aspect)
            // Otherwise every popup would reset the zoom of the map and of the run.
            .AddAsset(SceneCameraSetup.Path, () => new SceneCameraSetup { _respectSafeAreas = false });

    private static SceneObject World()
    {
        var root = SceneObject.Asleep(CameraManager.MainCameraKey);
        root.Tag = Camera.MainTag;
        root.Add<SoundListener>();
        root.Camera(
            background: Palette.Plum,
            layers: ~Layers.Mask(LayerNames.Gui, LayerNames.HaloMask, LayerNames.Hub)
        );
        return Touching(root);
    }

    private static SceneObject Interface()
    {
        var root = SceneObject.Asleep(CameraManager.GUICameraKey);
        root.Camera(depth: 10, layers: Layers.Mask(LayerNames.Gui));
        return Touching(root);
    }

    private static SceneObject Touching(SceneObject camera) =>
        camera.At(0, 0, Z).With(new CameraSetup { AddToTouchManager = true });

    private static CameraAspect Aspect() =>
        new()
        {
            _screenSizeTallest = new(4, 3),
            _screenSizeWidest = new(21, 9),
            _changeOrthographicSize = false,
        };
}
