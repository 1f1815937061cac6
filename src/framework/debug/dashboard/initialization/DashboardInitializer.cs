using Kelzo.Initialization;

namespace Kelzo.Debugging.Dashboard.Initialization;

/// <summary>Places the corner watcher and lets the tabs of the launch list start; it waits for no template.</summary>
public class DashboardInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        DashboardActivator.Initialize();
        Dashboard.Prewarm();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
