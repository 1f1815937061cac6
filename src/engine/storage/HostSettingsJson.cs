using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine;

/// <summary>The kinds of value that a run may set in place of the settings file's, written by code made at build time.</summary>
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(JsonElement))]
internal sealed partial class HostSettingsJson : JsonSerializerContext;
