using System.Buffers.Text;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Kelzo.Debugging;

namespace Kelzo.Saving.Cloud;

/// <summary>Tables on the wire: compact JSON with the members in a fixed order, and texts as Base64.</summary>
internal static class CloudTableJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        Converters = { new ValueConverter() },
        TypeInfoResolver = CloudJson.Default,
    };

    public static string Write(TableKey table) => JsonSerializer.Serialize(table, TypeOf<TableKey>());

    public static string Write(CloudRequestBody body) => JsonSerializer.Serialize(body, TypeOf<CloudRequestBody>());

    // The shapes come from code made at build time, with this table's own escaping and converter.
    private static JsonTypeInfo<T> TypeOf<T>() => (JsonTypeInfo<T>)s_options.GetTypeInfo(typeof(T));

    /// <summary>None when the text is no table. An entry without a usable value is dropped.</summary>
    public static TableKey? Read(string text, string operation)
    {
        TableKey? table;
        try
        {
            table = JsonSerializer.Deserialize(text, TypeOf<TableKey>());
        }
        catch (JsonException)
        {
            return null;
        }

        table?.SaveKeys.RemoveAll(entry =>
        {
            if (entry?.Value != null && TryDecode(entry))
                return false;
            Dekelzo.LogWarning(
                CloudSaving.DekelzoTag,
                $"-CloudSaving- The operation '{operation}' was processed with an invalid type for key: {entry?.KeyName} and its type: {entry?.Type}"
            );
            return true;
        });
        return table;
    }

    /// <summary>Turns a received text entry's Base64 into its text. False when it is not Base64.</summary>
    public static bool TryDecode(KeyValue entry)
    {
        if (entry.Type != KeyValue.StringType)
            return true;
        if (entry.Text is not { } encoded || !Base64.IsValid(encoded))
            return false;
        entry.Value = CloudRequest.DeserializeByteString(encoded);
        return true;
    }

    public static object? Encode(KeyValue entry) =>
        entry is { Type: KeyValue.StringType, Text: { } text } ? Encoding.UTF8.GetBytes(text) : entry.Value;

    /// <summary>A read names keys and types only. The decimal zero is written "0.0".</summary>
    public static object? Blank(KeyValue entry) =>
        entry.Type switch
        {
            KeyValue.StringType => "",
            KeyValue.IntType => (object)0,
            KeyValue.FloatType => 0.0m,
            _ => entry.Value,
        };

    // A number arrives as its text; anything but a text or a number counts as no value.
    private sealed class ValueConverter : JsonConverter<object>
    {
        public override object? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonElement.ParseValue(ref reader) is { ValueKind: JsonValueKind.String or JsonValueKind.Number } value
                ? value.ToString()
                : null;

        public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, options.GetTypeInfo(value.GetType()));
    }
}
