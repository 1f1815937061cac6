/*
 * Passes Load, Unload and Dispose on to its member handles and reports their progress as a group.
 * It subscribes to each member on Add and unsubscribes on Remove. _loadedHandles holds the members
 * whose Loaded event has arrived with no Unloaded since, and its size decides when AllLoaded and
 * AllUnloaded are raised.
 */
using System.Collections;

namespace Kelzo.Assets;

/// <summary>A set of handles that load, unload and end together.</summary>
public sealed class AssetHandleCollection : ICollection<IAssetHandle>, IDisposable
{
    private readonly HashSet<IAssetHandle> _handles = [];
    private readonly HashSet<IAssetHandle> _loadedHandles = [];

    public AssetHandleCollection() { }

    public AssetHandleCollection(IEnumerable<IAssetHandle?> handles)
    {
        ArgumentNullException.ThrowIfNull(handles);
        // OfType leaves out the nulls that a provider may return for a key.
        foreach (var handle in handles.OfType<IAssetHandle>())
            Add(handle);
    }

    public AssetHandleCollection(IAssetResources resources, IEnumerable<string?> keys)
        : this(keys.Where(key => !string.IsNullOrEmpty(key)).Select(key => resources.GetHandle<EngineObject>(key!))) { }

    public event Action<AssetHandleCollection>? AllLoaded;
    public event Action<AssetHandleCollection>? AllUnloaded;
    public event Action<IAssetHandle>? Loaded;
    public event Action<IAssetHandle>? Unloaded;

    public int Count => _handles.Count;
    public bool IsReadOnly => false;
    /// <summary>
    /// With no members, both this and IsUnloaded are true.
    /// </summary>
    public bool IsLoaded => _handles.All(handle => handle.IsLoaded);
    public bool IsUnloaded => !_handles.Any(handle => handle.IsLoaded);

    public IAssetHandle? GetHandle(string key) => _handles.FirstOrDefault(handle => handle.Key == key);

    public void Load() => Usable().ForEach(handle => handle.Load());

    public void Unload() => Usable().ForEach(handle => handle.Unload());

    public void Dispose()
    {
        // Members are disposed while still subscribed to, so loaded ones raise Unloaded, and the
        // last of them AllUnloaded, before Clear lets them go.
        Usable().ForEach(handle => handle.Dispose());
        Clear();
    }

    public void Add(IAssetHandle item)
    {
        // A second Add of the same handle stops here, otherwise its events would be heard twice.
        if (!_handles.Add(item))
            return;
        item.Loaded += OnLoaded;
        item.Unloaded += OnUnloaded;
    }

    /// <summary>
    /// Only ends the membership: the handle is neither unloaded nor disposed, and no event is
    /// raised.
    /// </summary>
    public bool Remove(IAssetHandle item)
    {
        item.Loaded -= OnLoaded;
        item.Unloaded -= OnUnloaded;
        _loadedHandles.Remove(item);
        return _handles.Remove(item);
    }

    /// <summary>
    /// Works on a copy of the set, because Remove changes the set during the loop.
    /// </summary>
    public void Clear() => _handles.ToList().ForEach(handle => Remove(handle));

    public bool Contains(IAssetHandle item) => _handles.Contains(item);

    public void CopyTo(IAssetHandle[] array, int arrayIndex) => _handles.CopyTo(array, arrayIndex);

    public IEnumerator<IAssetHandle> GetEnumerator() => _handles.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // A member whose load failed has disposed itself.
    private List<IAssetHandle> Usable() => [.. _handles.Where(handle => !handle.IsDisposed)];

    private void OnLoaded(IAssetHandle handle)
    {
        if (!_loadedHandles.Add(handle))
            return;
        Loaded?.Invoke(handle);
        // With three members, the first two loads raise only Loaded; the third makes the counts
        // equal and raises AllLoaded too.
        if (_loadedHandles.Count == Count)
            AllLoaded?.Invoke(this);
    }

    private void OnUnloaded(IAssetHandle handle)
    {
        if (!_loadedHandles.Remove(handle))
            return;
        Unloaded?.Invoke(handle);
        if (_loadedHandles.Count == 0)
            AllUnloaded?.Invoke(this);
    }
}
