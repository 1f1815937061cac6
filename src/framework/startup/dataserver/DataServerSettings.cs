namespace Kelzo.Configurations;

/// <summary>The data server that the owner of this machine has named in the host settings. By default there is none.</summary>
public static class DataServerSettings
{
    public static string Url => AsFolder(HostSetting.DataServerUrl.Value);

    public static string DevelopmentUrl => AsFolder(HostSetting.DataServerDevelopmentUrl.Value);

    /// <summary>The RSA key that verifies the server's documents, in XML form.</summary>
    public static string PublicKey => HostSetting.DataServerPublicKey.Value;

    private static string AsFolder(string url) => url.Length == 0 || url.EndsWith('/') ? url : url + "/";
}
