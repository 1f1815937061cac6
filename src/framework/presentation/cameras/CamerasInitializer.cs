using Kelzo.Initialization;

namespace Kelzo.Cameras;

/// <summary>Creates the standing cameras, which bring the touch manager with them a frame later.</summary>
public class CamerasInitializer : ModuleInitializer<CamerasSettings>
{
    protected override void InitializeModule()
    {
        CameraManager.Init();
        if (Settings.IsOverlayEnabled)
        {
            foreach (var overlay in Settings.OverlayPrefabs)
                overlay.IfAlive()?.Instantiate().KeepAcrossScenes();
        }
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => !CameraManager.IsInstanceNull;
}
