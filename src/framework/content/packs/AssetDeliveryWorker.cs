/*
 * Opens bundles by pack name and bundle name, leaving it to each subclass to say where a pack
 * lies. Initialize must run before anything that reads Config, which is null until then.
 */
using System.Collections;

namespace Kelzo.AssetDelivery;

/// <summary>Knows where the packs of one kind of delivery lie.</summary>
public abstract class AssetDeliveryWorker
{
    protected AssetDeliveryConfiguration Config { get; private set; } = null!;

    public void Initialize(AssetDeliveryConfiguration configuration) => Config = configuration;

    public abstract Bundle? GetBundle(string packName, string bundleName);

    public Bundle? GetAddressableBundle(string bundleName) =>
        GetBundle(AssetDeliverySettings.AddressablePackName, bundleName);

    public abstract IEnumerator GetBundleAsync(string packName, string bundleRelativePath, Action<Bundle?> onLoaded);

    /// <summary>
    /// Fetches nothing unless overridden: it waits one step and ends, so callers can wait on any
    /// worker alike.
    /// </summary>
    public virtual IEnumerator DownloadAssetPacks()
    {
        yield return null;
    }
}

/// <summary>For packs that ship with the application, as folders among its read-only files.</summary>
public class DefaultWorker : AssetDeliveryWorker
{
    public override Bundle? GetBundle(string packName, string bundleName) =>
        Bundle.Open(Path.Combine(packName, bundleName));

    /// <summary>
    /// The callback runs once the opening has ended, with whatever result it has, so it must cope
    /// with null.
    /// </summary>
    public override IEnumerator GetBundleAsync(string packName, string bundleRelativePath, Action<Bundle?> onLoaded)
    {
        var opening = Bundle.OpenLater(Path.Combine(packName, bundleRelativePath));
        yield return opening;
        onLoaded(opening.Result);
    }
}
