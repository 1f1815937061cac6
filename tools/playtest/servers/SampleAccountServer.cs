using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Kelzo.Saving.Cloud;
using Microsoft.AspNetCore.Http;

namespace Tumblix.Playtest;

/// <summary>A sample of the account service: it hands out public ids, and keeps each account's tables in memory.</summary>
public sealed class SampleAccountServer : ISampleServer
{
    private readonly LoopbackServer _server;

    /// <summary>The private ids that each public id has been validated with.</summary>
    private readonly ConcurrentDictionary<(string PublicId, string PrivateId), bool> _devices = [];

    public SampleAccountServer() => _server = LoopbackServer.Http(Answer);

    /// <summary>Values as they came, by "id/table/key". It does not keep their types.</summary>
    public ConcurrentDictionary<string, string> Values { get; } = [];

    /// <summary>By operation: a status to fail with, 0 to drop the connection, or 200 to answer garbage.</summary>
    public ConcurrentDictionary<string, int> Faults { get; } = [];

    /// <summary>By operation: a body to answer with in place of the service's own.</summary>
    public ConcurrentDictionary<string, string> Answers { get; } = [];

    /// <summary>By operation: how long an answer takes, in the game's time.</summary>
    public ConcurrentDictionary<string, TimeSpan> Delays { get; } = [];

    /// <summary>The operations asked for so far, failed ones too.</summary>
    public ConcurrentQueue<string> Operations { get; } = [];

    public string Url => _server.Url;
    public IReadOnlyList<ReceivedRequest> Requests => _server.Requests;
    public IReadOnlyDictionary<string, object> Settings =>
        new Dictionary<string, object> { [HostSetting.CloudSaveUrl.Name] = Url };

    public void Dispose() => _server.Dispose();

    private async Task Answer(HttpContext context)
    {
        var body = HttpMethods.IsPut(context.Request.Method) ? await JsonNode.ParseAsync(context.Request.Body) : null;
        string Field(string name) => body?[name]?.ToString() ?? context.Request.Query[name].ToString();

        var (operation, id) = (Field("operation"), Field("userId"));
        Operations.Enqueue(operation);
        if (Delays.TryGetValue(operation, out var delay))
            await Stall.For(delay, context.RequestAborted);
        var isStranger = operation == "update" && !_devices.ContainsKey((id, Field("privateId")));
        if (Faults.TryGetValue(operation, out var status) || isStranger)
        {
            await Fail(context, isStranger ? StatusCodes.Status403Forbidden : status);
            return;
        }

        if (Answers.TryGetValue(operation, out var answer))
        {
            await context.Response.WriteAsync(answer);
            return;
        }
        await context.Response.WriteAsync(
            operation switch
            {
                "validate" => Validate(id, Field("privateId"), Field("canAssignNewId") == bool.TrueString),
                "doesidexist" => _devices.Keys.Any(device => device.PublicId == id).ToString(),
                "update" => Update($"{id}/{Field("tableName")}/", Field("content")),
                _ => Read(id, Field("tableName")),
            }
        );
    }

    private static Task Fail(HttpContext context, int status)
    {
        if (status == 0)
            context.Abort();
        else
            context.Response.StatusCode = status;
        return context.Response.WriteAsync("<html>");
    }

    private string Validate(string publicId, string privateId, bool canAssignNewId)
    {
        if (publicId.Length == 0 && canAssignNewId)
            publicId = Guid.NewGuid().ToString("N");
        if (publicId.Length > 0)
            _devices[(publicId, privateId)] = true;
        return publicId;
    }

    private string Update(string prefix, string content)
    {
        foreach (var entry in JsonNode.Parse(content)!["SaveKeys"]!.AsArray())
            Values[prefix + entry!["KeyName"]] = entry["Value"]?.ToString() ?? "";
        return content;
    }

    private string Read(string id, string tableName)
    {
        var prefix = $"{id}/{tableName}/";
        var entries = Values
            .Where(stored => stored.Key.StartsWith(prefix, StringComparison.Ordinal))
            .Select(stored => new JsonObject
            {
                ["KeyName"] = stored.Key[prefix.Length..],
                ["Type"] = KeyValue.UnknownType,
                ["Value"] = stored.Value,
            });
        return new JsonObject { ["TableName"] = tableName, ["SaveKeys"] = new JsonArray([.. entries]) }.ToJsonString();
    }
}
