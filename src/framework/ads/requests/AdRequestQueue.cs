namespace Kelzo.Advertising.Services;

/// <summary>The requests that wait while a service is busy, oldest first.</summary>
public static class AdRequestQueue
{
    private static readonly Queue<AdRequest> s_requests = [];

    public static void Add(AdRequest request) => s_requests.Enqueue(request);

    public static AdRequest? Get() => s_requests.TryDequeue(out var request) ? request : null;
}
