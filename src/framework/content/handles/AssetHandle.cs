/*
 * Takes a handle through loading, unloading and disposal. Load and Unload check the state and hand
 * the work to BeginLoad and BeginUnload of the provider's subclass, which reports back through
 * Accept and OnUnloaded. Accept picks the asset out of what was loaded and goes on to OnLoaded, or
 * disposes the handle. Dependencies follow the handle through all three stages.
 */
namespace Kelzo.Assets;

/// <summary>What the handles of all providers share: their state, their events and the assets that their asset depends on.</summary>
public abstract partial class AssetHandle<TAsset, TResources>(TResources resources, string key, Type? type = null)
    : IAssetHandle<TAsset>
    where TAsset : EngineObject
    where TResources : AssetResources
{
    /// <summary>
    /// The untyped interface's events need delegates of another type, so each event has two lists
    /// of subscribers, which are raised and cleared together.
    /// </summary>
    private Action<IAssetHandle>? _disposed;
    private Action<IAssetHandle>? _loaded;
    private Action<IAssetHandle>? _unloaded;

    public event Action<IAssetHandle<TAsset>>? Disposed;
    public event Action<IAssetHandle<TAsset>>? Loaded;
    public event Action<IAssetHandle<TAsset>>? Unloaded;

    event Action<IAssetHandle>? IAssetHandle.Disposed
    {
        add => _disposed += value;
        remove => _disposed -= value;
    }

    event Action<IAssetHandle>? IAssetHandle.Loaded
    {
        add => _loaded += value;
        remove => _loaded -= value;
    }

    event Action<IAssetHandle>? IAssetHandle.Unloaded
    {
        add => _unloaded += value;
        remove => _unloaded -= value;
    }

    public string Key => key;
    public TResources Resources => resources;
    public Type Type => type ?? typeof(TAsset);
    public TAsset? Asset { get; protected set; }
    public AssetHandleCollection? Dependencies { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsDisposed { get; private set; }
    public abstract float Progress { get; }

    EngineObject? IAssetHandle.Asset => Asset;
    IAssetResources IAssetHandle.AssetResources => resources;

    protected virtual bool DestroyAllOnUnload => true;

    /// <summary>The asset itself, or for a template its component of that type.</summary>
    public static T? GetAssetReference<T>(object? asset)
        where T : class => asset as T ?? (asset as SceneObject)?.Get<T>();

    public void Load()
    {
        if (RefuseIfDisposed())
            return;
        if (IsLoaded)
            Log.Warning($"Handle is already loaded (Key=\"{Key}\").");
        else
            BeginLoad();
    }

    public void Unload()
    {
        if (!RefuseIfDisposed())
            BeginUnload();
    }

    public void Dispose()
    {
        if (RefuseIfDisposed())
            return;
        // Unloading has to come before OnDisposed, because Unload is refused once IsDisposed is
        // set. A handle that is not loaded raises only Disposed.
        if (IsLoaded)
            Unload();
        OnDisposed();
    }

    /// <summary>Called also while an earlier load is under way.</summary>
    protected abstract void BeginLoad();

    protected abstract void BeginUnload();

    /// <summary>The key, in this provider, of an asset that a template names by its path.</summary>
    protected virtual string AssetPathToKey(string path) => path;

    /// <summary>Ends a load with what it brought. Without a usable asset the handle is disposed, and the error reported.</summary>
    protected void Accept(object? loaded, string source)
    {
        // If TAsset is a component type and a template was loaded, this is the template's
        // component. A template without one gives null and ends in the InvalidCastException below,
        // while a null result ends in the KeyNotFoundException.
        Asset = GetAssetReference<TAsset>(loaded);
        if (Asset != null)
        {
            OnLoaded();
            return;
        }

        // Comes before the report because Handle may throw, and the handle must be disposed by
        // then.
        Dispose();
        AssetExceptions.Handle(
            loaded == null
                ? new KeyNotFoundException($"{source} does not contain the requested key (Key=\"{Key}\").")
                : new InvalidCastException($"Loaded asset type mismatch (Expected: \"{typeof(TAsset).Name}\").")
        );
    }

    protected virtual void OnLoaded()
    {
        // Set before the events, so that listeners already see a loaded handle with its asset.
        IsLoaded = true;
        // The collection is made once, on the first load that finds dependencies, and later loads
        // use the same handles again. Only an asset that is itself a scene object can have them.
        Dependencies ??= (Asset as SceneObject)?.Get<AssetDependencies>()?.GetAssetHandles(resources, AssetPathToKey);
        Dependencies?.Load();
        _loaded?.Invoke(this);
        Loaded?.Invoke(this);
    }

    protected virtual void OnUnloaded()
    {
        (Asset, IsLoaded) = (null, false);
        // Asset is already null here, so listeners to Unloaded find none, and the copies are gone
        // before they are called.
        if (DestroyAllOnUnload)
            DestroyAll();
        Dependencies?.Unload();
        _unloaded?.Invoke(this);
        Unloaded?.Invoke(this);
    }

    protected virtual void OnDisposed()
    {
        // Set first, so that a listener to Disposed already sees the final state.
        IsDisposed = true;
        Dependencies?.Dispose();
        _disposed?.Invoke(this);
        Disposed?.Invoke(this);
        // Subscribers are dropped only after Disposed has reached them.
        _disposed = _loaded = _unloaded = null;
        Disposed = Loaded = Unloaded = null;
    }

    /// <summary>
    /// By default the error is thrown from here. If errors are only logged, the true result is what
    /// stops the caller, so every caller has to test it.
    /// </summary>
    private bool RefuseIfDisposed()
    {
        if (IsDisposed)
            AssetExceptions.Handle(
                new ObjectDisposedException(null, $"Handle has already been disposed (Key=\"{Key}\").")
            );
        return IsDisposed;
    }
}
