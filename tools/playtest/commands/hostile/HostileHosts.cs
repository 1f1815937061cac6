using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Globalization;
using System.Net;
using System.Net.Http;
using System.Net.Sockets;
using System.Threading;
using Microsoft.AspNetCore.Http;

namespace Tumblix.Playtest;

/// <summary>
/// One loopback host for each client of the game, standing before the sample servers: it passes every request on to
/// them until told to answer in a hostile way, and then answers every request so. Two more hosts, elsewhere, one for
/// each scheme, only count what reaches them.
/// </summary>
internal sealed class HostileHosts : IDisposable
{
    private static readonly IReadOnlySet<string> UnforwardedHeaders = new HashSet<string>(
        StringComparer.OrdinalIgnoreCase
    )
    {
        "Host",
        "Transfer-Encoding",
        "Connection",
    }.ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    private readonly SampleNetwork _network = new();
    private readonly SampleDataServer _data = new() { Country = SampleNetwork.Country };
    private readonly SampleAccountServer _account = new();
    private readonly SampleAnalyticsServer _analytics = new();
    private readonly HttpClient _forwarder = new(
        new SocketsHttpHandler
        {
            UseCookies = false,
            AllowAutoRedirect = false,
            SslOptions =
            {
                RemoteCertificateValidationCallback = (_, certificate, _, _) =>
                    certificate?.GetCertHashString() == LoopbackCertificate.Server.GetCertHashString(),
            },
        }
    );

    private readonly (string Client, LoopbackServer Front)[] _fronts;
    private readonly LoopbackServer _elsewhere;
    private readonly LoopbackServer _plainElsewhere;
    private readonly UdpClient _time = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly UdpClient _otherTime = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly CancellationTokenSource _stop = new();
    private int _datagrams;

    public HostileHosts()
    {
        _elsewhere = LoopbackServer.Https(context => context.Response.WriteAsync("elsewhere"));
        _plainElsewhere = LoopbackServer.Http(context => context.Response.WriteAsync("elsewhere"));
        _fronts =
        [
            ("data server", LoopbackServer.Http(context => Pass(context, _data.Url, spared: SparesDataServer))),
            ("content and network files", LoopbackServer.Https(context => Pass(context, _network.Files.Url))),
            ("network API", LoopbackServer.Https(context => Pass(context, null))),
            ("account service", LoopbackServer.Http(context => Pass(context, _account.Url))),
            ("analytics", LoopbackServer.Http(context => Pass(context, _analytics.Url))),
        ];

        // The network's documents name its files by address: those go through the host before them too.
        foreach (var (key, text) in _network.Documents)
            _data.Documents[key] = text.Replace(_network.Files.Url, Front(1).Url, StringComparison.Ordinal);
        _data.Documents[CloudSavingKey] = """{"Enabled":true,"BatchTime":1,"DistributeNewIDs":true}""";
        foreach (var key in ServedLevels)
            _data.Documents[key] = File.ReadAllText(BuiltInLevelFile(key));
        foreach (var (path, content) in Content)
            _network.Files.AddContent(path, [.. content]);
        _network.Files.PublishManifest();
        _ = Task.Run(AnswerTime);
    }

    private const string CloudSavingKey = "CloudSaving";

    /// <summary>
    /// Levels that the data server sends, as a level server does, for the game to keep in place of its built-in ones:
    /// those that the climbing names aim at among them.
    /// </summary>
    private static readonly ImmutableArray<string> ServedLevels = ["Orvella1", "Tamsel2"];

    private static string BuiltInLevelFile(string key) =>
        Path.Combine(
            BuiltIn.Folder,
            string.Format(
                CultureInfo.InvariantCulture,
                LevelDownloader.LEVEL_CONTENT_RESOURCE_PATH,
                key.TrimEnd("0123456789".ToCharArray()),
                key
            ) + ".json"
        );

    /// <summary>Files of the content host, which the game keeps once it has them.</summary>
    private static readonly ImmutableArray<(string Path, ImmutableArray<byte> Content)> Content =
    [
        ("Texts/welcome.json", [.. "{\"Words\":\"Hello\"}"u8]),
        ("Audio/theme.mp3", [.. Enumerable.Range(0, 50_000).Select(at => (byte)(at * 7))]),
    ];

    /// <summary>How every host answers now: none passes each request on to the sample servers.</summary>
    public string? Kind { get; set; }

    /// <summary>Whether the data server passes its requests on whatever <see cref="Kind"/> says, so that the documents
    /// that turn the other clients on arrive.</summary>
    public bool SparesDataServer { get; set; }

    /// <summary>The requests that each client sent since the last look, the time server's datagrams among them.</summary>
    public List<(string Client, int Requests)> TakeCounts()
    {
        var counts = _fronts.Select(front => (front.Client, front.Front.Requests.Count - Seen(front.Client))).ToList();
        counts.Add(("time server", Interlocked.Exchange(ref _datagrams, 0)));
        foreach (var (client, front) in _fronts)
            _seen[client] = front.Requests.Count;
        return counts;
    }

    /// <summary>Those that reached the host elsewhere; a client that followed a redirect there would be among them.</summary>
    public int ElsewhereRequests => _elsewhere.Requests.Count + _plainElsewhere.Requests.Count;

    private readonly Dictionary<string, int> _seen = [];

    public void WriteSettings(string dataFolder)
    {
        var settings = new Dictionary<string, object>(_network.Settings)
        {
            [HostSetting.ContentHost.Name] = Front(1).Host,
            [HostSetting.NetworkContentUrl.Name] = Front(1).Url,
            [HostSetting.NetworkApiUrl.Name] = Front(2).Url,
            [HostSetting.InternalHost.Name] = Front(2).Host,
            [HostSetting.CloudSaveUrl.Name] = Front(3).Url,
            [HostSetting.AnalyticsUrl.Name] = Front(4).Url,
            [HostSetting.TimeServerHost.Name] = "127.0.0.1",
            [HostSetting.TimeServerPort.Name] = ((IPEndPoint)_time.Client.LocalEndPoint!).Port,
            [HostSetting.TrustedRoot.Name] = LoopbackCertificate.Pem,
        };
        foreach (var (name, value) in _data.Settings)
            settings[name] = value;
        settings[HostSetting.DataServerUrl.Name] = Front(0).Url;
        SettingsFile.Merge(dataFolder, settings);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _time.Dispose();
        _otherTime.Dispose();
        foreach (var (_, front) in _fronts)
            front.Dispose();
        _elsewhere.Dispose();
        _plainElsewhere.Dispose();
        _forwarder.Dispose();
        _analytics.Dispose();
        _account.Dispose();
        _data.Dispose();
        _network.Dispose();
    }

    private LoopbackServer Front(int index) => _fronts[index].Front;

    private int Seen(string client) => _seen.GetValueOrDefault(client);

    private async Task Pass(HttpContext context, string? to, bool spared = false)
    {
        if (Kind is { } kind && !spared)
        {
            // Another host by the same scheme, where only the host stands between a redirect and the client.
            var elsewhere = context.Request.IsHttps ? _elsewhere : _plainElsewhere;
            await HostileAnswers.Answer(kind, context, elsewhere.Url.Replace("127.0.0.1", "localhost"));
            return;
        }
        if (to is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var request = context.Request;
        using var message = new HttpRequestMessage(
            new HttpMethod(request.Method),
            to + request.Path.Value![1..] + request.QueryString
        );
        var body = new MemoryStream();
        await request.Body.CopyToAsync(body, context.RequestAborted);
        if (body.Length > 0)
            message.Content = new ByteArrayContent(body.ToArray());
        foreach (var (name, values) in request.Headers)
        {
            if (UnforwardedHeaders.Contains(name))
                continue;
            if (!message.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values))
                message.Content?.Headers.TryAddWithoutValidation(name, (IEnumerable<string?>)values);
        }

        using var answer = await _forwarder.SendAsync(
            message,
            HttpCompletionOption.ResponseHeadersRead,
            context.RequestAborted
        );
        context.Response.StatusCode = (int)answer.StatusCode;
        foreach (var (name, values) in answer.Headers.Concat(answer.Content.Headers))
            if (!UnforwardedHeaders.Contains(name))
                context.Response.Headers[name] = values.ToArray();
        await answer.Content.CopyToAsync(context.Response.Body, context.RequestAborted);
    }

    private async Task AnswerTime()
    {
        try
        {
            while (!_stop.IsCancellationRequested)
            {
                var request = await _time.ReceiveAsync(_stop.Token);
                Interlocked.Increment(ref _datagrams);
                if (Kind is { } kind)
                    await HostileAnswers.AnswerTime(kind, _time, _otherTime, request.RemoteEndPoint);
                else
                    await _time.SendAsync(
                        SampleTimeServer.Reply(TimeProvider.System.GetUtcNow().UtcDateTime),
                        request.RemoteEndPoint
                    );
            }
        }
        catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or SocketException)
        {
            // Stopped.
        }
    }
}
