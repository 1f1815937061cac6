namespace Kelzo.Assets;

/// <summary>Stands for one asset of one provider. It loads and unloads any number of times, and ends disposed.</summary>
public interface IAssetHandle : IDisposable
{
    event Action<IAssetHandle>? Disposed;
    event Action<IAssetHandle>? InstanceRemoved;
    event Action<IAssetHandle>? Loaded;
    event Action<IAssetHandle>? Unloaded;

    EngineObject? Asset { get; }
    IAssetResources AssetResources { get; }
    bool IsDisposed { get; }
    bool IsLoaded { get; }
    string Key { get; }
    float Progress { get; }
    Type Type { get; }

    EngineObject? Instantiate();

    void Load();

    void Unload();
}

/// <summary>Its events come after those of the untyped handle.</summary>
public interface IAssetHandle<T> : IAssetHandle
    where T : EngineObject
{
    new event Action<IAssetHandle<T>>? Disposed;
    new event Action<IAssetHandle<T>>? InstanceRemoved;
    new event Action<IAssetHandle<T>>? Loaded;
    new event Action<IAssetHandle<T>>? Unloaded;

    new T? Asset { get; }

    /// <summary>Forgets the instances that were destroyed elsewhere.</summary>
    void ClearNullInstances();

    void DestroyInstance(T instance);

    new T? Instantiate();

    /// <summary>The instance lives on, and is no longer this handle's.</summary>
    void RemoveInstance(T instance);
}

/// <summary>A provider of assets. Every call makes a new handle.</summary>
public interface IAssetResources
{
    IAssetHandle<T>? GetHandle<T>(string key)
        where T : EngineObject;

    IAssetHandle? GetHandle(string key, Type type);
}

/// <summary>Adapts an asset that has just been loaded.</summary>
public interface IAssetProcessor
{
    void Process(EngineObject? asset, object? source);
}

public interface IAssetHandler
{
    void Handle(IAssetHandle? handle);
}

public interface IAssetHandler<T>
    where T : EngineObject
{
    void Handle(IAssetHandle<T>? handle);
}
