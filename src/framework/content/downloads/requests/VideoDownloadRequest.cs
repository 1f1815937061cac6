namespace Kelzo.Downloads.Requests;

/// <summary>Downloads and stores a video; nothing is made from it.</summary>
[AssetRequest(".mp4")]
public class VideoDownloadRequest(string relativePath) : AssetDownloadRequest<Texture>(relativePath)
{
    public override Texture? GetRequestContents()
    {
        RequireDownloadedFile("Moview Texture", "Movie Texture");
        throw new NotImplementedException("Loading an video from disk has not been implemented yet.");
    }

    public override AssetDownloadRequest Clone(string relativePath) => new VideoDownloadRequest(relativePath);
}
