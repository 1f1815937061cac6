using Kelzo.Downloads.Requests;
using Kelzo.Downloads.Settings;
using Kelzo.Networking;

namespace Kelzo.Tests.Content.Downloads;

/// <summary>A headless host whose content network is a loopback HTTPS file host that asks for a signed cookie.</summary>
public sealed class DownloadFixture : IDisposable
{
    public const string Cookie = "CloudFront-Signature=s1gn3d";

    public DownloadFixture()
    {
        Host = new(
            new Catalog().AddAsset(
                AssetDownloaderConfiguration.ResourcePath,
                () => new AssetDownloaderConfiguration { _remoteHost = Files.Host, _signedCookiePairs = [Cookie] }
            )
        );
        foreach (var (key, value) in Files.Settings)
            HostSettings.Set(key, value);
        KelzoInternetReachability.PrewarmInstance();
    }

    public SampleFileHost Files { get; } = new() { RequiredCookie = Cookie };
    public HeadlessHost Host { get; }

    public static string ContentPath(string relativePath) =>
        Path.Combine(DataFolder.Root, AssetDownloaderConfiguration.DefaultContentDirectory, relativePath);

    public static string WorkingPath(string relativePath) =>
        Path.Combine(DataFolder.Root, AssetDownloaderConfiguration.DefaultContentDirectory, "Temp", relativePath);

    /// <summary>Content whose every byte tells where it lies.</summary>
    public static byte[] Content(int length, int seed = 0) =>
        [.. Enumerable.Range(0, length).Select(index => (byte)((index * 31 + seed) % 251))];

    /// <summary>Starts the request and steps until it has ended, well or not.</summary>
    public T Fetch<T>(T request, float seconds = 30)
        where T : AssetDownloadRequest
    {
        // The host runs frames freely while a server stalls on purpose: an earlier request's stall must be over first.
        if (!Stall.AwaitNone(TimeSpan.FromSeconds(10)))
            throw new TimeoutException("An earlier request's server still stalls after 10 s.");
        var ended = false;
        request.OnCompleted += _ => ended = true;
        request.StartDownload();
        Host.Await(() => ended, seconds);
        return request;
    }

    public List<ReceivedRequest> Gets(string relativePath) =>
        [
            .. Files.Requests.Where(request =>
                request.Method == "GET" && request.Target == "/" + SampleFileHost.ContentFolder + relativePath
            ),
        ];

    public void Dispose()
    {
        Files.Dispose();
        Host.Dispose();
    }
}
