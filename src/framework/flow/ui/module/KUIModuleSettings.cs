using Kelzo.Initialization;

namespace Kelzo.UI.Initialization;

public class KUIModuleSettings : ModuleSettings
{
    /// <summary>A template with an input system controller that does not register by itself.</summary>
    public SceneObject? DefaultEventSystem { get; internal set; }
}
