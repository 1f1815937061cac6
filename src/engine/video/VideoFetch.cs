using Engine.Net;

namespace Engine;

/// <summary>Gets the video at a web or file address, away from the frame. One from the web has no sound tracks.</summary>
internal sealed class VideoFetch : IDisposable
{
    // A clip of the length that a screen plays, held in memory while it plays.
    private const int MostBytes = 64 << 20;

    private readonly HttpRequest? _request;
    private readonly Task<VideoClip>? _reading;

    public VideoFetch(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
            _reading = Task.FromException<VideoClip>(new IOException($"\"{address}\" is no address."));
        else if (uri.IsFile)
            _reading = MainThread.Background(() => VideoClip.Read(uri.LocalPath));
        else
            _request = new HttpRequest(HttpVerb.Get, address) { MostBytes = MostBytes, FollowsRedirects = true }.Send();
    }

    public bool IsDone => _request?.IsDone ?? _reading!.IsCompleted;

    /// <summary>Once it is done: the clip, or why there is none.</summary>
    public (VideoClip? Clip, string Error) Outcome() =>
        (_request, _reading) switch
        {
            ({ Result: HttpResult.Success }, _) => (VideoClip.Decode(_request.Bytes), "The address holds no video."),
            (not null, _) => (null, $"The video cannot be fetched: {_request.Error}"),
            (_, { Exception: { } error }) => (null, $"The video cannot be read: {error.InnerException?.Message}"),
            _ => (_reading!.Result, ""),
        };

    public void Dispose() => _request?.Dispose();
}
