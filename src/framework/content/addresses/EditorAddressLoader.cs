/*
 * Shares one load per address among its callers and counts them in state kept per launch. GetAsset
 * adds a user and RemoveAsset takes one away, so the calls must be paired; the last removal
 * releases the load. RemoveEditorAddressable and ReleaseEntireAddressCache release whatever the
 * count.
 */
namespace Kelzo.AddressLoading;

/// <summary>The labels by which tools may group addresses.</summary>
public class AddressLoadingSettingsAsset : Asset
{
    public List<string> Labels { get; } = [];
}

/// <summary>Loads by address for tools, counting the users of each address.</summary>
public static class EditorAddressLoader
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<string, (AddressLoad Load, int Count)> Handles = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private static Dictionary<string, (AddressLoad Load, int Count)> s_handles => Own.Handles;

    public static T? GetAsset<T>(string key)
        where T : class
    {
        var (load, count) = s_handles.TryGetValue(key, out var held) ? held : (Addresses.Load<T>(key).Hurry(), 0);
        // The count rises even if the result is null or of another type, so such a call needs its
        // RemoveAsset too.
        s_handles[key] = (load, count + 1);
        return load.Result as T;
    }

    public static void RemoveAsset(string key)
    {
        // At a count of 2 the load stays with 1 user left; at 1 it is released, and an unknown key
        // is ignored.
        if (s_handles.GetValueOrDefault(key) is (var load, > 1 and var count))
            s_handles[key] = (load, count - 1);
        else
            RemoveEditorAddressable(key);
    }

    public static void RemoveAsset(string key, EngineObject asset)
    {
        World.Destroy(asset);
        RemoveAsset(key);
    }

    public static void RemoveEditorAddressable(string key)
    {
        if (s_handles.Remove(key, out var held))
            held.Load.Release();
    }

    public static void ReleaseEntireAddressCache() => s_handles.Keys.ToList().ForEach(RemoveEditorAddressable);
}
