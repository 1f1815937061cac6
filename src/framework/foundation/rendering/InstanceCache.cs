namespace Kelzo.Utilities;

/// <summary>Keeps one copy for each template or asset, and destroys the copies when it is disposed of.</summary>
public sealed class InstanceCache<T> : IInstanceCache<T>, IDisposable
    where T : EngineObject
{
    private readonly Dictionary<T, T> _instancesByAsset = [];
    private readonly Dictionary<T, T> _assetsByInstance = [];
    private bool _isDisposed;

    public IReadOnlyCollection<T> Instances => _instancesByAsset.Values;

    public T? GetAsset(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return _assetsByInstance.GetValueOrDefault(instance);
    }

    public T GetInstance(T asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (_instancesByAsset.TryGetValue(asset, out var instance))
            return instance;
        instance = _instancesByAsset[asset] = (T)Copy(asset);
        _assetsByInstance[instance] = asset;
        return instance;
    }

    public void Dispose()
    {
        if (_isDisposed)
            throw new ObjectDisposedException(nameof(InstanceCache<>));
        _isDisposed = true;
        foreach (var instance in Instances)
            World.Destroy(instance is Component component ? component.SceneObject : instance);
        _instancesByAsset.Clear();
        _assetsByInstance.Clear();
    }

    private static EngineObject Copy(EngineObject original) =>
        original switch
        {
            Asset asset => asset.Duplicate(),
            Component component => component.Instantiate(),
            _ => ((SceneObject)original).Instantiate(),
        };
}
