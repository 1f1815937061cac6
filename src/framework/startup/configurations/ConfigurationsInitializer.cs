using Kelzo.Debugging;
using Kelzo.Initialization;

namespace Kelzo.Configurations;

/// <summary>Starts the data-server client and loads the general "Configurations" document.</summary>
public class ConfigurationsInitializer : ModuleInitializer<ConfigurationsSettings>
{
    protected override void InitializeModule()
    {
        if (Settings.IfAlive() is not { HasAppKeys: true })
        {
            Dekelzo.LogError(
                "DataServerClient: No app keys exist for the current platform. "
                    + $"Make sure that the {nameof(ConfigurationsSettings)} asset holds them."
            );
            OnFailure();
            return;
        }

        DataServerClient.IsOffline = Settings.IsOffline;
        DataServerClient.Instance.Initialize(Settings);
        ConfigurationManager.Instance.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() =>
        !DataServerClient.IsInstanceNull && !ConfigurationManager.IsInstanceNull;
}
