/*
 * Gives the game one component through which to ask for packs and the bundles in them. On waking
 * it builds the configuration and a worker, and hands the first to the second. Bundle requests go
 * on to the worker, the asynchronous ones as routines of this component, while questions about
 * names are answered from the configuration.
 */
using System.Collections;
using Kelzo.AssetDelivery.Settings;

namespace Kelzo.AssetDelivery;

public class AssetDeliveryService : Component, IAssetDeliveryService
{
    public AssetDeliveryConfiguration Config { get; private set; } = null!;
    public AssetDeliveryWorker Worker { get; private set; } = null!;

    /// <summary>A bundle's name up to the first of the known suffixes that it has; empty without one.</summary>
    public static string GetGroupName(string path) =>
        path[
            ..AssetDeliverySettings
                .KnownSuffixes.Select(suffix => path.IndexOf(suffix, StringComparison.OrdinalIgnoreCase))
                .FirstOrDefault(position => position > 0)
        ];

    public IEnumerator DownloadAssetPacks() => Worker.DownloadAssetPacks();

    public void GetBundleAsync(string packName, string bundleName, Action<Bundle?> onLoaded) =>
        StartRoutine(Worker.GetBundleAsync(packName, bundleName, onLoaded));

    /// <summary>
    /// The pack and its bundle share one name here.
    /// </summary>
    public void GetBundleAsync(string bundleName, Action<Bundle?> onLoaded) =>
        GetBundleAsync(bundleName, bundleName, onLoaded);

    public void GetAddressableBundleAsync(string bundleRelativePath, Action<Bundle?> onLoaded) =>
        GetBundleAsync(AssetDeliverySettings.AddressablePackName, bundleRelativePath, onLoaded);

    public Bundle? GetBundle(string packName, string bundleName) => Worker.GetBundle(packName, bundleName);

    public Bundle? GetAddressableBundle(string bundleName) => Worker.GetAddressableBundle(bundleName);

    /// <summary>
    /// Both must hold: the location names a place in a pack, and its group is listed.
    /// </summary>
    public bool IsAssetPack(AssetDeliveryLocation location) =>
        location.BundleLocationInAssetPack.Length > 0 && IsAddressableAssetPack(location.AddressableGroupName);

    public bool IsAddressableAssetPack(string packName) => Config.IsAddressableGroup(packName);

    /// <summary>
    /// Folder and extension are dropped before the lookup, so "a/cylinder.bundle" asks for
    /// "cylinder".
    /// </summary>
    public bool IsNamedAssetPack(string path) => Config.AssetPacks.ContainsKey(Path.GetFileNameWithoutExtension(path));

    /// <summary>
    /// Worker and Config are null until this has run, so requests must come after it.
    /// </summary>
    protected override void WhenWoken()
    {
        Worker = AssetDeliveryConfiguration.CreateWorker();
        Worker.Initialize(Config = new());
    }
}
