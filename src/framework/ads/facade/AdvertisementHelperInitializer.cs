using Kelzo.Advertising.Helpers;
using Kelzo.Initialization;

namespace Kelzo.Advertising.Initialization;

/// <summary>Starts the ads facade and then the ad services. The cross-promotion network runs it when it is ready.</summary>
public class AdvertisementHelperInitializer : ModuleInitializer<AdvertisementHelperSettings>
{
    internal List<ModuleInitializer?> AdServiceInitializers { get; set; } = [];

    protected override void InitializeModule()
    {
        AdvertisementHelper.Initialize();
        foreach (var service in AdServiceInitializers)
            service.IfAlive()?.Initialize();
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => AdvertisementHelper.Initialized;
}

/// <summary>The ads module has no option but its switch.</summary>
public class AdvertisementHelperSettings : ModuleSettings;
