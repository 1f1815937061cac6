/*
 * Picks the authentication service for the running platform, refreshes it and publishes it in
 * CoreServices, where IsModuleInitialized looks for it. A platform without a service fails the
 * module and publishes nothing.
 */
using Kelzo.Authentication.Services;
using Kelzo.Core;
using Kelzo.Initialization;
using Kelzo.Platforms;

namespace Kelzo.Authentication;

/// <summary>Settles whether this is an internal device, and only then publishes the service.</summary>
public class AuthenticationInitializer : ModuleInitializer
{
    internal static IAuthenticationService? CreateService(PlatformType platform) =>
        platform switch
        {
            PlatformType.OSXEditor or PlatformType.WindowsEditor => new AuthenticationService(),
            PlatformType.IPhonePlayer or PlatformType.TvOS => new iOSAuthenticationService(),
            PlatformType.Android => new AndroidInternalAppAuthenticationService(),
            _ => null,
        };

    protected override void InitializeModule()
    {
        if (CreateService(PlatformInfo.Current) is not { } service)
        {
            OnFailure();
            return;
        }

        // Refreshing before publishing lets a status that is settled at once, such as the editor's
        // true, be in place for the first reader.
        service.Refresh();
        CoreServices.Set<IAuthenticationService>(service);
        OnSuccess();
    }

    protected override bool IsModuleInitialized() => CoreServices.Get<IAuthenticationService>() is not null;
}
