using Kelzo.AssetDelivery.Settings;
using Kelzo.Core;

namespace Kelzo.AssetDelivery.AddressLoading;

/// <summary>One bundle in use by the address loader, out of an asset pack or a plain file.</summary>
public class KelzoBundleResource(bool isAsync) : IBundleResource
{
    private ProvideRequest _handle = null!;
    private Bundle? _bundle;

    public Bundle? GetBundle() => _bundle;

    /// <param name="pendingUnload">The closing of the same bundle, which must end first.</param>
    public void Start(ProvideRequest handle, Operation? pendingUnload)
    {
        _handle = handle;
        if (pendingUnload == null)
            Load();
        else
            pendingUnload.Completed += Load;
    }

    /// <summary>Closes the bundle with all that was loaded from it. It answers with the closing, if that takes time.</summary>
    public Operation? Unload()
    {
        var bundle = _bundle;
        _bundle = null;
        if (isAsync)
            return bundle?.CloseLater(destroyAssets: true);

        bundle?.Close(destroyAssets: true);
        return null;
    }

    /// <summary>What every provider of bundles does before it releases one.</summary>
    internal static void CheckRelease(AddressLocation location, object? asset)
    {
        ArgumentNullException.ThrowIfNull(location);
        if (asset == null)
            Log.Warning(
                $"Releasing null asset bundle from location {location}.  This is an indication that the bundle failed to load."
            );
    }

    private static AssetDeliveryService? UseAssetDelivery(AssetDeliveryLocation location) =>
        CoreServices.Get<IAssetDeliveryService>() is AssetDeliveryService service && service.IsAssetPack(location)
            ? service
            : null;

    private void Load()
    {
        var location = new AssetDeliveryLocation(_handle.Location);
        BundleProvider provider = UseAssetDelivery(location) is { } service
            ? new PlayAssetDeliveryProvider(service, isAsync)
            : new FileProvider(isAsync);
        provider.InitiateLoad(location, OnLoaded);
    }

    private void OnLoaded(Bundle? bundle)
    {
        _bundle = bundle;
        _handle.Complete(this, success: bundle != null);
    }
}
