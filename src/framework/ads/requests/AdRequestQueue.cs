namespace Kelzo.Advertising.Services;

/// <summary>The requests that wait while a service is busy, oldest first.</summary>
public static class AdRequestQueue
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly Queue<AdRequest> Requests = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private static Queue<AdRequest> s_requests => Own.Requests;

    public static void Add(AdRequest request) => s_requests.Enqueue(request);

    public static AdRequest? Get() => s_requests.TryDequeue(out var request) ? request : null;
}
