using System.Runtime.InteropServices;

namespace Tumblix.Desktop;

/// <summary>
/// How many files the game may hold open at once, which a session may limit (ulimit -n). The runtime that loads the
/// game's assemblies from files raises its soft limit to the hard one before the game starts, and keeps each assembly
/// open; the native program raises nothing itself, and a session's soft limit may be far below what its hard one
/// allows. Where even the hard limit leaves too few, every start fails somewhere else, each time with a message that
/// names another cause (an assembly or a library not found, the data folder's disk, a picture, "Out of memory."): so
/// the limit is looked at first, before the runtime has anything else to open.
/// </summary>
internal static unsafe class OpenFileLimit
{
    // As much as most sessions give: room for the game and for what it opens for a parent (a browser, a mail program),
    // which inherits the limit.
    internal const ulong Plenty = 1024;

    // In a run, the native program held up to 27 files open at once, and the runtime, with its 84 assemblies, 122;
    // each is allowed about twice that, for a desktop's sound server and graphics driver hold some more.
    internal const ulong FewestNative = 64;
    internal const ulong FewestWithRuntime = 256;

    private const int NoFile = 7;

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Soft;
        public ulong Hard;
    }

    /// <summary>
    /// Raises the soft limit as far as the game needs and the hard limit allows, and where that still leaves too few,
    /// tells so on the error output and, where one can be shown, in a box.
    /// </summary>
    /// <returns>Whether too few files are allowed, and the game cannot start.</returns>
    public static bool Report()
    {
        var limit = default(Limit);
        if (!OperatingSystem.IsLinux() || GetLimit(NoFile, &limit) != 0)
            return false;
        // The native program has no list of assemblies to load from files.
        var fewest = AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES") is null ? FewestNative : FewestWithRuntime;
        var (soft, isEnough) = Plan(limit.Soft, limit.Hard, fewest);
        var raised = new Limit { Soft = soft, Hard = limit.Hard };
        if (soft != limit.Soft && SetLimit(NoFile, &raised) != 0)
            (soft, isEnough) = (limit.Soft, limit.Soft >= fewest);
        if (isEnough)
            return false;
        LinuxLibraries.Tell(TooFew(soft), showBox: true, LinuxLibraries.CannotStart(EarlyTexts.English));
        return true;
    }

    /// <summary>The soft limit to ask for, and whether the game can start within it.</summary>
    internal static (ulong Soft, bool IsEnough) Plan(ulong soft, ulong hard, ulong fewest)
    {
        var wanted = soft >= Plenty ? soft : Math.Max(soft, Math.Min(hard, Plenty));
        return (wanted, wanted >= fewest);
    }

    internal static string TooFew(ulong allowed) =>
        LinuxLibraries.Name
        + " cannot open the files that it needs within the "
        + LinuxLibraries.Digits(allowed)
        + " that this session allows it to hold open at once (ulimit -n): start it from a session that allows more "
        + "(ulimit -n "
        + LinuxLibraries.Digits(Plenty)
        + ").";

    private static int GetLimit(int resource, Limit* limit) =>
        ((delegate* unmanaged<int, Limit*, int>)LinuxLibraries.CFunction("getrlimit"))(resource, limit);

    private static int SetLimit(int resource, Limit* limit) =>
        ((delegate* unmanaged<int, Limit*, int>)LinuxLibraries.CFunction("setrlimit"))(resource, limit);
}
