namespace Kelzo.AssetDelivery.AddressLoading;

/// <summary>Opens and closes bundles over several frames. A bundle that is still closing is opened again only afterwards.</summary>
public class KelzoAsyncBundleProvider : IAddressProvider
{
    private readonly Dictionary<string, Operation> _pendingUnloads = [];

    public void Provide(ProvideRequest request) =>
        new KelzoBundleResource(isAsync: true).Start(
            request,
            _pendingUnloads.GetValueOrDefault(request.Location.InternalId)
        );

    public void Release(AddressLocation location, object? asset)
    {
        KelzoBundleResource.CheckRelease(location, asset);
        if ((asset as KelzoBundleResource)?.Unload() is not { } closing)
            return;

        _pendingUnloads[location.InternalId] = closing;
        closing.Completed += () => _pendingUnloads.Remove(location.InternalId);
    }
}
