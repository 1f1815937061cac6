namespace Kelzo.AssetDelivery.AddressLoading;

/// <summary>Opens and closes bundles within the call, for assets that are needed at once.</summary>
public class KelzoSyncBundleProvider : IAddressProvider
{
    public void Provide(ProvideRequest request) => new KelzoBundleResource(isAsync: false).Start(request, null);

    public void Release(AddressLocation location, object? asset)
    {
        KelzoBundleResource.CheckRelease(location, asset);
        (asset as KelzoBundleResource)?.Unload();
    }
}
