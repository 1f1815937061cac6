using Kelzo.Initialization;
using Kelzo.UI.Interfaces;

namespace Kelzo.UI.Initialization;

/// <summary>Sets up the event system that serves every canvas while no other is active.</summary>
public class KUIModuleInitializer : ModuleInitializer<KUIModuleSettings>
{
    protected override void InitializeModule()
    {
        if (Settings.DefaultEventSystem.IfAlive()?.Instantiate() is { } eventSystem)
        {
            eventSystem.KeepAcrossScenes();
            InputSystemHandler.RegisterDefaultSystem(eventSystem.Require<IInputSystemController>());
        }
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
