namespace Kelzo.Configurations;

/// <summary>The data server that the owner of this machine has named in the host settings. By default there is none.</summary>
public static class DataServerSettings
{
    public const string UrlKey = "DataServerUrl";
    public const string DevelopmentUrlKey = "DataServerDevelopmentUrl";
    public const string PublicKeyKey = "DataServerPublicKey";

    public static string Url => AsFolder(HostSettings.Text(UrlKey));

    public static string DevelopmentUrl => AsFolder(HostSettings.Text(DevelopmentUrlKey));

    /// <summary>The RSA key that verifies the server's documents, in XML form.</summary>
    public static string PublicKey => HostSettings.Text(PublicKeyKey);

    private static string AsFolder(string url) => url.Length == 0 || url.EndsWith('/') ? url : url + "/";
}
