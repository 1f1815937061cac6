/*
 * Registers the Android application and platform services and the Google store in CoreServices,
 * then reports success.
 */
using Kelzo.Core;
using Kelzo.Initialization;
using Kelzo.Platforms.Android;
using Kelzo.Platforms.Applications;
using Kelzo.Platforms.Distribution;

namespace Kelzo.Platforms;

/// <summary>Publishes the application, platform and store services.</summary>
public class PlatformsInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        CoreServices.Set<IApplicationService>(new AndroidApplicationService());
        CoreServices.Set<IPlatformService>(new AndroidPlatformService());
        CoreServices.Set<IDistributionService>(new GoogleDistributionService());
        OnSuccess();
    }

    /// <summary>
    /// True once both the application and the platform service can be found; the distribution
    /// service is not consulted.
    /// </summary>
    protected override bool IsModuleInitialized() =>
        CoreServices.TryGet<IApplicationService>(out _) && CoreServices.TryGet<IPlatformService>(out _);
}
