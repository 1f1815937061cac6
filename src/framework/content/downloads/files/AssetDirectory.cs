using Kelzo.Downloads.Settings;

namespace Kelzo.Downloads.FileIO;

/// <summary>
/// One place that holds the content folder. Relative paths come from servers and manifests, so one that would lead
/// out of the content folder names no file here: it exists nowhere, reads as nothing and deletes nothing.
/// </summary>
public abstract class AssetDirectory
{
    public abstract string PathDirectory { get; }

    public string Path =>
        System.IO.Path.Combine(
            PathDirectory,
            AssetDownloaderConfiguration.Instance?.ContentDirectory
                ?? AssetDownloaderConfiguration.DefaultContentDirectory
        );

    /// <summary>A rooted second path replaces the first.</summary>
    public static string Combine(string path1, string path2) => System.IO.Path.Combine(path1, path2);

    public bool Exists(string relativePath) => RelativeToAbsolutePath(relativePath) is { } path && FileExists(path);

    public string ReadAllText(string relativePath) => FileReadAllText(Require(relativePath));

    public byte[]? ReadAllBytes(string relativePath) => FileReadAllBytes(Require(relativePath));

    /// <summary>None for a path that leaves the content folder.</summary>
    public string? RelativeToAbsolutePath(string relativePath) => ContainedPath.Join(Path, relativePath);

    /// <summary>The leading separator stays.</summary>
    public string AbsoluteToRelativePath(string? absolutePath) =>
        string.IsNullOrEmpty(absolutePath) ? "" : absolutePath.Replace(Path, "", StringComparison.Ordinal);

    public string[] GetFileListing(string relativePath, string extension, bool recursive)
    {
        var folder = RelativeToAbsolutePath(relativePath);
        return folder is null || !Directory.Exists(folder)
            ? []
            : Directory.GetFiles(
                folder,
                extension,
                recursive ? SearchOption.AllDirectories : SearchOption.TopDirectoryOnly
            );
    }

    public abstract bool FileExists(string path);

    public abstract byte[]? FileReadAllBytes(string path);

    public abstract string FileReadAllText(string path);

    private string Require(string relativePath) =>
        RelativeToAbsolutePath(relativePath)
        ?? throw new ArgumentException($"The path \"{relativePath}\" leads out of the content folder.");
}
