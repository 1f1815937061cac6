/*
 * Finds open bundles by name and remembers the request that opened each path, so that providers
 * asking for the same path share it. The requests are kept per launch.
 */
namespace Kelzo.Assets.Bundles;

/// <summary>Sees to it that a bundle file is open only once, however many providers want it.</summary>
public static class BundleUtility
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Dictionary<string, Operation<Bundle>> OpenRequests = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private static Dictionary<string, Operation<Bundle>> s_openRequests => Own.OpenRequests;

    /// <summary>
    /// For "a/ui.bundle" it looks for "ui", then for "ui.bundle". The folder plays no part in the
    /// match.
    /// </summary>
    public static Bundle? GetLoadedByPath(string path) =>
        Check(path)
            ? GetLoadedByName(Path.GetFileNameWithoutExtension(path)) ?? GetLoadedByName(Path.GetFileName(path))
            : null;

    public static Bundle? GetLoadedByName(string name) =>
        Check(name) ? Bundle.All.FirstOrDefault(bundle => bundle.Name == name) : null;

    public static Operation<Bundle>? LoadFromFileAsync(string path)
    {
        if (!Check(path))
            return null;
        // A request is reused while it runs or while its bundle is alive. One that failed, or
        // whose bundle was closed, is replaced, so the file can be opened again.
        if (!s_openRequests.TryGetValue(path, out var request) || request.IsDone && !request.Result.IsAlive())
            s_openRequests[path] = request = Bundle.OpenLater(path);
        return request;
    }

    public static void UnloadByPath(string path, bool unloadAllLoadedObjects)
    {
        GetLoadedByPath(path)?.Close(unloadAllLoadedObjects);
        s_openRequests.Remove(path);
    }

    /// <summary>
    /// The second argument is filled in with the caller's expression, so the report says which
    /// value was empty.
    /// </summary>
    internal static bool Check(
        string? text,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(text))] string name = ""
    )
    {
        if (string.IsNullOrEmpty(text))
            AssetExceptions.Handle(new ArgumentException($"{name} is empty/null."));
        return !string.IsNullOrEmpty(text);
    }
}
