using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine.Net;
using Microsoft.AspNetCore.Http;

namespace Tumblix.Playtest;

/// <summary>A static HTTPS file host as content networks run them: entity tags that are MD5 digests, and byte ranges.</summary>
public sealed class SampleFileHost : ISampleServer
{
    private readonly LoopbackServer _server;

    public SampleFileHost() => _server = LoopbackServer.Https(Answer);

    /// <summary>By path, without the leading slash.</summary>
    public ConcurrentDictionary<string, byte[]> Files { get; } = [];

    /// <summary>When set, a request that does not carry this pair among its cookies is refused.</summary>
    public string? RequiredCookie { get; set; }

    /// <summary>Sees each request first, on a worker thread, and answers true when it has dealt with it.</summary>
    public Func<HttpContext, Task<bool>>? Interceptor { get; set; }

    public string Url => _server.Url;
    public IReadOnlyList<ReceivedRequest> Requests => _server.Requests;

    public IReadOnlyDictionary<string, object> Settings =>
        new Dictionary<string, object>
        {
            [Certificates.TrustedRootKey] = LoopbackCertificate.Pem,
            ["ContentHost"] = _server.Host,
            ["ContentCookies"] = RequiredCookie is null ? [] : new[] { RequiredCookie },
        };

    public static string HashOf(byte[] content) => Convert.ToHexStringLower(MD5.HashData(content));

    /// <summary>Serves a file, and gives its address.</summary>
    public string Add(string path, byte[] content)
    {
        Files[path] = content;
        return Url + path;
    }

    public void Dispose() => _server.Dispose();

    private async Task Answer(HttpContext context)
    {
        if (Interceptor is { } interceptor && await interceptor(context))
            return;

        var (request, response) = (context.Request, context.Response);
        if (RequiredCookie is not null && !$"{request.Headers.Cookie}".Split(';').Contains(RequiredCookie))
            await Refuse(response, StatusCodes.Status403Forbidden, "AccessDenied");
        else if (!Files.TryGetValue(request.Path.Value![1..], out var content))
            await Refuse(response, StatusCodes.Status404NotFound, "NoSuchKey");
        else if (request.GetTypedHeaders().Range?.Ranges.First().From is var from && from >= content.Length)
            await Refuse(response, StatusCodes.Status416RangeNotSatisfiable, "InvalidRange");
        else
            await Serve(response, content, (int?)from);
    }

    private static async Task Serve(HttpResponse response, byte[] content, int? from)
    {
        if (from is not null)
        {
            response.StatusCode = StatusCodes.Status206PartialContent;
            response.GetTypedHeaders().ContentRange = new(from.Value, content.Length - 1, content.Length);
        }

        var body = content.AsMemory(from ?? 0);
        response.Headers.AcceptRanges = "bytes";
        response.Headers.ETag = $"\"{HashOf(content)}\"";
        response.ContentLength = body.Length;
        if (!HttpMethods.IsHead(response.HttpContext.Request.Method))
            await response.Body.WriteAsync(body);
    }

    private static Task Refuse(HttpResponse response, int status, string code)
    {
        response.StatusCode = status;
        return response.WriteAsync($"""<?xml version="1.0" encoding="UTF-8"?><Error><Code>{code}</Code></Error>""");
    }
}
