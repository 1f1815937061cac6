namespace Kelzo.Downloads.Requests;

/// <summary>A bundle of this platform, under its bundle folder.</summary>
[AssetRequest(Extension)]
public class BundleDownloadRequest : AssetDownloadRequest<Bundle>
{
    public const string Extension = ".bundle";

    public BundleDownloadRequest(string relativeBundlePath)
        : base(relativeBundlePath) => RelativePath = AssetLocator.GetBundlePath(relativeBundlePath);

    public override string GetRemoteUri() => AssetLocator.GetRemoteUri(RelativePath);

    /// <summary>None when the file is no bundle.</summary>
    public override Bundle? GetRequestContents() => Bundle.Open(GetPersistentUri());

    public override AssetDownloadRequest Clone(string relativePath) => new BundleDownloadRequest(relativePath);
}
