using System.Text.Json;
using System.Text.Json.Serialization;
using Kelzo.Analytics.ProductAnalytics;

namespace Tumblix.Playtest;

/// <summary>
/// The tool's own documents: what its processes and the bench's load contexts hand each other, and what its servers
/// read and write. Written ahead, they serve the native program as well as the runtime.
/// </summary>
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(BenchCommand.Row), TypeInfoPropertyName = "BenchRow")]
[JsonSerializable(typeof(BenchCommand.Row[]), TypeInfoPropertyName = "BenchRows")]
[JsonSerializable(typeof(List<BenchCommand.Row>), TypeInfoPropertyName = "BenchRowList")]
[JsonSerializable(typeof(AnalyticsBatch))]
internal sealed partial class PlaytestJson : JsonSerializerContext
{
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, typeof(T), Default);

    /// <exception cref="JsonException">The text is not such a document.</exception>
    public static T Read<T>(string json) =>
        (T?)JsonSerializer.Deserialize(json, typeof(T), Default)
        ?? throw new JsonException($"No {typeof(T).Name} in \"{json}\".");
}
