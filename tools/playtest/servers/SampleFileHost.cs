using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Engine.Net;
using Kelzo.Downloads;
using Kelzo.Downloads.Manifest;
using Kelzo.Downloads.Settings;
using Microsoft.AspNetCore.Http;

namespace Tumblix.Playtest;

/// <summary>
/// A static HTTPS file host as content networks run them: entity tags that are MD5 digests, byte ranges, signed
/// cookies, XML error documents. It can also be slow, silent, or cut a transfer short.
/// </summary>
public sealed class SampleFileHost : ISampleServer
{
    private const int ChunkBytes = 64 * 1024;

    private readonly LoopbackServer _server;
    private readonly ConcurrentDictionary<string, int> _cuts = [];

    public SampleFileHost() => _server = LoopbackServer.Https(Answer);

    /// <summary>By path, without the leading slash.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>When set, a request that does not carry this pair among its cookies is refused.</summary>
    public string? RequiredCookie { get; set; }

    /// <summary>Sees each request first, on a worker thread, and answers true when it has dealt with it.</summary>
    public Func<HttpContext, Task<bool>>? Interceptor { get; set; }

    /// <summary>When above 0, bodies are sent no faster than this, in bytes a second of the game's time.</summary>
    public int BytesPerSecond { get; set; }

    /// <summary>How long, in the game's time, the host waits before it answers at all.</summary>
    public TimeSpan Delay { get; set; }

    public string Url => _server.Url;

    /// <summary>The name and port, as the content settings take them.</summary>
    public string Host => _server.Host;
    public IReadOnlyList<ReceivedRequest> Requests => _server.Requests;

    /// <summary>Where the game looks for content: the version and build revision come before the content path.</summary>
    public static string ContentFolder => $"{AppInfo.Version}/{AssetLocator.BuildRevision}/";

    public IReadOnlyDictionary<string, object> Settings =>
        new Dictionary<string, object>
        {
            [HostSetting.TrustedRoot.Name] = LoopbackCertificate.Pem,
            [HostSetting.ContentHost.Name] = Host,
            [HostSetting.ContentCookies.Name] = RequiredCookie is null ? [] : new[] { RequiredCookie },
        };

    public static string HashOf(byte[] content) => Convert.ToHexStringLower(MD5.HashData(content));

    /// <summary>Serves a file, and gives its address.</summary>
    public string Add(string path, byte[] content)
    {
        Files[path] = content;
        return Url + path;
    }

    /// <summary>Serves a file of the content folder, and gives its address.</summary>
    public string AddContent(string contentPath, byte[] content) => Add(ContentFolder + contentPath, content);

    /// <summary>Lists every file of the content folder in its manifest, with its hash.</summary>
    public void PublishManifest()
    {
        var entries = Files
            .Where(file => file.Key.StartsWith(ContentFolder, StringComparison.Ordinal))
            .Select(file => (Path: file.Key[ContentFolder.Length..], Content: file.Value))
            .Where(file => file.Path != ServerManifest.Filename)
            .Select(file =>
                KeyValuePair.Create(
                    file.Path,
                    (JsonNode?)new JsonObject { ["hash"] = HashOf(file.Content), ["date"] = "2030-01-01" }
                )
            );
        AddContent(ServerManifest.Filename, Encoding.UTF8.GetBytes(new JsonObject(entries).ToJsonString()));
    }

    /// <summary>The next body of that file of the content folder ends, with the connection, after that many bytes.</summary>
    public void CutNextTransfer(string contentPath, int afterBytes) => _cuts[ContentFolder + contentPath] = afterBytes;

    public void Dispose() => _server.Dispose();

    private async Task Answer(HttpContext context)
    {
        if (Delay > TimeSpan.Zero)
            await Stall.For(Delay, context.RequestAborted);
        if (Interceptor is { } interceptor && await interceptor(context))
            return;

        var (request, response) = (context.Request, context.Response);
        if (RequiredCookie is not null && !$"{request.Headers.Cookie}".Split(';').Contains(RequiredCookie))
            await Refuse(response, StatusCodes.Status403Forbidden, "AccessDenied");
        else if (!Files.TryGetValue(request.Path.Value![1..], out var content))
            await Refuse(response, StatusCodes.Status404NotFound, "NoSuchKey");
        else if (RangeOf(request, content) is var from && from >= content.Length)
            await Refuse(response, StatusCodes.Status416RangeNotSatisfiable, "InvalidRange");
        else
            await Serve(context, content, (int?)from);
    }

    /// <summary>Where a range asks the body to begin; none when the version it names is no longer the one here.</summary>
    private static long? RangeOf(Microsoft.AspNetCore.Http.HttpRequest request, byte[] content) =>
        request.Headers.IfRange is { Count: > 0 } version && version != ETagOf(content)
            ? null
            : request.GetTypedHeaders().Range?.Ranges.First().From;

    private static string ETagOf(byte[] content) => $"\"{HashOf(content)}\"";

    private async Task Serve(HttpContext context, byte[] content, int? from)
    {
        var response = context.Response;
        if (from is not null)
        {
            response.StatusCode = StatusCodes.Status206PartialContent;
            response.GetTypedHeaders().ContentRange = new(from.Value, content.Length - 1, content.Length);
        }

        var body = content.AsMemory(from ?? 0);
        response.Headers.AcceptRanges = "bytes";
        response.Headers.ETag = ETagOf(content);
        response.ContentLength = body.Length;
        if (HttpMethods.IsHead(context.Request.Method))
            return;

        var chunkBytes = BytesPerSecond > 0 ? Math.Clamp(BytesPerSecond / 10, 1, ChunkBytes) : ChunkBytes;
        var cut = _cuts.TryRemove(context.Request.Path.Value![1..], out var cutAfter) ? cutAfter : -1;
        for (var sent = 0; sent < body.Length; )
        {
            var chunk = body.Slice(sent, Math.Min(chunkBytes, body.Length - sent));
            if (cut >= 0 && sent + chunk.Length > cut)
            {
                await response.Body.WriteAsync(chunk[..(cut - sent)], context.RequestAborted);
                await response.Body.FlushAsync(context.RequestAborted);
                context.Abort();
                return;
            }

            await response.Body.WriteAsync(chunk, context.RequestAborted);
            sent += chunk.Length;
            if (BytesPerSecond > 0)
                await Stall.For(TimeSpan.FromSeconds((double)chunk.Length / BytesPerSecond), context.RequestAborted);
        }
    }

    private static Task Refuse(HttpResponse response, int status, string code)
    {
        response.StatusCode = status;
        return response.WriteAsync($"""<?xml version="1.0" encoding="UTF-8"?><Error><Code>{code}</Code></Error>""");
    }
}
