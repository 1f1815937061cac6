/*
 * Answers for a pack by looking for a folder of its name under Bundle.ShippedFolder; nothing is
 * fetched.
 */
namespace Engine.Platform;

/// <summary>Each pack is a folder among the shipped files.</summary>
public sealed class FolderAssetPacks : IAssetPacks
{
    public bool IsDownloaded(string packName) => Directory.Exists(FolderOf(packName));

    /// <summary>
    /// The folder's path is filled in even for an unavailable pack, so only Error tells the two
    /// apart.
    /// </summary>
    public Operation<AssetPack> Retrieve(string packName) =>
        Operation<AssetPack>.Later(() =>
            new(IsDownloaded(packName) ? AssetPackError.NoError : AssetPackError.PackUnavailable, FolderOf(packName))
        );

    private static string FolderOf(string packName) => Path.Combine(Bundle.ShippedFolder, packName);
}
