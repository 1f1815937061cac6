using Kelzo.Initialization;

namespace Kelzo.ABTesting;

/// <summary>Starts A/B testing. The data-server client must exist by then.</summary>
public class ABTestingInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        ABTest.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => ABTest.IsInitialized;
}
