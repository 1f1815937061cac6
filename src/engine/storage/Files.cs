using System.Text;

namespace Engine;

/// <summary>File access that never leaves a half-written file behind. Failures are the usual I/O exceptions.</summary>
public static class Files
{
    private const string TemporarySuffix = ".tmp";

    /// <summary>Who a launch lets see its file operations first.</summary>
    internal sealed class State
    {
        public Action<FileOperation, string>? BeforeOperation;
    }

    private static State Own => Launch.Current.Files;

    /// <summary>Runs before each step, with the path the caller named. By throwing it stands in for a failing disk.</summary>
    public static Action<FileOperation, string>? BeforeOperation
    {
        get => Own.BeforeOperation;
        set => Own.BeforeOperation = value;
    }

    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    public static bool Exists(string? path) => File.Exists(path);

    public static byte[] ReadBytes(string path)
    {
        BeforeOperation?.Invoke(FileOperation.Read, path);
        return File.ReadAllBytes(path);
    }

    public static string ReadText(string path)
    {
        BeforeOperation?.Invoke(FileOperation.Read, path);
        return File.ReadAllText(path);
    }

    public static void Replace(string path, string text) => Replace(path, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Writes a whole file and creates its folder. Whenever the power fails, the path holds all of the old
    /// content or all of the new.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> content, string? keepOldAs = null)
    {
        CreateFolderOf(path);
        ClearWayFor(path);
        if (keepOldAs != null)
            ClearWayFor(keepOldAs);
        var temporary = path + TemporarySuffix;
        try
        {
            using (var stream = File.Create(temporary))
            {
                BeforeOperation?.Invoke(FileOperation.Write, path);
                stream.Write(content);
                BeforeOperation?.Invoke(FileOperation.Flush, path);
                stream.Flush(flushToDisk: true);
            }

            BeforeOperation?.Invoke(FileOperation.Move, path);
            if (keepOldAs != null && File.Exists(path))
                File.Replace(temporary, path, keepOldAs);
            else
                File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    /// <summary>Opens a log or a partial download at its end, creating it and its folder if need be.</summary>
    public static FileStream OpenAppend(string path)
    {
        CreateFolderOf(path);
        ClearWayFor(path);
        BeforeOperation?.Invoke(FileOperation.Append, path);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
    }

    public static void Copy(string source, string destination) => Replace(destination, ReadBytes(source));

    /// <summary>Renames a file over whatever the destination holds.</summary>
    public static void Move(string source, string destination)
    {
        CreateFolderOf(destination);
        ClearWayFor(destination);
        BeforeOperation?.Invoke(FileOperation.Move, destination);
        File.Move(source, destination, overwrite: true);
    }

    /// <summary>Renames a damaged file, or a folder where a file belongs, to a name that is still free, and returns that name.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        if (Directory.Exists(path))
        {
            BeforeOperation?.Invoke(FileOperation.Move, aside);
            Directory.Move(path, aside);
        }
        else
            Move(path, aside);
        return aside;
    }

    /// <summary>
    /// Sets aside a folder that stands where a file is to be written. It holds nothing of ours, and renaming it
    /// keeps whatever it does hold.
    /// </summary>
    public static void ClearWayFor(string path)
    {
        if (Directory.Exists(path))
            Log.Warning(
                $"A folder stood where the file {path} belongs and was set aside as {Path.GetFileName(SetAside(path))}."
            );
    }

    /// <summary>A missing file is no error.</summary>
    public static void Delete(string path)
    {
        BeforeOperation?.Invoke(FileOperation.Delete, path);
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Creates a folder and those above it. A file where the folder belongs is set aside.</summary>
    public static void CreateFolder(string path)
    {
        if (Directory.Exists(path))
            return;
        if (File.Exists(path))
            Log.Warning(
                $"A file stood where the folder {path} belongs and was set aside as {Path.GetFileName(SetAside(path))}."
            );
        BeforeOperation?.Invoke(FileOperation.CreateFolder, path);
        Directory.CreateDirectory(path);
    }

    /// <summary>Deletes a folder with all it holds. A missing folder is no error.</summary>
    public static void DeleteFolder(string path)
    {
        BeforeOperation?.Invoke(FileOperation.Delete, path);
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }

    private static void CreateFolderOf(string path) => CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
}
