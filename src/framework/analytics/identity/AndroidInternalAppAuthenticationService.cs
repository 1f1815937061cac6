using Engine.Platform;

namespace Kelzo.Authentication.Services;

/// <summary>Internal when the maker's authenticator app is installed. Every refresh is announced, changed or not.</summary>
public class AndroidInternalAppAuthenticationService : AuthenticationServiceBase
{
    public override void Refresh()
    {
        var authenticator = IdentitySettings.AuthenticatorPackageId;
        Announce(GetInstalledPackageNames()?.Any(id => id.Length > 0 && id == authenticator) ?? IsAuthenticated);
    }

    private static IReadOnlyList<string>? GetInstalledPackageNames()
    {
        try
        {
            return Plugins.InstalledApps.PackageIds;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return null;
        }
    }
}
