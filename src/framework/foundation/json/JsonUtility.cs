using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Kelzo.Json;

/// <summary>
/// Validation, formatting and typed records through the strict serializer of .NET. A record's shape comes from the
/// code that its module has made at build time, given as the resolver.
/// </summary>
public static class JsonUtility
{
    private static readonly JsonSerializerOptions s_indented = new()
    {
        WriteIndented = true,
        IndentSize = 4,
        NewLine = "\n",
        IncludeFields = true,
    };

    // Options are fixed once they have been used, so each resolver keeps its own.
    private static readonly ConcurrentDictionary<IJsonTypeInfoResolver, JsonSerializerOptions> s_byResolver = new();

    [return: NotNullIfNotNull(nameof(json))]
    public static string? Format(string? json, bool prettyPrint = true) =>
        json == null ? null : JsonNode.Parse(json)?.ToJsonString(prettyPrint ? s_indented : null) ?? "null";

    /// <summary>Whether the text is JSON up to its first NUL, after which the data server puts a signature.</summary>
    public static bool IsValid(string json)
    {
        try
        {
            JsonNode.Parse(json.Split('\0', 2)[0]);
            return true;
        }
        catch (JsonException error)
        {
            Log.Error(error.Message);
            return false;
        }
    }

    /// <summary>Every scalar and empty container of an object by its path, such as "a.b[0]".</summary>
    public static Dictionary<string, JsonNode?> FlattenJson(string json)
    {
        var root = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("The text is not a JSON object.");
        var leaves = new Dictionary<string, JsonNode?>();
        foreach (var (name, member) in root)
            CollectLeaves(name, member, leaves);
        return leaves;
    }

    public static string Serialize<T>(T obj, IJsonTypeInfoResolver shapes) =>
        JsonSerializer.Serialize(obj, Shape<T>(shapes));

    /// <summary>The typed record of the text, or the type's default when the text is none or not that record.</summary>
    public static T? Deserialize<T>(string? json, IJsonTypeInfoResolver shapes)
    {
        if (string.IsNullOrEmpty(json))
            return default;
        try
        {
            return JsonSerializer.Deserialize(json, Shape<T>(shapes));
        }
        catch (JsonException)
        {
            return default;
        }
    }

    private static JsonTypeInfo<T> Shape<T>(IJsonTypeInfoResolver shapes) =>
        (JsonTypeInfo<T>)
            s_byResolver
                .GetOrAdd(shapes, resolver => new(s_indented) { TypeInfoResolver = resolver })
                .GetTypeInfo(typeof(T));

    private static void CollectLeaves(string path, JsonNode? node, Dictionary<string, JsonNode?> leaves)
    {
        switch (node)
        {
            case JsonObject { Count: > 0 } members:
                foreach (var (name, member) in members)
                    CollectLeaves($"{path}.{name}", member, leaves);
                break;
            case JsonArray { Count: > 0 } items:
                for (var i = 0; i < items.Count; i++)
                    CollectLeaves($"{path}[{i}]", items[i], leaves);
                break;
            default:
                leaves[path] = node;
                break;
        }
    }
}
