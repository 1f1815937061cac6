using Kelzo.Authentication;

namespace Kelzo.KelzoNetwork;

/// <summary>The maker's applications that are known without a server: this one and the authenticator.</summary>
public static class KelzoAndroidPackageIds
{
    public const string AuthenticatorCode = "Authenticator";

    public static Dictionary<string, string> DEFAULT_PACKAGE_MAPPING => field ??= BuildMapping();

    public static string Authenticator => IdentitySettings.AuthenticatorPackageId;

    private static Dictionary<string, string> BuildMapping()
    {
        var mapping = new Dictionary<string, string>();
        if (KelzoNetworkInitializer.ProjectId is { Length: > 0 } ownCode)
            mapping[AppInfo.PackageId] = ownCode;
        if (Authenticator.Length > 0)
            mapping[Authenticator] = AuthenticatorCode;
        return mapping;
    }
}
