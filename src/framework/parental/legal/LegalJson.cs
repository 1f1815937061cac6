using System.Text.Json.Serialization;

namespace Kelzo.Legal;

/// <summary>The rating board's logo as its document writes it, read by code made at build time.</summary>
[JsonSerializable(typeof(LegalPopupConfiguration.ExternalLogo?))]
internal sealed partial class LegalJson : JsonSerializerContext;
