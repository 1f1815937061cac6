/*
 * Loads the age gate settings and keeps them, together with the subscribers to their updates, in
 * per-launch state. OnApplicationLaunch has to run before Configuration is read, which is null
 * until then.
 */
using Kelzo.Configurations;

namespace Kelzo.AgeGates;

/// <summary>Loads the gates' document at launch, before any module, and passes its updates on.</summary>
public static class AgeGateInitializer
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Action<AgeGateConfiguration?>? ConfigurationUpdated;
        public AgeGateConfiguration? Configuration;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public const string OverrideConfigPath = "DynamicConfigs/AgeGate";

    public static event Action<AgeGateConfiguration?>? ConfigurationUpdated
    {
        add => Own.ConfigurationUpdated += value;
        remove => Own.ConfigurationUpdated -= value;
    }

    public static AgeGateConfiguration? Configuration
    {
        get => Own.Configuration;
        private set => Own.Configuration = value;
    }

    public static void OnApplicationLaunch()
    {
        Configuration = BuiltInConfiguration.Load<AgeGateConfiguration>(OverrideConfigPath);
        // Subscribers are looked up when the update arrives, so those added after launch are told
        // too. They must accept null, which they get if the document is of another type.
        Configuration.Updated += document => Own.ConfigurationUpdated?.Invoke(document as AgeGateConfiguration);
    }
}
