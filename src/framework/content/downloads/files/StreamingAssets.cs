namespace Kelzo.Downloads.FileIO;

/// <summary>The content folder among the files shipped with the game, which nothing writes.</summary>
public class StreamingAssets : AssetDirectory
{
    public override string PathDirectory => Bundle.ShippedFolder;

    public override bool FileExists(string path) => Engine.Files.Exists(path);

    public override byte[]? FileReadAllBytes(string path) => Engine.Files.ReadBytes(path);

    public override string FileReadAllText(string path) => Engine.Files.ReadText(path);
}
