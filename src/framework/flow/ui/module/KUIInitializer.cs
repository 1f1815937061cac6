using Kelzo.Configurations;
using Kelzo.UI.Configurations;

namespace Kelzo.UI.Initialization;

/// <summary>Loads the interface's configuration document at launch, and passes its updates on.</summary>
public static class KUIInitializer
{
    public const string ConfigurationPath = "DynamicConfigs/KelzoUI";

    public static event Action<KelzoUIConfiguration?>? ConfigurationUpdated;

    public static KelzoUIConfiguration? Configuration { get; private set; }

    public static void OnApplicationLaunch()
    {
        var configuration = BuiltIn.Load<KelzoUIConfiguration>(ConfigurationPath);
        if (configuration == null)
        {
            configuration = Asset.Create<KelzoUIConfiguration>();
            configuration.Name = nameof(KelzoUIConfiguration);
        }
        configuration.Load();
        Configuration = configuration;
        configuration.Updated += OnConfigurationUpdated;
    }

    private static void OnConfigurationUpdated(DynamicConfiguration configuration) =>
        ConfigurationUpdated?.Invoke(configuration as KelzoUIConfiguration);
}
