using Kelzo.Json;

namespace Kelzo.Downloads.Manifest;

/// <summary>
/// A small manifest that names one content file with its hash and the engine version that built it. Its stored copy
/// beside the content file tells which version of the file the device holds.
/// </summary>
public class ManifestEntry
{
    public const string RequestExtension = ".manifest";
    public const string AssetExtension = ".asset_manifest";

    private const string RelativePathKey = nameof(RelativePath);
    private const string AssetFileHashKey = nameof(AssetFileHash);
    private const string EngineVersionKey = nameof(EngineVersion);

    public ManifestEntry(string? relativePath, string? assetFileHash, string? engineVersion)
    {
        RelativePath = relativePath ?? "";
        AssetFileHash = assetFileHash ?? "";
        EngineVersion = engineVersion;
    }

    public string RelativePath { get; private set; }
    public string AssetFileHash { get; private set; }
    public string? EngineVersion { get; private set; }

    /// <summary>The file that the entry was read from.</summary>
    public string FilePath { get; private init; } = "";

    public static bool operator ==(ManifestEntry? left, ManifestEntry? right) =>
        left is null || right is null ? ReferenceEquals(left, right) : left.Equals(right);

    public static bool operator !=(ManifestEntry? left, ManifestEntry? right) => !(left == right);

    /// <summary>None when the file is missing, unreadable or leads out of the content folder.</summary>
    public static ManifestEntry? LoadFromDisk(string relativePath)
    {
        var path = FileIO.Files.PersistentAssets.RelativeToAbsolutePath(relativePath);
        if (path is null || !Engine.Files.Exists(path))
            return null;
        try
        {
            var values = Engine.Files.ReadText(path).HashtableFromJson();
            return new(
                values[RelativePathKey] as string ?? path,
                values[AssetFileHashKey] as string ?? "",
                values[EngineVersionKey] as string ?? ""
            )
            {
                FilePath = path,
            };
        }
        catch (Exception error) when (Engine.Files.IsDiskError(error))
        {
            return null;
        }
    }

    /// <summary>The stored manifest of the content on the device.</summary>
    public ManifestEntry? GetAssetManifest() =>
        string.IsNullOrEmpty(RelativePath) ? null : LoadFromDisk(Path.ChangeExtension(RelativePath, AssetExtension));

    public bool RequiresContentDownload() => GetAssetManifest() is not { } stored || stored != this;

    public void OverwriteAssetManifest()
    {
        var destination = FileIO.Files.PersistentAssets.RelativeToAbsolutePath(
            Path.ChangeExtension(RelativePath, AssetExtension)
        );
        if (destination is null)
            return;
        Engine.Files.Delete(destination);
        Engine.Files.Copy(FilePath, destination);
    }

    /// <summary>An empty engine version on either side matches any.</summary>
    public override bool Equals(object? obj) =>
        obj is ManifestEntry other
        && string.Equals(RelativePath, other.RelativePath, StringComparison.Ordinal)
        && string.Equals(AssetFileHash, other.AssetFileHash, StringComparison.Ordinal)
        && (
            string.IsNullOrEmpty(EngineVersion)
            || string.IsNullOrEmpty(other.EngineVersion)
            || string.Equals(EngineVersion, other.EngineVersion, StringComparison.Ordinal)
        );

    public override int GetHashCode()
    {
        unchecked
        {
            var hash = (84696351 ^ RelativePath.GetHashCode()) * 16777619;
            hash = (hash ^ AssetFileHash.GetHashCode()) * 16777619;
            return hash ^ (EngineVersion ?? "").GetHashCode();
        }
    }
}
