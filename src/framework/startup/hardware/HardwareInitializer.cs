/*
 * Chooses the hardware service for the platform and registers it in CoreServices, where
 * DataServerClientCache looks for the free disk space. The permissions service must be registered
 * first, since a null one throws before anything is set or success is reported.
 */
using Kelzo.Core;
using Kelzo.Hardware.Services;
using Kelzo.Initialization;
using Kelzo.Permissions;
using Kelzo.Platforms;

namespace Kelzo.Hardware;

/// <summary>Publishes the hardware service. It fails without the permissions service.</summary>
public class HardwareInitializer : ModuleInitializer
{
    public static IHardwareService CreateService(
        IPermissionsService? permissions,
        PlatformType platform = PlatformInfo.Current
    )
    {
        ArgumentNullException.ThrowIfNull(permissions);
        return platform switch
        {
            PlatformType.Android => new AndroidHardwareService(permissions),
            PlatformType.IPhonePlayer or PlatformType.TvOS => new iOSHardwareService(permissions),
            _ => new HardwareService(permissions),
        };
    }

    protected override void InitializeModule()
    {
        CoreServices.Set<IHardwareService>(CreateService(CoreServices.Get<IPermissionsService>()));
        OnSuccess();
    }

    /// <summary>
    /// Asks the registry and not a flag, so a hardware service registered elsewhere counts too.
    /// </summary>
    protected override bool IsModuleInitialized() => CoreServices.TryGet<IHardwareService>(out _);
}
