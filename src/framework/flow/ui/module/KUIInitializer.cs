/*
 * Holds the interface configuration and its update event for the running launch.
 * OnApplicationLaunch loads the built-in document or creates an empty one, publishes it as
 * Configuration and then relays its later updates. Code that starts afterwards has to read
 * Configuration first and subscribe for changes, as the event is not raised for the first load.
 */
using Kelzo.Configurations;
using Kelzo.UI.Configurations;

namespace Kelzo.UI.Initialization;

/// <summary>Loads the interface's configuration document at launch, and passes its updates on.</summary>
public static class KUIInitializer
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Action<KelzoUIConfiguration?>? ConfigurationUpdated;
        public KelzoUIConfiguration? Configuration;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    /// <summary>
    /// Subscribers and configuration sit in one state object, so they are replaced together.
    /// </summary>
    private static LaunchState Own => s_state.Own;

    public const string ConfigurationPath = "DynamicConfigs/KelzoUI";

    public static event Action<KelzoUIConfiguration?>? ConfigurationUpdated
    {
        add => Own.ConfigurationUpdated += value;
        remove => Own.ConfigurationUpdated -= value;
    }

    public static KelzoUIConfiguration? Configuration
    {
        get => Own.Configuration;
        private set => Own.Configuration = value;
    }

    public static void OnApplicationLaunch()
    {
        var configuration = BuiltIn.Load<KelzoUIConfiguration>(ConfigurationPath);
        // Guarantees a configuration object even when no built-in document is found.
        if (configuration == null)
        {
            configuration = Asset.Create<KelzoUIConfiguration>();
            configuration.Name = nameof(KelzoUIConfiguration);
        }
        configuration.Load();
        Configuration = configuration;
        // Subscribed after Load, so updates raised during that call are not relayed.
        configuration.Updated += OnConfigurationUpdated;
    }

    /// <summary>
    /// Subscribers get null if the sender is of another type, so they must accept it.
    /// </summary>
    private static void OnConfigurationUpdated(DynamicConfiguration configuration) =>
        Own.ConfigurationUpdated?.Invoke(configuration as KelzoUIConfiguration);
}
