using Kelzo.Analytics.Configurations;
using Kelzo.Analytics.iOS;
using Kelzo.Configurations;
using Kelzo.Initialization;

namespace Kelzo.Analytics.Initialization;

/// <summary>Starts the telemetry facade, and lets the configuration documents report to it.</summary>
public class AnalyticsInitializer : ModuleInitializer<AnalyticsSettings>
{
    protected override void InitializeModule()
    {
        DynamicConfiguration.UserProperties = new ConfigurationsUserProperties();
        KelzoTelemetry.Initialize();
        if (Settings.IsSearchAdAttributionEnabled)
            SearchAdAttributionDetailsListener.PrewarmInstance();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => true;
}
