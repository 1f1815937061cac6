using Kelzo.Initialization;

namespace Kelzo.Cameras;

/// <summary>Overlays, such as a device's outline, to lay over the picture during development.</summary>
public class CamerasSettings : ModuleSettings
{
    public bool IsOverlayEnabled { get; internal set; } = true;
    public List<SceneObject?> OverlayPrefabs { get; internal set; } = [];
}
