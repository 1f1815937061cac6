using System.Runtime.InteropServices;

namespace Tumblix.Desktop;

/// <summary>
/// How a second launch on one data folder reaches the game that holds it: it leaves a file there, and the running
/// game takes the file away as it brings its window to the front. The game watches from the moment it holds the
/// folder: until its window shows, the window that is coming is the answer, so a launch made while the first one is
/// still opening (which a loaded machine can make slower than a launch will wait) hears back at once.
/// </summary>
internal sealed unsafe partial class FrontRequest : IDisposable
{
    private const string FileName = "bring-to-front";
    private const double SecondsToAnswer = 5;
    private const int PollMilliseconds = 50;

    private readonly string _path;
    private readonly FileSystemWatcher? _watcher;
    private uint _eventType;
    private volatile bool _isWindowShown;

    /// <summary>Watches for requests on the folder that this launch holds.</summary>
    public FrontRequest(string folder)
    {
        _path = Path.Combine(folder, FileName);
        Take(); // Left by a launch that gave up waiting.
        try
        {
            _watcher = new(folder, FileName) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
            _watcher.Created += Post;
            _watcher.Changed += Post;
            _watcher.Renamed += Post;
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception error) when (Files.IsDiskError(error) || error is PlatformNotSupportedException)
        {
            _watcher?.Dispose();
            _watcher = null;
            Log.Warning($"A second launch cannot bring this window to the front: {error.Message}");
        }
    }

    /// <summary>Asks the game that holds the folder to come to the front, and answers whether it did.</summary>
    public static bool Send(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // Windows lets a program take the front only from the one that has it, which is this launch.
            if (OperatingSystem.IsWindows())
                _ = AllowSetForegroundWindow(AnyProcess);
            Ask(path);
            var deadline = Clock.RealTime + SecondsToAnswer;
            while (Files.Exists(path))
            {
                if (Clock.RealTime > deadline)
                {
                    Files.Delete(path);
                    return false;
                }
                System.Threading.Thread.Sleep(PollMilliseconds);
            }
            return true;
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            return false;
        }
    }

    /// <summary>
    /// On the main thread, once the window shows: from now on a request brings it to the front. What came before is
    /// answered by its showing.
    /// </summary>
    public void WindowShown()
    {
        _eventType = SDL_RegisterEvents(1);
        _isWindowShown = true;
        Take();
    }

    // The request is the file's being there, so each launch makes it in place, with nothing in it, and one that another
    // launch made asks for both. Written through a temporary file, as other files are, launches made together moved
    // each other's temporary away, and now and then one gave up.
    private static void Ask(string path)
    {
        using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
        { }
    }

    /// <summary>The event that the watcher posts, on the main thread.</summary>
    public bool IsPostedBy(in SDL_Event e) => _isWindowShown && e.type == _eventType;

    /// <summary>Answers whether there was a request to answer, and answers it.</summary>
    public bool Take()
    {
        if (!Files.Exists(_path))
            return false;
        try
        {
            Files.Delete(_path);
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Log.Warning($"The request to come to the front cannot be answered: {error.Message}");
        }
        return true;
    }

    public void Dispose() => _watcher?.Dispose();

    // On the watcher's thread; SDL's queue takes events from any.
    private void Post(object sender, FileSystemEventArgs change)
    {
        if (!_isWindowShown)
        {
            Take();
            return;
        }
        var e = new SDL_Event { type = _eventType };
        SDL_PushEvent(&e);
    }

    private const int AnyProcess = -1;

    [LibraryImport("user32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AllowSetForegroundWindow(int processId);
}
