/*
 * Opens the file at the location's internal id and wraps the bundle in an IBundleResource, the
 * form in which SyncBundledAssetProvider reads its dependency; Release closes the bundle with its
 * assets.
 */
using Kelzo.AssetDelivery.AddressLoading;

namespace Kelzo.AddressLoading;

/// <summary>Opens a bundle from its file within the call. It knows nothing of asset packs.</summary>
public class SyncBundleProvider : IAddressProvider
{
    public void Provide(ProvideRequest request)
    {
        var bundle = Bundle.Open(request.Location.InternalId);
        if (bundle == null)
            Log.Error("the bundle failed " + request.Location.InternalId);
        // A failed open completes the request too, with a resource around null, in which Release
        // finds nothing to close.
        request.Complete(new SyncBundleResource(bundle), success: bundle != null);
    }

    public void Release(AddressLocation location, object? asset)
    {
        KelzoBundleResource.CheckRelease(location, asset);
        (asset as SyncBundleResource)?.GetBundle()?.Close(destroyAssets: true);
    }

    private sealed class SyncBundleResource(Bundle? bundle) : IBundleResource
    {
        public Bundle? GetBundle() => bundle.IfAlive();
    }
}
