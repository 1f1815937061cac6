using System.Collections;
using Kelzo.AssetDelivery.Settings;

namespace Kelzo.AssetDelivery;

/// <summary>Fetches the store's asset packs, and opens the bundles in them.</summary>
public interface IAssetDeliveryService
{
    /// <summary>A routine that ends when every required pack has been asked for.</summary>
    IEnumerator DownloadAssetPacks();

    void GetBundleAsync(string packName, string bundleName, Action<Bundle?> onLoaded);

    /// <summary>For a bundle that is a pack of its own.</summary>
    void GetBundleAsync(string bundleName, Action<Bundle?> onLoaded);

    bool IsAssetPack(AssetDeliveryLocation location);
}
