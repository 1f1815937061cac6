namespace Kelzo.Downloads.FileIO;

/// <summary>The two places of a content path. A download shadows a shipped file of the same path.</summary>
public static class Files
{
    public static StreamingAssets StreamingAssets { get; } = new();
    public static PersistentAssets PersistentAssets { get; } = new();

    public static bool Exists(string relativePath) =>
        PersistentAssets.Exists(relativePath) || StreamingAssets.Exists(relativePath);

    /// <summary>Empty when neither place holds the path.</summary>
    public static string GetLocalPath(string relativePath) =>
        GetAssetLocationOnDisk(relativePath) switch
        {
            DownloadAssetLocation.PersistentData => PersistentAssets.RelativeToAbsolutePath(relativePath)!,
            DownloadAssetLocation.StreamingAssets => StreamingAssets.RelativeToAbsolutePath(relativePath)!,
            _ => "",
        };

    public static DownloadAssetLocation GetAssetLocationOnDisk(string relativePath) =>
        PersistentAssets.Exists(relativePath) ? DownloadAssetLocation.PersistentData
        : StreamingAssets.Exists(relativePath) ? DownloadAssetLocation.StreamingAssets
        : DownloadAssetLocation.None;
}
