/*
 * Creates copies of the loaded asset and keeps them in one list, which decides what this handle
 * may destroy. Instantiate adds to it; DestroyInstance and RemoveInstance act only on a living
 * copy found in it. The removal events come after the list has changed, so a listener reads the
 * new InstanceCount.
 */
namespace Kelzo.Assets;

// The copies made of the asset, which are this handle's until they are destroyed or removed.
public abstract partial class AssetHandle<TAsset, TResources>
{
    private Action<IAssetHandle>? _instanceRemoved;

    public event Action<IAssetHandle<TAsset>>? InstanceRemoved;

    event Action<IAssetHandle>? IAssetHandle.InstanceRemoved
    {
        add => _instanceRemoved += value;
        remove => _instanceRemoved -= value;
    }

    public int InstanceCount => Instances.Count;

    protected List<EngineObject> Instances { get; } = [];

    public virtual TAsset? Instantiate()
    {
        var instance = CreateInstance(Asset);
        if (instance != null)
            Instances.Add(instance);
        return instance;
    }

    EngineObject? IAssetHandle.Instantiate() => Instantiate();

    public void DestroyInstance(TAsset instance)
    {
        if (!instance.IsAlive() || !Instances.Remove(instance))
            return;
        DestroyWhole(instance);
        OnInstanceRemoved();
    }

    public void RemoveInstance(TAsset instance)
    {
        if (instance.IsAlive() && Instances.Remove(instance))
            OnInstanceRemoved();
    }

    /// <summary>
    /// However many dead copies are dropped, the event is raised once, and not at all when there
    /// were none.
    /// </summary>
    public void ClearNullInstances()
    {
        if (Instances.RemoveAll(instance => !instance.IsAlive()) > 0)
            OnInstanceRemoved();
    }

    /// <summary>
    /// Runs on unload when DestroyAllOnUnload is true, and raises no InstanceRemoved.
    /// </summary>
    public virtual void DestroyAll()
    {
        Instances.ForEach(DestroyWhole);
        Instances.Clear();
    }

    /// <summary>
    /// A component is only part of its scene object, so the whole object is destroyed with it.
    /// </summary>
    private static void DestroyWhole(EngineObject instance) =>
        World.Destroy((instance as Component)?.SceneObject ?? instance);

    private static TAsset? CreateInstance(TAsset? asset)
    {
        // When errors are only logged, execution goes on: the null asset falls to the last case,
        // and Instantiate returns null and records nothing.
        if (asset == null)
            AssetExceptions.Handle(new ArgumentNullException(nameof(asset), "Instantiation failed (asset is null)."));

        EngineObject? copy = asset switch
        {
            SceneObject template => template.Instantiate(),
            Component part => part.Instantiate(),
            Asset data => data.Duplicate(),
            _ => null,
        };
        return copy as TAsset;
    }

    private void OnInstanceRemoved()
    {
        _instanceRemoved?.Invoke(this);
        InstanceRemoved?.Invoke(this);
    }
}
