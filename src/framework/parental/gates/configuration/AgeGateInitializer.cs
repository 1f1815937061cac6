using Kelzo.Configurations;

namespace Kelzo.AgeGates;

/// <summary>Loads the gates' document at launch, before any module, and passes its updates on.</summary>
public static class AgeGateInitializer
{
    public const string OverrideConfigPath = "DynamicConfigs/AgeGate";

    public static event Action<AgeGateConfiguration?>? ConfigurationUpdated;

    public static AgeGateConfiguration? Configuration { get; private set; }

    public static void OnApplicationLaunch()
    {
        Configuration = BuiltInConfiguration.Load<AgeGateConfiguration>(OverrideConfigPath);
        Configuration.Updated += document => ConfigurationUpdated?.Invoke(document as AgeGateConfiguration);
    }
}
