/*
 * Registers a new PermissionsService as the IPermissionsService in CoreServices, and looks that
 * registration up to tell whether the module is initialized.
 */
using Kelzo.Core;
using Kelzo.Initialization;

namespace Kelzo.Permissions;

/// <summary>Publishes the permissions service.</summary>
public class PermissionsInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        CoreServices.Set<IPermissionsService>(new PermissionsService());
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => CoreServices.TryGet<IPermissionsService>(out _);
}
