using System.Collections.Immutable;

namespace Kelzo.AssetDelivery;

public static class AssetDeliverySettings
{
    /// <summary>The pack that holds the bundles of every listed address group.</summary>
    public const string AddressablePackName = "AddressableAssets";

    /// <summary>What the address catalog calls that pack's folder.</summary>
    public const string AddressableAssetPackName = "AddressableAssetPack";

    public const string Platform = "Android";

    /// <summary>What ends the group's name in a bundle's name.</summary>
    internal static readonly ImmutableArray<string> KnownSuffixes = ["_assets", "_scenes"];

    /// <summary>Whether the application is delivered together with packs.</summary>
    public static bool IsAAB => true;
}
