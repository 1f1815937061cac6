namespace Kelzo.Initialization;

/// <summary>Puts up the initialization screen. It never reports, so it must not be the last module.</summary>
public class InitializationInitializer : ModuleInitializer<InitializationSettings>
{
    protected override void InitializeModule()
    {
        if (Settings.IfAlive()?._initializationScreen.IfAlive() is { } template)
            AppInitializer.Show(template);
    }

    protected override bool IsModuleInitialized() => true;
}
