using System.Text.Json.Serialization;

namespace Kelzo.Settings.Configurations;

/// <summary>The rating board's badge as its document writes it, read by code made at build time.</summary>
[JsonSerializable(typeof(SettingsConfiguration.ExternalLogo?))]
internal sealed partial class SettingsJson : JsonSerializerContext;
