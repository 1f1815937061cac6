namespace Engine;

/// <summary>The per-user folder that holds everything the application writes. One launch has it at a time.</summary>
public static class DataFolder
{
    private const string PreferencesName = "preferences.json";

    /// <summary>The folder that a launch holds, and its log.</summary>
    internal sealed class State
    {
        public string? Root;
        public FileStream? Claimed;
        public LogFile? LogFile;
    }

    private static State Own => Launch.Current.DataFolder;

    public static string Root => Own.Root ?? throw new InvalidOperationException("The data folder is not open.");

    /// <summary>For files that can be fetched or made again.</summary>
    public static string Cache => PathOf("cache");

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>
    /// Claims the folder and reads the settings, the device identifier and the preferences. A folder that holds
    /// progress opens even when the disk takes nothing new: the game is played, and its saves fail as they come.
    /// </summary>
    /// <exception cref="LaunchException">It is in use, cannot be written on a first launch, or holds malformed settings.</exception>
    public static void Open(string path)
    {
        Own.Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        try
        {
            Files.CreateFolder(Own.Root);
            var holdsProgress = HoldsProgress();
            Own.Claimed = Claim(PathOf("lock"), holdsProgress);
            if (WritingFails(ProveWritable, holdsProgress) is { } refusal)
                Log.Warning($"The data folder takes no new files, so progress made now may not be kept: {refusal}");
            if (WritingFails(() => Own.LogFile = new LogFile(PathOf("log.txt")), holdsProgress) is { } noLog)
                Log.Warning($"The log file cannot be opened: {noLog}");
            HostSettings.Load(PathOf(HostSettings.FileName));
            WritingFails(() => Files.CreateFolder(Cache), holdsProgress);
            DeviceId.Load(PathOf("device-id"));
            Preferences.Load(PathOf(PreferencesName));
        }
        catch (Exception error) when (error is LaunchException || Files.IsDiskError(error))
        {
            var reason = error as LaunchException ?? LaunchException.ForDisk(Own.Root, error);
            Log.Error(reason.Message);
            Release();
            throw reason;
        }
    }

    /// <summary>
    /// Changes the preferences of a folder that no launch has open, as a tool does before one; nothing is written
    /// unless <paramref name="edit"/> says it changed something.
    /// </summary>
    public static void EditPreferences(string folder, Func<Dictionary<string, object>, bool> edit)
    {
        var file = new PreferenceFile(Path.Combine(folder, PreferencesName));
        var values = file.Read();
        if (!edit(values))
            return;
        Files.CreateFolder(folder);
        file.Write(values);
    }

    /// <summary>Lets another launch have the folder. It writes nothing: the preferences are flushed on quit.</summary>
    public static void Release()
    {
        Own.LogFile?.Dispose();
        Own.Claimed?.Dispose();
        (Own.LogFile, Own.Claimed) = (null, null);
    }

    private static bool HoldsProgress() =>
        Files.Exists(PathOf(PreferencesName)) || Files.Exists(PathOf(PreferencesName + ".previous"));

    /// <summary>The disk's refusal, when progress can still be read; without progress there is nothing to play.</summary>
    private static string? WritingFails(Action write, bool holdsProgress)
    {
        try
        {
            write();
            return null;
        }
        catch (Exception error) when (holdsProgress && Files.IsDiskError(error))
        {
            return error.Message;
        }
    }

    // The system drops the lock with the process, so a crash leaves nothing to clean up. A folder that takes
    // nothing cannot be harmed by two launches, so a lock that cannot be made there does not stop this one.
    private static FileStream? Claim(string path, bool holdsProgress)
    {
        try
        {
            Files.ClearWayFor(path);
            Files.BeforeOperation?.Invoke(FileOperation.Append, path);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException error) when (IsHeldByAnother(error))
        {
            throw new LaunchException(
                $"{AppInfo.Name} is already running, and only one can play with the same progress at a time.",
                error
            )
            {
                AlreadyRunning = true,
            };
        }
        catch (Exception error) when (holdsProgress && Files.IsDiskError(error))
        {
            return null;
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
