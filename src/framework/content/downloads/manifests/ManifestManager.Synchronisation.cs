/*
 * Drives synchronisation in two stages that share the state in Own. InitializeManifest loads the
 * local record and has AssetDownloader check the server and then the manifest's age; the offline,
 * unanswered, up-to-date and downloaded cases all lead to LoadManifest, which marks initialization
 * as finished. The update methods then pass paths to DownloadFiles, which flags their entries and
 * starts a bulk request under one tag. Its callbacks update the entries, save the local manifest
 * and raise DownloadComplete.
 */
using Kelzo.Debugging;
using Kelzo.Downloads.Requests;
using Kelzo.Downloads.Settings;
using Kelzo.Downloads.Utilities;

namespace Kelzo.Downloads.Manifest;

// Fetches the server manifest when the network's copy differs, and then the files whose local record does not match it.
public static partial class ManifestManager
{
    public const string BulkRequestTag = "ManifestManagerBulkRequest";
    public const string RemoteHost = "RemoteHost";
    public const string RemoteUri = "RemoteUri";

    private const string LogTag = "ManifestManager";

    public static event Action DownloadComplete
    {
        add => Own.DownloadComplete += value;
        remove => Own.DownloadComplete -= value;
    }

    public static YieldForFileSynchronization WaitForFileSynchronization { get; } = new();

    /// <summary>The latest bulk download, or none before the first.</summary>
    public static BulkRequest? BulkRequest => Own.BulkRequest;

    public static List<string> OutdatedFiles => GetOutdatedFiles();

    /// <summary>
    /// Zero also covers a bulk request that is neither downloading nor complete.
    /// </summary>
    public static float UpdateProgress =>
        Own.BulkRequest switch
        {
            null => 0,
            { IsDownloading: true } => Own.BulkRequest.Progress,
            { IsComplete: true } => 1,
            _ => 0,
        };

    public static bool IsUpdating => IsInitializing && !IsInitialized && Own.BulkRequest is { Progress: > 0 };

    /// <summary>
    /// Loads the local manifest, then checks the server's and fetches it when the device's copy differs. Offline, or
    /// with the server silent, the stored copy serves.
    /// </summary>
    public static void InitializeManifest()
    {
        // A call during a running check does nothing. LoadManifest clears the flag, so a later
        // call checks the server again.
        if (IsInitializing)
            return;

        // A local manifest that is already loaded is kept, so changes not yet saved survive a
        // second initialization.
        Own.LocalManifest ??= Manifest.CreateOrLoad<LocalManifest>();
        Own.LocalManifest.Save();
        // Must be set before the branches below: offline, LoadManifest runs within this call and
        // clears it, and setting it afterwards would block later calls.
        IsInitializing = true;

        if (!Reachability.IsInternetReachable)
        {
            LogManifestIssue(ManifestErrors.InternetNotAvailable);
            LoadManifest();
            return;
        }

        Own.ManifestRequest = RequestFactory.CreateRequest<TextDownloadRequest>(ServerManifest.Filename);
        AssetDownloader.Instance.ValidateServer(Own.ManifestRequest, OnServerValidated);
    }

    /// <summary>The local manifest's paths of this platform whose record does not match the server's.</summary>
    public static List<string> GetOutdatedFiles()
    {
        if (Own.LocalManifest is not { } local)
            return [];
        // A file is current when its record is present or downloading and its hash is the
        // server's. With local hash "a1", a server hash of "b2" or no server entry makes it
        // outdated, and so does "a1" on both sides with neither flag set. A download under way
        // with the right hash is not listed, so it is not asked for twice. Without a server
        // manifest, all local paths of this platform are listed.
        return
        [
            .. local.Where(path =>
                IsFileForCurrentPlatform(path)
                && !(
                    local[path] is { } entry
                    && (entry.Exists || entry.Downloading)
                    && !string.IsNullOrEmpty(entry.Hash)
                    && string.Equals(entry.Hash, Own.ServerManifest?[path]?.Hash, StringComparison.Ordinal)
                )
            ),
        ];
    }

    public static void UpdateAllOutdated()
    {
        Dekelzo.Log(LogTag, "Looking for changes between Local and Server Manifest");
        DownloadFiles(OutdatedFiles, null);
        Dekelzo.Log(LogTag, "Manifest Update Complete!");
        // Stores the Downloading flags set by DownloadFiles, so the record on disk also shows
        // downloads that are still under way.
        Own.LocalManifest?.Save();
    }

    public static void UpdateFiles(IList<string> filePaths, Action<AssetDownloadRequest?>? onFileStartDownload) =>
        DownloadFiles(filePaths, onFileStartDownload);

    public static void UpdateFile(string path, Action<AssetDownloadRequest?>? onFileStartDownload) =>
        DownloadFiles([path], onFileStartDownload);

    /// <summary>
    /// Leaves out files that are being fetched again while an earlier copy is recorded as present.
    /// </summary>
    public static List<string> GetActiveDownloads() =>
        Own.LocalManifest is not { } local
            ? []
            :
            [
                .. local.Where(path =>
                    IsFileForCurrentPlatform(path) && local[path] is { Downloading: true, Exists: false }
                ),
            ];

    /// <summary>
    /// A file that is not a bundle belongs to every platform.
    /// </summary>
    public static bool IsFileForCurrentPlatform(string file) =>
        !AssetLocator.IsBundle(file) || AssetLocator.BundleIsForCurrentPlatform(file);

    private static void OnServerValidated(bool isAnswered)
    {
        if (isAnswered)
        {
            AssetDownloader.Instance.ValidateUpToDate(Own.ManifestRequest!, OnManifestValidated);
            return;
        }

        Dekelzo.Log(LogTag, "Server Not Available. Checking For Local copy of Server Manifest.");
        LogManifestIssue(
            ManifestErrors.ServerNotAvailable,
            new()
            {
                [RemoteHost] = AssetDownloaderConfiguration.Instance?.RemoteHost ?? "",
                [RemoteUri] = Own.ManifestRequest!.RemoteUri,
            }
        );
        LoadManifest();
    }

    private static void OnManifestValidated(bool isOutdated)
    {
        if (!isOutdated)
        {
            Dekelzo.Log(LogTag, "Manifest Up To Date");
            LoadManifest();
            return;
        }

        Dekelzo.Log(LogTag, "Manifest Out of Date. Attempting to Update...");
        var request = Own.ManifestRequest!;
        // The handlers are attached before the download starts, so none is missed if the request
        // ends at once.
        request.OnCompleted += _ => LoadManifest();
        request.OnSucceeded += _ => Dekelzo.Log(LogTag, "Manifest Download Succeeded");
        request.OnFailed += _ => Dekelzo.Log(LogTag, "Manifest Download Failed, Files will be out of date");
        request.StartDownload();
    }

    private static void LoadManifest()
    {
        Dekelzo.Log(LogTag, "Loading Server Manifest from File");
        Own.ServerManifest = Manifest.CreateOrLoad<ServerManifest>();
        // Initialization counts as finished even when no stored copy exists; the server manifest
        // is then empty, and the lack is only reported.
        IsInitialized = true;
        IsInitializing = false;
        if (!Engine.Files.Exists(Own.ServerManifest.FilePath))
        {
            LogManifestIssue(ManifestErrors.ServerManifestMissing);
            Dekelzo.Log(LogTag, "Server Manifest Missing!");
        }
    }

    /// <summary>Every path is tried, whatever becomes of the others.</summary>
    private static void DownloadFiles(IList<string> files, Action<AssetDownloadRequest?>? onFileStartDownload)
    {
        foreach (var path in files)
        {
            // Set before the download starts, so GetActiveDownloads and GetOutdatedFiles see the
            // flags at once. A path without a local entry is still downloaded, but no flag records
            // it.
            if (Own.LocalManifest?[path] is { } entry)
                entry.Downloading = true;
        }
        Own.LocalManifest?.MarkChanged();

        if (files.Count == 0)
        {
            // With no files there is no bulk request to report its end, so listeners are told
            // here.
            Own.DownloadComplete?.Invoke();
            return;
        }

        Dekelzo.LogFormat(LogTag, "Downloading {0} File{1}.", files.Count, files.Count > 1 ? "s" : "");
        var bulk = Own.BulkRequest = BulkRequest.CreateOrGetRequest(BulkRequestTag, files);
        bulk.AbortOnChildRequestFailed = false;
        // CreateOrGetRequest can return a request that already carries these handlers. Removing
        // each one before adding it keeps a single copy, so no child is handled twice; removing
        // one that is not there does nothing.
        bulk.OnChildRequestSucceeded -= OnChildFinished;
        bulk.OnChildRequestSucceeded += OnChildFinished;
        bulk.OnFailed -= OnBulkFailed;
        bulk.OnFailed += OnBulkFailed;
        bulk.OnCompleted -= OnBulkCompleted;
        bulk.OnCompleted += OnBulkCompleted;
        if (onFileStartDownload is not null)
            bulk.OnFileStartDownload += onFileStartDownload;
        bulk.StartDownload();
    }

    /// <summary>A child that failed lost its file, so it is no longer present.</summary>
    private static void OnChildFinished(AssetDownloadRequest child)
    {
        if (Own.LocalManifest is not { } local)
            return;
        // Both flags change together. If only Downloading were cleared, a newly fetched file could
        // have neither flag set, and GetOutdatedFiles would list it again.
        if (local[child.RelativePath] is { } entry)
            (entry.Downloading, entry.Exists) = (false, !child.Failed);
        // Saved after each child, so finished files stay on record if the game ends before the
        // bulk request does.
        local.MarkChanged(saveImmediate: true);
    }

    private static void OnBulkFailed(AssetDownloadRequest bulk)
    {
        // When the bulk request itself is the failing one, or none is known, there is no single
        // file to report as missing.
        if (bulk.GetFailingRequest() is { } child && child != bulk)
            LogManifestIssue(ManifestErrors.ServerMissingFile, new() { [RemoteUri] = child.RemoteUri });
    }

    private static void OnBulkCompleted(AssetDownloadRequest bulk)
    {
        // Listeners run before the save, so changes that they make and mark in the local manifest
        // are written with it.
        Own.DownloadComplete?.Invoke();
        Own.LocalManifest?.Save();
    }

    private static void LogManifestIssue(ManifestErrors error, Dictionary<string, string>? parameters = null) =>
        AssetDownloaderTelemetry.LogEvent(error.ToString(), parameters);
}
