namespace Kelzo.Downloads.Requests;

/// <summary>A request whose finished download turns into a <typeparamref name="T"/>.</summary>
public abstract class AssetDownloadRequest<T> : AssetDownloadRequest
{
    protected AssetDownloadRequest(string relativeBundlePath, int hashcode)
        : base(relativeBundlePath, hashcode) { }

    protected AssetDownloadRequest(string relativeBundlePath)
        : base(relativeBundlePath) { }

    public abstract T? GetRequestContents();

    /// <summary>The two errors of content asked for too early, or of a file that is gone.</summary>
    protected void RequireDownloadedFile(string contentName, string missingName)
    {
        if (!IsComplete)
            throw new InvalidOperationException(
                $"The request has not finished downloading; cannot get {contentName} from " + RelativePath
            );
        if (!Engine.Files.Exists(GetPersistentUri()))
            throw new InvalidOperationException(
                $"The file does not exist on disk; cannot get {missingName} from " + RelativePath
            );
    }
}
