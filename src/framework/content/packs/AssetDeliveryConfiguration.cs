/*
 * Reads two built-in JSON texts when constructed and answers questions about packs from memory
 * afterwards. The first text yields pack names with their delivery modes, the second a list of
 * address groups. A text that is absent or malformed leaves its collection empty, so construction
 * still completes.
 */
using System.Collections;
using Kelzo.Json;

namespace Kelzo.AssetDelivery;

/// <summary>
/// The names are also the spelling that the configuration text must use: "OnDemand" is parsed,
/// "ondemand" is not.
/// </summary>
public enum BundleMode
{
    DoNotPackage,
    InstallTime,
    FastFollow,
    OnDemand,
}

/// <summary>Which asset packs there are, when each is delivered, and which address groups were packed.</summary>
public class AssetDeliveryConfiguration
{
    public const string ConfigPath = "Configs/PlayAssetPackConfig";
    public const string AddressableConfigPath = "Configs/PlayAddressableAssets";

    public AssetDeliveryConfiguration() => LoadConfig();

    public OrderedDictionary<string, BundleMode> AssetPacks { get; } = [];

    /// <summary>In lower case.</summary>
    public List<string> AddressableGroupPacks { get; } = [];

    public static AssetDeliveryWorker CreateWorker() => new GooglePlayWorker();

    /// <summary>
    /// Evaluated lazily, in the order in which the packs were read.
    /// </summary>
    public IEnumerable<string> GetPacksOfDeliveryMode(BundleMode mode) =>
        AssetPacks.Where(pack => pack.Value == mode).Select(pack => pack.Key);

    /// <summary>
    /// The comparison is case-sensitive, so pass the name in lower case: "Cylinder" is not found
    /// where "cylinder" is.
    /// </summary>
    public bool IsAddressableGroup(string groupName) => AddressableGroupPacks.Contains(groupName);

    private static object? Read(string path)
    {
        try
        {
            return KelzoJson.JSONDecode(BuiltIn.Load<TextAsset>(path)?.Text);
        }
        catch (FormatException error)
        {
            Log.Error($"{path} is malformed: {error.Message}");
            return null;
        }
    }

    private void LoadConfig()
    {
        var config = Read(ConfigPath) as Hashtable;
        foreach (var list in (string[])["assetBundles", "assetPacks"])
        {
            foreach (var pack in (config?[list] as ArrayList ?? []).OfType<Hashtable>())
            {
                // The first entry of a name wins, across both lists; TryAdd refuses a later one,
                // which is then logged.
                var isRead =
                    pack["name"] is string name
                    && Enum.TryParse<BundleMode>(pack["deliveryMode"] as string, out var mode)
                    && AssetPacks.TryAdd(name, mode);
                if (!isRead)
                    Log.Error($"{ConfigPath} has a malformed or repeated pack: {KelzoJson.JSONEncode(pack)}");
            }
        }

        var groups = Read(AddressableConfigPath) as ArrayList ?? [];
        AddressableGroupPacks.AddRange(groups.OfType<string>().Select(group => group.ToLowerInvariant()));
    }
}
