using System.Text.Json.Serialization;

namespace Engine;

/// <summary>
/// Reads the address catalog with code made at build time. The serializer's reflection would first have to learn the
/// row's shape, and the catalog is read in the launch, before the first picture.
/// </summary>
[JsonSerializable(typeof(AddressLocation[]))]
internal sealed partial class AddressCatalogJson : JsonSerializerContext;
