/*
 * Fetches packs through the store's plugin and opens bundles at the place that each pack reports.
 * DownloadAssetPacks retrieves the required packs one after another and remembers them; GetBundle
 * works from that memory alone. GetBundleAsync retrieves its pack itself, so it does not depend on
 * the earlier download.
 */
using System.Collections;
using Engine.Platform;

namespace Kelzo.AssetDelivery;

/// <summary>For packs that the app store delivers. A pack that fails is logged, and the start-up goes on without it.</summary>
public class GooglePlayWorker : AssetDeliveryWorker
{
    /// <summary>
    /// By pack name. Only DownloadAssetPacks fills it.
    /// </summary>
    private readonly Dictionary<string, AssetPack> _retrievedPacks = [];

    public override IEnumerator DownloadAssetPacks()
    {
        yield return null;
        Log.Info("Checking and Downloading Required AssetPacks.");
        // The list is fixed before the first retrieval. On-demand packs join it only if they are
        // on the device already, so start-up does not download them; DoNotPackage entries are left
        // out.
        string[] required =
        [
            .. Config.GetPacksOfDeliveryMode(BundleMode.InstallTime),
            .. Config.GetPacksOfDeliveryMode(BundleMode.FastFollow),
            .. Config.GetPacksOfDeliveryMode(BundleMode.OnDemand).Where(Plugins.AssetPacks.IsDownloaded),
        ];
        foreach (var name in required)
        {
            Log.Info("Retrieving Pack - " + name);
            var request = Plugins.AssetPacks.Retrieve(name);
            yield return request;

            var pack = _retrievedPacks[name] = request.Result!;
            if (pack.Error != AssetPackError.NoError)
                Log.Error($"Error Downloading Pack \"{name}\".\nError: {pack.Error}");
            Log.Info("Caching AssetPack location for " + name);
        }
    }

    /// <summary>
    /// Cannot wait for a pack: one that DownloadAssetPacks has not reached yet is logged and gives
    /// null.
    /// </summary>
    public override Bundle? GetBundle(string packName, string bundleName)
    {
        if (!_retrievedPacks.TryGetValue(packName, out var pack))
        {
            Log.Error("Error Getting Asset Location for Pack: " + packName);
            return null;
        }

        // A bundle may begin partway into a file, so the offset must go along with the path.
        var (path, offset) = pack.Locate(bundleName);
        return Bundle.Open(path, offset);
    }

    public override IEnumerator GetBundleAsync(string packName, string bundleRelativePath, Action<Bundle?> onLoaded)
    {
        yield return null;
        var request = Plugins.AssetPacks.Retrieve(packName);
        yield return request;

        var pack = request.Result!;
        if (pack.Error != AssetPackError.NoError)
            Log.Error($"Error Retrieving Pack \"{packName}\".\nError: {pack.Error}");

        var (path, offset) = pack.Locate(bundleRelativePath);
        var opening = Bundle.OpenLater(path, offset);
        yield return opening;
        onLoaded(opening.Result);
    }
}
