using Kelzo.Commands;

namespace Kelzo.Animations.Overrides;

/// <summary>Loads a reference's asset; reverting releases it, and silences a load that is still under way.</summary>
public sealed class LoadAssetReferenceCommand<TAsset> : IAsyncCommand
    where TAsset : Asset
{
    private Operation? _pendingLoad;
    private bool _ownsLoad;

    public LoadAssetReferenceCommand(AssetReference<TAsset> assetReference)
    {
        ArgumentNullException.ThrowIfNull(assetReference);
        AssetReference = assetReference;
    }

    public event Action<IAsyncCommand>? Executed;
    public event Action<IAsyncCommand>? Reverted;

    public AssetReference<TAsset> AssetReference { get; }

    public void Execute()
    {
        StopWaiting();
        if (AssetReference.Asset is not null)
        {
            OnLoaded();
            return;
        }

        // When one reference is pushed twice, the asset stays until the push that loaded it is taken back.
        _ownsLoad |= !AssetReference.IsRequested;
        _pendingLoad = AssetReference.Load();
        _pendingLoad.Completed += OnLoaded;
    }

    public void Revert()
    {
        Release();
        Reverted?.Invoke(this);
    }

    public void Dispose()
    {
        Executed = Reverted = null;
        Release();
    }

    private void OnLoaded()
    {
        StopWaiting();
        Executed?.Invoke(this);
    }

    private void StopWaiting()
    {
        _pendingLoad?.Completed -= OnLoaded;
        _pendingLoad = null;
    }

    private void Release()
    {
        StopWaiting();
        if (_ownsLoad)
            AssetReference.Release();
        _ownsLoad = false;
    }
}
