namespace Kelzo.KelzoNetwork;

/// <summary>Addresses on the network's own servers. Without a configured server each is empty, and nothing is asked.</summary>
public static class KelzoNetworkHosts
{
    public static string Content(string path) => Address(HostSetting.NetworkContentUrl, path);

    public static string Api(string path) => Address(HostSetting.NetworkApiUrl, path);

    private static string Address(HostSetting<string> server, string path) =>
        server.Value.TrimEnd('/') is { Length: > 0 } url ? url + path : "";
}
