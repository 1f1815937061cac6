using Kelzo.Initialization;

namespace Kelzo.Analytics.ProductAnalytics;

/// <summary>Registers the backend. Start-up does not wait for it, though it counts as initialized only once it runs.</summary>
public class ProductAnalyticsInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        ProductAnalyticsWrapper.Load();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => ProductAnalyticsWrapper.Initialized;
}
