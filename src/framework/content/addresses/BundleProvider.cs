/*
 * Opens a bundle from a file path or through the asset pack service, and hands the result to one
 * callback. InitiateLoad keeps the callback and calls the subclass's Load, which has to end in
 * OnLoaded, at once or later; a null bundle tells the receiver that opening failed.
 */
using Kelzo.AssetDelivery.Settings;

namespace Kelzo.AssetDelivery.AddressLoading;

/// <summary>Opens one bundle, once.</summary>
public abstract class BundleProvider
{
    private Action<Bundle?>? _onLoaded;

    public void InitiateLoad(AssetDeliveryLocation location, Action<Bundle?> onLoaded)
    {
        // The callback is stored first because a synchronous provider calls OnLoaded before Load
        // returns. There is room for one callback, so each load needs its own provider.
        _onLoaded = onLoaded;
        Load(location);
    }

    protected abstract void Load(AssetDeliveryLocation location);

    protected void OnLoaded(Bundle? bundle) => _onLoaded?.Invoke(bundle);
}

/// <summary>For a bundle that is a plain file.</summary>
public class FileProvider(bool isAsync) : BundleProvider
{
    protected override void Load(AssetDeliveryLocation location)
    {
        if (!isAsync)
        {
            OnLoaded(Bundle.Open(location.InternalId));
            return;
        }

        var opening = Bundle.OpenLater(location.InternalId);
        opening.Completed += () => OnLoaded(opening.Result);
    }
}

/// <summary>For a bundle in the pack of the address groups.</summary>
public class PlayAssetDeliveryProvider(AssetDeliveryService service, bool isAsync) : BundleProvider
{
    protected override void Load(AssetDeliveryLocation location)
    {
        if (isAsync)
            service.GetAddressableBundleAsync(location.BundleLocationInAssetPack, OnLoaded);
        else
            OnLoaded(service.GetAddressableBundle(location.BundleLocationInAssetPack));
    }
}
