using System.Text.Json.Serialization;

namespace Kelzo.Saving.Cloud;

/// <summary>
/// The shapes of the cloud tables and of what is sent with them, and the kinds of value that a key holds, written by
/// code made at build time: the native program has no reflection to learn them from.
/// </summary>
[JsonSerializable(typeof(TableKey))]
[JsonSerializable(typeof(CloudRequestBody))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(decimal))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(byte[]))]
internal sealed partial class CloudJson : JsonSerializerContext;
