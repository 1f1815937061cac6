namespace Kelzo.Assets;

/// <summary>A provider that keeps the book of its handles, and frees an asset when the last handle of its key unloads.</summary>
public abstract class AssetResources : IAssetResources
{
    private readonly HashSet<IAssetHandle> _handles = [];
    private readonly Dictionary<IAssetHandle, EngineObject?> _loaded = [];

    public IAssetHandle<T>? GetHandle<T>(string key)
        where T : EngineObject => OnCreated(CreateHandle<T>(key));

    public IAssetHandle? GetHandle(string key, Type type) => OnCreated(CreateHandle(key, type));

    /// <summary>Disposes every handle.</summary>
    public void Clear()
    {
        // Disposing one handle disposes those of its dependencies, and the last one clears the provider.
        while (_handles.FirstOrDefault() is { } handle)
            handle.Dispose();
    }

    protected abstract IAssetHandle<T> CreateHandle<T>(string key)
        where T : EngineObject;

    protected abstract IAssetHandle? CreateHandle(string key, Type type);

    protected virtual void OnLoaded(IAssetHandle handle) => _loaded[handle] = handle.Asset;

    protected virtual void OnUnloaded(IAssetHandle handle)
    {
        if (_loaded.Remove(handle, out var asset) && !_loaded.Keys.Any(other => other.Key == handle.Key))
            Unload(asset);
    }

    protected virtual void OnDisposed(IAssetHandle handle)
    {
        if (_handles.Remove(handle) && _handles.Count == 0)
            OnCleared();
    }

    /// <summary>The provider has no handle left.</summary>
    protected virtual void OnCleared() => Texture.ReleaseUnused();

    /// <summary>Templates stay, and a built-in asset gives up only what it can read again.</summary>
    protected virtual void Unload(EngineObject? asset)
    {
        (asset as SoundClip)?.ReleaseSamples();
        World.Destroy(asset as Asset);
    }

    private THandle? OnCreated<THandle>(THandle? handle)
        where THandle : IAssetHandle
    {
        if (handle == null)
        {
            AssetExceptions.Handle(new ArgumentNullException(nameof(handle), "handle is null."));
            return default;
        }

        handle.Disposed += OnDisposed;
        handle.Loaded += OnLoaded;
        handle.Unloaded += OnUnloaded;
        _handles.Add(handle);
        return handle;
    }
}
