/*
 * Registers the legacy service in CoreServices and reports success at once; the network check
 * starts only when someone calls Refresh on that service.
 */
using Kelzo.Authentication.Legacy.Services;
using Kelzo.Core;
using Kelzo.Initialization;

namespace Kelzo.Authentication.Legacy;

/// <summary>Publishes the older internal-device test, without running its network check.</summary>
public class AuthenticationInitializer : ModuleInitializer
{
    protected override void InitializeModule()
    {
        CoreServices.Set<IAuthenticationService>(new AuthenticationService());
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => CoreServices.Get<IAuthenticationService>() is not null;
}
