namespace Kelzo.Authentication;

/// <summary>The marks of the maker's test devices, from the host settings. One that is empty matches nothing.</summary>
public static class IdentitySettings
{
    public const string AuthenticatorPackageIdKey = "AuthenticatorPackageId";
    public const string AuthenticatorPayloadKey = "AuthenticatorPayload";
    public const string EnterpriseMarkerKey = "EnterpriseMarker";
    public const string InternalHostKey = "InternalHost";
    public const string InternalHostPublicKeyKey = "InternalHostPublicKey";

    public static string AuthenticatorPackageId => HostSettings.Text(AuthenticatorPackageIdKey);

    /// <summary>The text that the signature file signs.</summary>
    public static string AuthenticatorPayload => HostSettings.Text(AuthenticatorPayloadKey);

    public static bool IsEnterpriseBuild =>
        HostSettings.Text(EnterpriseMarkerKey) is { Length: > 0 } marker
        && AppInfo.PackageId.Contains(marker, StringComparison.Ordinal);

    public static string InternalHost => HostSettings.Text(InternalHostKey);

    /// <summary>The internal host's RSA public key in DER form, as upper-case hexadecimal.</summary>
    public static string InternalHostPublicKey => HostSettings.Text(InternalHostPublicKeyKey);
}
