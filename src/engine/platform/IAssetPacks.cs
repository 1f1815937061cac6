namespace Engine.Platform;

public enum AssetPackError
{
    NoError,
    PackUnavailable,
}

/// <summary>The store's answer about one pack. It knows where the pack's bundles lie.</summary>
public sealed record AssetPack(AssetPackError Error, string Folder)
{
    public (string Path, long Offset) Locate(string bundleName) => (Path.Combine(Folder, bundleName), 0);
}

/// <summary>The app store's delivery of content that is not part of the application itself.</summary>
public interface IAssetPacks
{
    bool IsDownloaded(string packName);

    /// <summary>Fetches the pack if need be. It ends on a later frame, with an answer also when it fails.</summary>
    Operation<AssetPack> Retrieve(string packName);
}
