using Kelzo.Downloads.Manifest;

namespace Kelzo.Downloads.Requests;

/// <summary>
/// Downloads a per-asset manifest and then the content file that it names, replacing the stored copies only when
/// the manifest changed. Once the content request starts, the caller hears from that one.
/// </summary>
[AssetRequest(ManifestEntry.RequestExtension)]
public class ManifestRequest(string relativePath) : AssetDownloadRequest(relativePath)
{
    public const string NewManifestPersistentPostfix = "__NEW";

    private const string NotStarted = "[Not Started]";
    private const string ManifestError = "[Manifest Error]";

    private AssetDownloadRequest? _childRequest;
    private string _childRelativePath = NotStarted;
    private ManifestEntry? _currentManifest;

    public ManifestEntry? NewManifest { get; private set; }

    /// <summary>The content path the manifest names, once it was read.</summary>
    public string ChildRelativePath => _childRelativePath;

    public override AssetDownloadRequest Clone(string relativePath) => new ManifestRequest(relativePath);

    protected override long MostFileBytes => MostDocumentBytes;

    protected override void OnDownloadHandlerMoveAsset(string source, string destination) =>
        base.OnDownloadHandlerMoveAsset(source, destination + NewManifestPersistentPostfix);

    /// <summary>
    /// Reached with a freshly downloaded manifest beside the stored one, or with the stored one found current, which
    /// then stands for the new one.
    /// </summary>
    protected override void OnSuccess()
    {
        var newPath = RelativePath + NewManifestPersistentPostfix;
        _currentManifest = ManifestEntry.LoadFromDisk(RelativePath);
        NewManifest = ManifestEntry.LoadFromDisk(newPath) ?? _currentManifest;
        if (NewManifest is null)
        {
            _childRelativePath = ManifestError;
            OnFail(FailReason.ManifestOfflineRequiresDownload);
            return;
        }

        _childRelativePath = NewManifest.RelativePath;
        try
        {
            _childRequest = RequestFactory.CreateRequest(_childRelativePath);
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException)
        {
            _childRelativePath = ManifestError;
            OnFail(FailReason.InvalidResponse);
            return;
        }
        _childRequest.IsChild = true;
        CombineCallbacks(_childRequest, this);
        Dispose();

        if (_currentManifest is null || _currentManifest != NewManifest)
        {
            if (NewManifest.RequiresContentDownload())
            {
                if (_currentManifest is not null)
                    FileIO.Files.PersistentAssets.Delete(_currentManifest.RelativePath);
                FileIO.Files.PersistentAssets.Delete(NewManifest.RelativePath);
                NewManifest.OverwriteAssetManifest();
            }
            FileIO.Files.PersistentAssets.Delete(RelativePath);
            if (FileIO.Files.PersistentAssets.RelativeToAbsolutePath(RelativePath) is { } stored)
                Engine.Files.Copy(NewManifest.FilePath, stored);
        }

        if (FileIO.Files.PersistentAssets.Exists(newPath))
            FileIO.Files.PersistentAssets.Delete(newPath);
        _childRequest.StartDownload();
    }

    /// <summary>Offline, the content on the device serves when it matches the stored manifest; only then is nothing reported.</summary>
    protected override void OnFail(FailReason reason)
    {
        var stored = ManifestEntry.LoadFromDisk(RelativePath);
        if (stored is null || stored.RequiresContentDownload())
            base.OnFail(
                reason == FailReason.CannotConnectToInternet ? FailReason.ManifestOfflineRequiresDownload : reason
            );
        else
            IsDownloading = false;
        DeletePersistentDataFile();
        if (_childRequest is null)
        {
            RaiseCompleted();
            Dispose();
        }
    }

    /// <summary>The content request ends the operation; a failure ends it here.</summary>
    protected override void OnComplete() => IsDownloading = false;
}
