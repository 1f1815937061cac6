using System.Collections.Immutable;
using Microsoft.AspNetCore.Http;

namespace Tumblix.Playtest;

/// <summary>
/// The cross-promotion network of six invented apps: a file host with their icons, pictures and clips, the network's
/// documents pointing at it, and a store whose pages name the app they were asked for.
/// </summary>
public sealed class SampleNetwork : ISampleServer
{
    public const string FilesToken = "{files}";

    /// <summary>Where the data server locates the players of the sample network.</summary>
    public const string Country = "US";

    private static readonly ImmutableArray<(string Language, string Words)> Headers =
    [
        ("EN", "More apps"),
        ("FR", "Plus d'applis"),
        ("ES", "Más apps"),
        ("DE", "Mehr Apps"),
        ("RU", "More apps"),
        ("ZH", "More apps"),
    ];

    // Alike for every network, so drawn and packed once for the process, which took longer than most tests that use one.
    // Nothing writes into a file's bytes: a test that changes a file gives the host other bytes.
    private static readonly Lazy<(string Path, byte[] Content)[]> Art = new(Draw);

    private readonly LoopbackServer _store;

    public SampleNetwork()
    {
        Files = new SampleFileHost();
        foreach (var (path, content) in Art.Value)
            Files.Add(path, content);

        var folder = Path.Combine(AppContext.BaseDirectory, "servers", "network", "documents");
        foreach (var file in Directory.GetFiles(folder, "*.json"))
            Documents[Path.GetFileNameWithoutExtension(file)] = File.ReadAllText(file)
                .Replace(FilesToken, Files.Url, StringComparison.Ordinal);

        _store = LoopbackServer.Https(context =>
            context.Response.WriteAsync(
                $"<!doctype html><title>Store</title><h1>{System.Net.WebUtility.HtmlEncode(context.Request.Query["id"])}</h1>"
            )
        );
    }

    public SampleFileHost Files { get; }

    /// <summary>The network's documents by key, for the data server to serve.</summary>
    public Dictionary<string, string> Documents { get; } = [];

    /// <summary>The requests for store pages, in order.</summary>
    public IReadOnlyList<ReceivedRequest> StoreRequests => _store.Requests;

    public string Url => Files.Url;

    public IReadOnlyDictionary<string, object> Settings =>
        new Dictionary<string, object>(Files.Settings)
        {
            [HostSetting.NetworkContentUrl.Name] = Files.Url,
            [HostSetting.GoogleStoreHost.Name] = _store.Host,
        };

    public void Dispose()
    {
        _store.Dispose();
        Files.Dispose();
    }

    private static (string, byte[])[] Draw() =>
        [
            .. SampleApp.All.SelectMany(app =>
                new[]
                {
                    ("prod/" + app.Icon, SampleArt.Icon(app)),
                    ("prod/" + app.Image, SampleArt.Image(app)),
                    ("prod/" + app.Video, SampleArt.Video(app)),
                }
            ),
            ("prod/icon_mask.png", SampleArt.Mask()),
            ("prod/icon_outline.png", SampleArt.Outline()),
            .. Headers.Select(header =>
                (
                    $"hub/Localization/MoreKelzoBanner/MoreKelzoApps_{header.Language}.png",
                    SampleArt.Header(header.Words)
                )
            ),
        ];
}
