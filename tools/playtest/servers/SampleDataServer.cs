using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kelzo.Configurations;
using Microsoft.AspNetCore.Http;

namespace Tumblix.Playtest;

/// <summary>
/// A data server that signs with a key pair of its own making. It serves the game's built-in documents until it is
/// given others, locates every device in one place, and can put eligible users in an A/B group.
/// </summary>
public sealed class SampleDataServer : ISampleServer
{
    private const int KeyBits = 2048;
    private const int HashLength = 16;
    private const string ABTestKey = "ABTest";

    // Letters beyond ASCII go out as they are, which is how a document with words of other languages is signed.
    private static readonly JsonSerializerOptions AsWritten = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Making a key pair takes longer than most tests that start a server: each server borrows one that no other live
    // server holds, and gives it back at its end.
    private static readonly ConcurrentBag<RSA> SpareKeys = [];

    private readonly RSA _key = SpareKeys.TryTake(out var spare) ? spare : RSA.Create(KeyBits);
    private readonly LoopbackServer _server;

    public SampleDataServer()
    {
        AddDocumentsFrom(Path.Combine(BuiltIn.Folder, "Configs"));
        _server = LoopbackServer.Http(async context =>
        {
            if (Before is { } before)
                await before(context);
            await (Interceptor ?? Answer)(context);
        });
    }

    /// <summary>JSON texts by key.</summary>
    public ConcurrentDictionary<string, string> Documents { get; } = [];

    public string Country { get; set; } = "CA";
    public string Region { get; set; } = "Quebec";
    public TestGroup? Group { get; set; }

    /// <summary>Gives a document's text at each request, ahead of <see cref="Documents"/>; none leaves it to them.</summary>
    public Func<string, string?>? Live { get; set; }

    /// <summary>Runs before each answer, on a worker thread: a test holds answers back there, as a slow network would.</summary>
    public Func<HttpContext, Task>? Before { get; set; }

    /// <summary>Answers in the server's place, to play one that is broken or hostile.</summary>
    public RequestDelegate? Interceptor { get; set; }

    /// <summary>Rewrites each reply after it was signed, as a hostile server or a path between would.</summary>
    public Func<string, string>? Tamper { get; set; }

    public string Url => _server.Url;
    public IReadOnlyList<ReceivedRequest> Requests => _server.Requests;

    public IReadOnlyDictionary<string, object> Settings =>
        new Dictionary<string, object>
        {
            [HostSetting.DataServerUrl.Name] = Url,
            [HostSetting.DataServerPublicKey.Name] = _key.ToXmlString(includePrivateParameters: false),
        };

    /// <summary>Serves each JSON file of the folder under its name.</summary>
    public void AddDocumentsFrom(string folder)
    {
        foreach (var file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [])
            Documents[Path.GetFileNameWithoutExtension(file)] = File.ReadAllText(file);
    }

    /// <summary>The entry for a text: itself, a NUL and its signature.</summary>
    public string Sign(string text)
    {
        lock (_key)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            var signature = _key.SignData(bytes, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
            return $"{text}\0{Convert.ToBase64String(signature)}";
        }
    }

    public void Dispose()
    {
        _server.Dispose();
        SpareKeys.Add(_key);
    }

    private static bool IsEligible(string? userDetails) =>
        userDetails is not null && JsonNode.Parse(userDetails)?["IsUserEligible"]?.GetValueKind() == JsonValueKind.True;

    private Task Answer(HttpContext context)
    {
        var query = context.Request.Query;
        if (context.Request.Path != "/query" || (string?)query["s"] is not { } items)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        var group = IsEligible(query["ab"]) ? Group : null;
        var keys = new JsonArray();
        var reply = new JsonObject
        {
            ["IPLocationInfo"] = new JsonObject { ["country_iso_code"] = Country, ["subdivision_1_name"] = Region },
            ["query"] = new JsonObject { ["s"] = keys },
        };
        foreach (var item in JsonSerializer.Deserialize(items, PlaytestJson.Default.StringArray) ?? [])
        {
            var parts = item.Split(':', 2);
            keys.Add((JsonNode)JsonValue.Create(parts[0]));
            reply[parts[0]] = Entry(DocumentFor(parts[0], group), heldHash: parts.ElementAtOrDefault(1));
        }
        var text = reply.ToJsonString(AsWritten);
        return context.Response.WriteAsync(Tamper?.Invoke(text) ?? text);
    }

    private string? DocumentFor(string key, TestGroup? group) =>
        key == ABTestKey && group is not null
            ? new JsonObject
            {
                ["UserGroups"] = new JsonArray(
                    new JsonObject
                    {
                        ["Name"] = group.Name,
                        ["Variant"] = group.Variant,
                        ["Configs"] = new JsonArray([
                            .. group.Documents.Keys.Select(config => JsonValue.Create(config)),
                        ]),
                    }
                ),
            }.ToJsonString()
            : group?.Documents.GetValueOrDefault(key) ?? Live?.Invoke(key) ?? Documents.GetValueOrDefault(key);

    private JsonNode Entry(string? text, string? heldHash)
    {
        if (text is null)
            return new JsonObject { ["error"] = "No such document" };

        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..HashLength];
        if (hash == heldHash)
            return ":hash:same";

        var document = JsonNode.Parse(text)!;
        document[":hash"] = hash;
        return Sign(document.ToJsonString(AsWritten));
    }

    /// <summary>An A/B group, with its own variants of some documents.</summary>
    public sealed record TestGroup(string Name, string Variant, Dictionary<string, string> Documents);
}
