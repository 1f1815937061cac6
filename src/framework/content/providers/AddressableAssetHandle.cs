/*
 * Keeps one address load and counts the instantiations still running. An unload or a disposal is
 * only noted while either is under way, and each completion calls FinishRequestedUnload to see
 * whether it can now be carried out. Instances are tracked apart from the load and go back to the
 * loader through Destroy or DestroyAll.
 */
namespace Kelzo.Assets.Addressable;

/// <summary>
/// Loads and instantiates through the address loader. Instances outlive an unload, and an unload waits for whatever is
/// under way.
/// </summary>
public class AddressableAssetHandle<TAsset>(AddressableResources resources, string key)
    : AssetHandle<TAsset, AddressableResources>(resources, key)
    where TAsset : EngineObject
{
    /// <summary>
    /// Set from BeginLoad until the unload is finished, so it also tells whether there is anything
    /// to release.
    /// </summary>
    private AddressLoad? _load;
    private int _instantiating;
    private bool _isUnloadRequested;

    public override float Progress => _load?.Progress ?? 0;
    public bool AsyncProcessInProgress => _load is { IsDone: false } || _instantiating > 0;

    protected override bool DestroyAllOnUnload => false;

    /// <summary>None: instances are made with <see cref="InstantiateAsync"/> only.</summary>
    public override TAsset? Instantiate() => null;

    /// <summary>The handle need not be loaded.</summary>
    public Operation<SceneObject> InstantiateAsync(Action<SceneObject?>? instantiateComplete)
    {
        if (IsDisposed)
        {
            Log.Warning($"Handle is disposed (Key=\"{Key}\"): the operation that it returns will never complete.");
            instantiateComplete?.Invoke(null);
            return new();
        }

        _instantiating++;
        var making = Addresses.Instantiate(Key);
        making.Completed += () =>
        {
            // Must come before FinishRequestedUnload, which would otherwise still count this
            // instantiation as running.
            _instantiating--;
            if (making.Result is { } instance)
                Instances.Add(instance);
            FinishRequestedUnload();
            instantiateComplete?.Invoke(making.Result);
        };
        return making;
    }

    /// <summary>
    /// Ignores objects that this handle did not make, and those already released.
    /// </summary>
    public void Destroy(SceneObject? target)
    {
        if (target.IsAlive() && Instances.Remove(target))
            Addresses.ReleaseInstance(target);
    }

    public override void DestroyAll()
    {
        foreach (var instance in Instances.OfType<SceneObject>())
        {
            if (!instance.IsAlive())
                Log.Warning($"An instance of \"{Key}\" was destroyed outside its handle.");
            // Instances destroyed elsewhere are released too, since the loader keeps its own
            // count.
            Addresses.ReleaseInstance(instance);
        }
        Instances.Clear();
    }

    protected override void BeginLoad()
    {
        // Withdraws an unload that is still waiting. If the load is still running, its completion
        // then accepts the result as usual.
        _isUnloadRequested = false;
        if (_load != null)
            return;

        var load = _load = Addresses.Load<TAsset>(Key);
        load.Completed += () =>
        {
            if (_isUnloadRequested || IsDisposed)
                FinishRequestedUnload();
            else
                Accept(load.Result, "The address loader");
        };
    }

    protected override void BeginUnload()
    {
        _isUnloadRequested = true;
        FinishRequestedUnload();
    }

    protected override void OnDisposed()
    {
        base.OnDisposed();
        DestroyAll();
        if (_load != null)
            FinishRequestedUnload();
    }

    private void FinishRequestedUnload()
    {
        // With two instantiations running, the first completion leaves the count at 1 and returns
        // here; the second brings it to 0 and goes on.
        if (AsyncProcessInProgress || !(_isUnloadRequested || IsDisposed))
            return;

        _load?.Release();
        (_load, _isUnloadRequested) = (null, false);
        OnUnloaded();
    }
}
