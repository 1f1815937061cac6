using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Tumblix.Playtest;

/// <summary>A request as it reached a loopback server. The target is the path and query exactly as sent.</summary>
public sealed record ReceivedRequest(
    string Method,
    string Target,
    IReadOnlyDictionary<string, string> Headers,
    byte[] Body
)
{
    /// <summary>When the server began to read it, by the machine's clock.</summary>
    public DateTimeOffset Arrived { get; init; }

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Leaves the body to be read again by whoever answers.</summary>
    internal static async Task<ReceivedRequest> Read(HttpRequest request)
    {
        var arrived = TimeProvider.System.GetUtcNow();
        var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        body.Position = 0;
        request.Body = body;

        return new(
            request.Method,
            request.HttpContext.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget,
            request.Headers.ToDictionary(pair => pair.Key, pair => $"{pair.Value}", StringComparer.OrdinalIgnoreCase),
            body.ToArray()
        )
        {
            Arrived = arrived,
        };
    }
}
