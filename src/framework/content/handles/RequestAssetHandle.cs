namespace Kelzo.Assets;

/// <summary>A handle that waits for a request which all handles of its key share.</summary>
public abstract class RequestAssetHandle<TAsset, TResources>(TResources resources, string key, Type? type)
    : AssetHandle<TAsset, TResources>(resources, key, type)
    where TAsset : EngineObject
    where TResources : AssetResources
{
    /// <summary>None unless a load is under way.</summary>
    protected Operation<EngineObject>? Request { get; private set; }

    /// <param name="source">What the error calls the place where the asset should have been.</param>
    protected void WaitFor(Dictionary<string, Operation<EngineObject>> shared, Func<EngineObject?> load, string source)
    {
        if (Request != null)
            return;

        // A finished request serves for as long as its asset has not been released.
        if (!shared.TryGetValue(Key, out var request) || request.IsDone && !request.Result.IsAlive())
            shared[Key] = request = Operation<EngineObject>.Later(load);
        Request = request;
        request.Completed += () =>
        {
            Request = null;
            if (!IsDisposed)
                Accept(request.Result, source);
        };
    }

    protected override void BeginUnload()
    {
        if (Request == null)
            OnUnloaded();
        else
            Log.Warning($"Handle is already unloaded (Key=\"{Key}\").");
    }
}
