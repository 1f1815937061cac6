/*
 * Shares one open bundle among its handles. A handle that finds no bundle subscribes to
 * BundleLoaded and calls Load, which adopts a bundle already open or starts to open the file.
 * Either way OnBundleLoaded stores the bundle and wakes the waiting handles. OnCleared closes it
 * and resets the state, so that a later Load begins afresh.
 */
namespace Kelzo.Assets.Bundles;

/// <summary>Provides the assets of one bundle file, which it opens when the first handle loads and closes after the last.</summary>
public class BundleResources : AssetResources
{
    private readonly string _path;
    private readonly List<IAssetProcessor> _processors = [new BundleAssetProcessor()];

    public BundleResources(string path) => BundleUtility.Check(_path = path);

    /// <summary>Not raised for a file that cannot be opened: its handles wait on.</summary>
    public event Action<Bundle>? BundleLoaded;

    public Bundle? Bundle
    {
        // A bundle that was closed elsewhere reads as null, so the next Load looks for it again.
        get => field.IfAlive();
        private set;
    }

    public Operation<Bundle>? CreateOperation { get; private set; }
    public bool IsLoading => CreateOperation is { IsDone: false };

    /// <summary>Whether closing the bundle also destroys what was loaded from it.</summary>
    public bool DestroyAssetsOnUnload { get; set; }

    internal Dictionary<string, Operation<EngineObject>> LoadOperations { get; } = [];

    public static void Preprocess(IEnumerable<IAssetProcessor?> processors, EngineObject? asset, object source)
    {
        foreach (var processor in processors)
            processor?.Process(asset, source);
    }

    public void Load()
    {
        if (Bundle != null)
            return;
        if (BundleUtility.GetLoadedByPath(_path) is { } open)
            OnBundleLoaded(open);
        else
            CreateBundle(_path);
    }

    /// <summary>
    /// Does nothing until the bundle is open; an opening under way goes on.
    /// </summary>
    public void Unload()
    {
        if (Bundle != null)
            OnCleared();
    }

    protected override IAssetHandle<T> CreateHandle<T>(string key) => new BundleAssetHandle<T>(this, key);

    protected override IAssetHandle CreateHandle(string key, Type type) =>
        new BundleAssetHandle<EngineObject>(this, key, type);

    protected virtual void CreateBundle(string path)
    {
        if (IsLoading || BundleUtility.LoadFromFileAsync(path) is not { } opening)
            return;

        CreateOperation = opening;
        opening.Completed += () =>
        {
            // OnCleared resets CreateOperation, so a result that arrives after it is ignored.
            if (CreateOperation == opening && opening.Result is { } bundle)
                OnBundleLoaded(bundle);
        };
    }

    protected override void OnLoaded(IAssetHandle handle)
    {
        // The asset is entered in the books first, then processed with the bundle as its source.
        base.OnLoaded(handle);
        if (Bundle is { } bundle)
            Preprocess(_processors, handle.Asset, bundle);
    }

    protected override void OnCleared()
    {
        Bundle?.Close(DestroyAssetsOnUnload);
        // These operations belong to the closed bundle and must not serve the next one.
        LoadOperations.Clear();
        (Bundle, BundleLoaded, CreateOperation) = (null, null, null);
        base.OnCleared();
    }

    private void OnBundleLoaded(Bundle bundle)
    {
        // Must be set before the event: the handles read Bundle as they are called, and would
        // otherwise start waiting again.
        Bundle = bundle;
        BundleLoaded?.Invoke(bundle);
    }
}
