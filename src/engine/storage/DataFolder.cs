namespace Engine;

/// <summary>The per-user folder that holds everything the application writes. One launch has it at a time.</summary>
public static class DataFolder
{
    private static string? _root;
    private static FileStream? _claim;
    private static LogFile? _log;

    public static string Root => _root ?? throw new InvalidOperationException("The data folder is not open.");

    /// <summary>For files that can be fetched or made again.</summary>
    public static string Cache => PathOf("cache");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>Claims the folder and reads the settings, the device identifier and the preferences.</summary>
    /// <exception cref="LaunchException">It is in use, cannot be written, or holds malformed settings.</exception>
    public static void Open(string path)
    {
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        try
        {
            Files.CreateFolder(_root);
            _claim = Claim(PathOf("lock"));
            ProveWritable();
            HostSettings.Load(PathOf(HostSettings.FileName));
            _log = new LogFile(PathOf("log.txt"));
            Files.CreateFolder(Cache);
            DeviceId.Load(PathOf("device-id"));
            Preferences.Load(PathOf("preferences.json"));
        }
        catch (Exception error) when (error is LaunchException || Files.IsDiskError(error))
        {
            Release();
            throw error as LaunchException
                ?? new LaunchException($"The data folder {_root} cannot be used: {error.Message}", error);
        }
    }

    /// <summary>Lets another launch have the folder. It writes nothing: the preferences are flushed on quit.</summary>
    public static void Release()
    {
        _log?.Dispose();
        _claim?.Dispose();
        (_log, _claim) = (null, null);
    }

    // The system drops the lock with the process, so a crash leaves nothing to clean up.
    private static FileStream Claim(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            throw new DataFolderInUseException(_root!, error);
        }
    }

    private static bool IsHeldByAnother(IOException error)
    {
        const int OnLinux = 11;
        const int OnMac = 35;
        const int OnWindows = unchecked((int)0x80070020);
        return error.HResult is OnLinux or OnMac or OnWindows;
    }

    // Files left by an earlier launch may be writable in a folder that takes no new ones.
    private static void ProveWritable()
    {
        var probe = PathOf("probe");
        Files.OpenAppend(probe).Dispose();
        Files.Delete(probe);
    }
}
