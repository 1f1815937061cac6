using Engine.Platform;

namespace Kelzo.Authentication.Services;

/// <summary>Internal when the native authenticator says so, and in every enterprise build.</summary>
public class iOSAuthenticationService : AuthenticationServiceBase
{
    public override void Refresh() =>
        Plugins.Authenticator.Refresh(answer => OnStatusRefreshed(answer || IdentitySettings.IsEnterpriseBuild));
}
