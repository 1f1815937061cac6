using System.Text.Json.Serialization;

namespace Kelzo.AssetDelivery.Settings;

/// <summary>A bundle's location as readable text, written by code made at build time.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(AssetDeliveryLocation))]
internal sealed partial class AssetDeliveryJson : JsonSerializerContext;
