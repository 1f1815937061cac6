/*
 * Holds the packing options and turns them into JSON and back through metadata generated at build
 * time. SerializeToJson writes the fields, and DeserializeJson sets those that the text names on
 * an existing object. CopyFrom chains the two, while Copy clones the object directly. Shaders
 * travel by name in the JSON, through ShaderByName.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Kelzo.Debugging;

namespace Kelzo.Sprites;

/// <summary>
/// Each value is its own bit, so rules combine: BestAreaFit with BottomLeftRule is 1 | 8 = 9.
/// </summary>
[Flags]
public enum KelzoSpritePackingAlgorithm
{
    BestAreaFit = 1,
    BestLongSideFit = 2,
    BestShortSideFit = 4,
    BottomLeftRule = 8,
}

public enum KelzoSpriteShaderType
{
    PreMultipliedAlpha,
    BlendAlpha,
    Custom,
}

public enum KelzoSpriteTextureCompression
{
    Uncompressed,
    Reduced16Bit,
    Compressed,
}

/// <summary>How an authoring tool should pack an atlas. The running game reads none of it.</summary>
public class KelzoSpriteAtlasBuildSettings
{
    public const int DefaultTextureMaximumSize = AssetResolution.DefaultTextureMaximumSize;
    public const int DefaultPvrtcExtraPadding = 9;
    public const int DefaultMaxVerticesCount = 2;
    public const float DefaultColorTolerance = 0.02f;
    public const float DefaultAlphaTolerance = 0.05f;

    /// <summary>
    /// Needs its initializer, because the enum's zero value is PreMultipliedAlpha.
    /// </summary>
    public KelzoSpriteShaderType ShaderType = KelzoSpriteShaderType.BlendAlpha;

    /// <summary>
    /// The converter writes the shader's name in place of the object, and reading looks the shader
    /// up again.
    /// </summary>
    [JsonConverter(typeof(ShaderByName))]
    public Shader? CustomShader;
    public bool FixBilinearFiltering = true;
    public int BilinearFilteringPassCount = 1;
    public float ScaleFactor = 1;
    public KelzoSpritePackingAlgorithm PackAlgorithms = KelzoSpritePackingAlgorithm.BottomLeftRule;
    public bool DiscardPaddedTransparency = true;
    public bool UsePvrtcExtraPadding;
    public int PvrtcExtraPadding = DefaultPvrtcExtraPadding;
    public bool UseDicing;
    public bool NormalizeVertices;
    public int MaxVerticesCount = DefaultMaxVerticesCount;
    public bool DetectIdentical;
    public float ColorTolerance = DefaultColorTolerance;
    public float AlphaTolerance = DefaultAlphaTolerance;
    public bool CanCreateMultipleAtlases = true;
    public KelzoSpriteTextureCompression AtlasCompression;
    public bool UseDithering;
    public ByteColor DiscardColor = new(255, 0, 255, 255);
    public ByteColor DiscardColorTolerance;
    public bool AutoSyncFiles = true;
    public bool UseDiscardColor;
    public bool UseResolutionInName = true;
    public bool OverlapVertices = true;
    public bool DeleteSourceTextures;
    public bool UseSpriteGroups;
    public bool IsInitialized;

    public static string SerializeToJson(KelzoSpriteAtlasBuildSettings settings) =>
        JsonSerializer.Serialize(settings, AtlasBuildJson.Default.KelzoSpriteAtlasBuildSettings);

    /// <summary>Overwrites the fields that the text has, and leaves the others.</summary>
    public static void DeserializeJson(string json, KelzoSpriteAtlasBuildSettings settingsToOverwrite)
    {
        // Text that is not valid JSON throws here, before a field has changed.
        using var document = JsonDocument.Parse(json);
        // Fields are set one at a time, so a value that fails to convert throws with the earlier
        // ones already overwritten.
        foreach (var member in AtlasBuildJson.Default.KelzoSpriteAtlasBuildSettings.Properties)
        {
            // Names must match exactly, case included. For example, {"ScaleFactor":2} changes
            // ScaleFactor alone.
            if (document.RootElement.TryGetProperty(member.Name, out var value))
                member.Set?.Invoke(settingsToOverwrite, ValueOf(member, value));
        }
    }

    // A shader goes by its name, which the shape made at build time leaves to the member's own converter.
    private static object? ValueOf(JsonPropertyInfo member, JsonElement value) =>
        member.PropertyType == typeof(Shader)
            ? ShaderByName.Named(value.ValueKind == JsonValueKind.Null ? null : value.GetString())
            : value.Deserialize(AtlasBuildJson.Default.GetTypeInfo(member.PropertyType)!);

    public static void LogError(string message) => Dekelzo.LogError(nameof(KelzoSpriteAtlasBuildSettings), message);

    /// <summary>
    /// Going through JSON keeps this object's identity, so holders of a reference to it see the new
    /// values. The shader is found again by name.
    /// </summary>
    public void CopyFrom(KelzoSpriteAtlasBuildSettings other) => DeserializeJson(SerializeToJson(other), this);

    /// <summary>
    /// A shallow clone: the copy refers to the same Shader object, with no lookup by name.
    /// </summary>
    public KelzoSpriteAtlasBuildSettings Copy() => (KelzoSpriteAtlasBuildSettings)MemberwiseClone();

    internal sealed class ShaderByName : JsonConverter<Shader>
    {
        /// <summary>
        /// Null stands for no shader and skips the lookup.
        /// </summary>
        public static Shader? Named(string? name) => name is null ? null : Shader.Find(name);

        public override Shader? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Named(reader.GetString());

        /// <summary>
        /// The serializer writes a null shader itself, so the value here is not null.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, Shader value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Name);
    }
}
