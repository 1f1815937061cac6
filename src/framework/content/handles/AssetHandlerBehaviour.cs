/*
 * Ties a handle to the life of a component: waking takes one from the provider, enabling and
 * disabling load and unload it as the two flags say, and destruction disposes it. The AssetHandle
 * setter subscribes Handle to the handle's events, and that is how each asset reaches HandleAsset
 * in the subclass.
 */
namespace Kelzo.Assets;

public abstract class AssetHandlerBehaviour : Component
{
    /// <summary>Takes a new handle from the provider.</summary>
    public abstract void RefreshHandle();
}

/// <summary>A component that owns one handle, and is given its asset after each load and none after each unload.</summary>
public abstract class AssetHandlerBehaviour<T> : AssetHandlerBehaviour, IAssetHandler, IAssetHandler<T>
    where T : EngineObject
{
    internal AssetResourcesAsset? _resources;
    internal string _key = "";
    internal bool _loadOnEnable = true;
    internal bool _unloadOnDisable = true;

    /// <summary>Setting another disposes the old one.</summary>
    [field: NotCopied]
    public IAssetHandle<T>? AssetHandle
    {
        get => field is { IsDisposed: false } ? field : null;
        set
        {
            if (field == value)
                return;

            // Unsubscribing comes before Dispose, so the old handle's unload does not reach
            // HandleAsset.
            field?.Loaded -= Handle;
            field?.Unloaded -= Handle;
            // Goes through the getter, which hides a handle already disposed, as disposing it
            // again would be an error.
            AssetHandle?.Dispose();
            field = value;
            field?.Loaded += Handle;
            field?.Unloaded += Handle;
            Handle(field);
        }
    }

    public void Load() => AssetHandle?.Load();

    public void Unload() => AssetHandle?.Unload();

    public override void RefreshHandle()
    {
        // Without a key, a provider or a handle from it, the present handle stays.
        if (_key.Length == 0 || _resources?.GetHandle<T>(_key) is not { } handle)
            return;

        // Read before the assignment, which disposes the old handle and loses its loaded state.
        var loads = AssetHandle is { IsLoaded: true } || IsInPlay && _loadOnEnable;
        AssetHandle = handle;
        if (loads)
            Load();
    }

    /// <summary>
    /// A handle without an asset passes null on; a null handle passes nothing.
    /// </summary>
    public virtual void Handle(IAssetHandle<T>? handle)
    {
        if (handle != null)
            HandleAsset(handle.Asset);
    }

    void IAssetHandler.Handle(IAssetHandle? handle) => Handle(handle == null ? null : AssetHandle);

    protected abstract void HandleAsset(T? asset);

    protected override void WhenWoken() => RefreshHandle();

    protected override void WhenEnabled()
    {
        if (_loadOnEnable)
            Load();
    }

    protected override void WhenDisabled()
    {
        if (_unloadOnDisable)
            Unload();
    }

    protected override void WhenDestroyed() => AssetHandle = null;
}
