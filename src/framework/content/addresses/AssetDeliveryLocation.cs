using System.Buffers;
using System.Text.Json;

namespace Kelzo.AssetDelivery.Settings;

/// <summary>A bundle's location in the address catalog, split into its group, its pack's folder and its place in that pack.</summary>
public class AssetDeliveryLocation
{
    private static readonly SearchValues<char> s_splitCharacters = SearchValues.Create("\\/");

    public AssetDeliveryLocation(AddressLocation location)
    {
        (InternalId, PrimaryKey) = (location.InternalId, location.PrimaryKey);

        var suffixAt = AssetDeliverySettings.KnownSuffixes.Max(suffix =>
            PrimaryKey.IndexOf(suffix, StringComparison.OrdinalIgnoreCase)
        );
        var group = PrimaryKey[..Math.Max(suffixAt, 0)];
        AddressableGroupName = LastPart(group) ?? group;

        var groupAt = InternalId.IndexOf(AddressableGroupName, StringComparison.Ordinal);
        var folder = groupAt > 0 ? LastPart(InternalId[..(groupAt - 1)]) : null;
        AssetPackFolderName = folder ?? InternalId;
        BundleLocationInAssetPack = folder == null ? "" : InternalId[groupAt..];
    }

    public string InternalId { get; }
    public string PrimaryKey { get; }
    public string AddressableGroupName { get; }
    public string AssetPackFolderName { get; }

    /// <summary>Empty for a location that has no pack's folder in it.</summary>
    public string BundleLocationInAssetPack { get; }

    public override string ToString() =>
        JsonSerializer.Serialize(this, AssetDeliveryJson.Default.AssetDeliveryLocation);

    private static string? LastPart(string path) =>
        path.AsSpan().LastIndexOfAny(s_splitCharacters) is > 0 and var at ? path[(at + 1)..] : null;
}
