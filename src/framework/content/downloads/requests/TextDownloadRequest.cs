namespace Kelzo.Downloads.Requests;

[AssetRequest(".txt", ".xml", ".yaml", ".json")]
public class TextDownloadRequest(string relativePath) : AssetDownloadRequest<string>(relativePath)
{
    protected override long MostFileBytes => MostDocumentBytes;

    /// <summary>The downloaded text, else the shipped one, else empty.</summary>
    public override string GetRequestContents()
    {
        if (!IsComplete)
            throw new InvalidOperationException(
                "The request has not finished downloading; cannot get text from " + RelativePath
            );
        if (FileIO.Files.PersistentAssets.Exists(RelativePath))
            return FileIO.Files.PersistentAssets.ReadAllText(RelativePath);
        return FileIO.Files.StreamingAssets.Exists(RelativePath)
            ? FileIO.Files.StreamingAssets.ReadAllText(RelativePath)
            : "";
    }

    public override AssetDownloadRequest Clone(string relativePath) => new TextDownloadRequest(relativePath);
}
