/*
 * Keeps, for each key, the result and the action that frees it, so Release need not know whether
 * LoadAsset or Instantiate made the entry. Init must run first: it sets the ready flag and
 * registers the providers, and until then both loading methods throw. Both hurry the operation and
 * take its result only if it is there before they return. A key that failed is not kept, so it can
 * be tried again.
 */
using Kelzo.AssetDelivery.AddressLoading;

namespace Kelzo.AddressLoading;

/// <summary>
/// Gives the asset at an address within the call, or throws. An address is held once, however many ask for it: the first
/// release frees it for all.
/// </summary>
public static class SyncAddressLoader
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<string, (object Result, Action Release)> Handles = [];
        public bool Ready;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private const string NotInTime = "Sync LoadAsset failed to load in a sync way! ";

    private static Dictionary<string, (object Result, Action Release)> s_handles => Own.Handles;

    public static bool Ready
    {
        get => Own.Ready;
        private set => Own.Ready = value;
    }

    public static void Init()
    {
        Ready = true;
        Addresses.Initialize(
            new KelzoAsyncBundleProvider(),
            new KelzoSyncBundleProvider(),
            new SyncBundleProvider(),
            new SyncBundledAssetProvider()
        );
    }

    /// <exception cref="AddressLoadException">There is nothing of that type at the address, or not at once.</exception>
    public static T LoadAsset<T>(string key)
        where T : class
    {
        if (!Ready)
            throw new AddressLoadException($"{nameof(SyncAddressLoader)} is not initialized!");
        // Instantiate fills the same table, so asking here for a SceneObject under a key it holds
        // returns that live instance, not the asset.
        if (s_handles.TryGetValue(key, out var held))
            return held.Result as T ?? throw new AddressLoadException($"{key} is already held as another type.");

        var load = Addresses.Load<T>(key).Hurry();
        if (load.Result is T result)
        {
            s_handles.Add(key, (result, load.Release));
            return result;
        }

        // No entry was made for this load, so nothing else would release it. IsDone then separates
        // a load that ended without a usable result from one that did not end within the call.
        load.Release();
        var cause = load.Error == null ? "" : " Exception: " + load.Error.Message;
        throw new AddressLoadException(load.IsDone ? $"Sync LoadAsset has null result {key}{cause}" : NotInTime + key);
    }

    public static SceneObject Instantiate(string key, Transform? parent = null, bool instantiateInWorldSpace = false)
    {
        if (!Ready)
            throw new AddressLoadException(NotInTime + key);
        // A key has room for one entry, so a second instance could not be tracked under it. The
        // caller must release the key first.
        if (s_handles.ContainsKey(key))
            throw new AddressLoadException($"{key} is already held.");

        var making = Addresses.Instantiate(key, parent, instantiateInWorldSpace, hurry: true);
        if (making.Result is { } instance)
        {
            s_handles.Add(key, (instance, () => Addresses.ReleaseInstance(instance)));
            return instance;
        }

        // Nobody would own an instance that came later.
        making.Completed += () =>
        {
            if (making.Result is { } late)
                Addresses.ReleaseInstance(late);
        };
        throw new AddressLoadException(
            (making.IsDone ? "Sync Instantiate has null result " : "Sync Instantiate failed to finish! ") + key
        );
    }

    public static bool IsHeld(string key) => s_handles.ContainsKey(key);

    public static void Release(string key)
    {
        // The entry is removed before its action runs, so a second Release of the same key logs an
        // error instead of freeing twice.
        if (s_handles.Remove(key, out var held))
            held.Release();
        else
            Log.Error($"No Handle found for key {key}, nothing will be released.");
    }
}

public sealed class AddressLoadException(string message) : Exception(message);
