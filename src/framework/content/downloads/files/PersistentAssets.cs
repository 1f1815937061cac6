/*
 * Roots the content folder in the data folder, leaves path handling to the base class and passes
 * checks and reads to the engine's file layer. Deletion is added here.
 */
using Kelzo.Debugging;

namespace Kelzo.Downloads.FileIO;

/// <summary>The content folder in the data folder, where downloads land.</summary>
public class PersistentAssets : AssetDirectory
{
    public const string FileDoesntExistFormat = "Trying to delete File which doesn't exist! ({0})";

    private const string LogTag = "FileIO_PersistentAssets";

    public override string PathDirectory => DataFolder.Root;

    public override bool FileExists(string path) => Engine.Files.Exists(path);

    public override byte[]? FileReadAllBytes(string path) => Engine.Files.ReadBytes(path);

    public override string FileReadAllText(string path) => Engine.Files.ReadText(path);

    /// <summary>
    /// A path that leads out of the content folder returns silently, while a missing file logs a
    /// warning. An IOException is logged and not passed on.
    /// </summary>
    public void Delete(string relativePath)
    {
        if (RelativeToAbsolutePath(relativePath) is not { } path)
            return;
        if (!FileExists(path))
        {
            Dekelzo.LogWarningFormat(LogTag, FileDoesntExistFormat, path);
            return;
        }

        try
        {
            Engine.Files.Delete(path);
        }
        catch (IOException error)
        {
            Dekelzo.LogError(LogTag, error.Message);
        }
    }
}
