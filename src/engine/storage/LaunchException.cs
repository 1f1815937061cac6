namespace Engine;

/// <summary>
/// The surroundings keep the application from starting. The message is one line for whoever started it, in plain
/// words: what is wrong and what to do about it.
/// </summary>
public sealed class LaunchException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Another launch has the data folder, and can be brought forward in place of this one.</summary>
    public bool AlreadyRunning { get; init; }

    /// <summary>Says why the disk refused the data folder, in words that need no knowledge of files.</summary>
    public static LaunchException ForDisk(string folder, Exception error)
    {
        var name = AppInfo.Name;
        var message = error switch
        {
            IOException full when IsDiskFull(full) =>
                $"The disk is full, so {name} has no room to keep the progress. Make some room, for example by "
                    + $"emptying the wastebasket, then start {name} again.",
            UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem } =>
                $"{name} may not write in its folder {folder}, so it cannot keep the progress. Ask whoever looks "
                    + $"after this computer to let your account write there, then start {name} again.",
            _ => $"{name} cannot use its folder {folder} ({error.Message.TrimEnd('.')}). Check that the disk is "
                + $"working, then start {name} again.",
        };
        return new(message, error);
    }

    private const int ReadOnlyFileSystem = 30;

    private static bool IsDiskFull(IOException error)
    {
        const int NoSpace = 28;
        const int OverQuota = 122;
        const int DiskFull = unchecked((int)0x80070070);
        const int HandleDiskFull = unchecked((int)0x80070027);
        return error.HResult is NoSpace or OverQuota or DiskFull or HandleDiskFull;
    }
}
