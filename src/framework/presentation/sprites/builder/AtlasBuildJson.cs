using System.Text.Json.Serialization;

namespace Kelzo.Sprites;

/// <summary>The build settings' shape, every field and no read-only property, written by code made at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
[JsonSerializable(typeof(KelzoSpriteAtlasBuildSettings))]
internal sealed partial class AtlasBuildJson : JsonSerializerContext;
