namespace Kelzo.Authentication;

/// <summary>The marks of the maker's test devices, from the host settings. One that is empty matches nothing.</summary>
public static class IdentitySettings
{
    public static string AuthenticatorPackageId => HostSetting.AuthenticatorPackageId.Value;

    /// <summary>The text that the signature file signs.</summary>
    public static string AuthenticatorPayload => HostSetting.AuthenticatorPayload.Value;

    public static bool IsEnterpriseBuild =>
        HostSetting.EnterpriseMarker.Value is { Length: > 0 } marker
        && AppInfo.PackageId.Contains(marker, StringComparison.Ordinal);

    public static string InternalHost => HostSetting.InternalHost.Value;

    /// <summary>The internal host's RSA public key in DER form, as upper-case hexadecimal.</summary>
    public static string InternalHostPublicKey => HostSetting.InternalHostPublicKey.Value;
}
