namespace Kelzo.KelzoNetwork;

/// <summary>Addresses on the network's own servers. Without a configured server each is empty, and nothing is asked.</summary>
public static class KelzoNetworkHosts
{
    public const string ContentUrlKey = "NetworkContentUrl";
    public const string ApiUrlKey = "NetworkApiUrl";

    public static string Content(string path) => Address(ContentUrlKey, path);

    public static string Api(string path) => Address(ApiUrlKey, path);

    private static string Address(string key, string path) =>
        HostSettings.Text(key).TrimEnd('/') is { Length: > 0 } server ? server + path : "";
}
