using System.Runtime.InteropServices;
using Engine.Platform;

namespace Tumblix.Desktop;

/// <summary>Runs the engine in a window, in real time, until it is closed.</summary>
public sealed unsafe class DesktopHost : IDisposable
{
    private const int MinimisedPollMilliseconds = 100;

    // Steps taken at once before the first picture, when a frame would only be black: the start-up scenes come and go
    // in a few frames, and a moment more is all that the game may run ahead of real time.
    private const int MostUnseenSteps = 30;

    private readonly GameWindow _window;
    private readonly WindowInput _input;
    private readonly SoundDevice _sound;
    private readonly FrontRequest _frontRequest;
    private readonly PosixSignalRegistration[] _signals;
    private readonly StepPacer _pacer = new(App.StepSeconds);
    private double _lastPacedAt;
    private bool _hasShown;
    private bool _hasShownPicture;

    /// <param name="dataFolder">The user's own when none is named.</param>
    /// <exception cref="LaunchException">There is no display, or the data folder cannot be used (another launch may have it).</exception>
    public DesktopHost(string? dataFolder = null)
    {
        LargeBlocks.ReturnToTheSystem();
        SDL_SetAppMetadata(AppInfo.Name, AppInfo.Version, AppInfo.PackageId);
        GameWindow.ConnectToDisplay();
        DataFolder.Open(dataFolder ?? UsersDataFolder());
        Log.Written += ShowProblem;

        // Before the window shows, for whoever sees it may close the terminal at once; the quit waits in the queue.
        _signals =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder),
        ];
        _window = new(WindowPlacement.Read(DataFolder.PathOf(WindowPlacement.FileName)));
        _input = new(_window);
        _sound = new();
        _frontRequest = new(DataFolder.Root);
        Plugins.Shell = new DesktopShell();
    }

    /// <summary>Logged once the window shows the game's first picture: a slow launch shows in the log.</summary>
    public const string FirstPictureShown = "The first picture is shown.";

    /// <summary>Raised after each drawn frame, with the seconds that drawing it took.</summary>
    public event Action<double>? Drawn;

    public void Run(Catalog catalog, string? firstScene = null)
    {
        try
        {
            App.Launch(catalog, firstScene);
            _sound.SetPlaying(true);
            _lastPacedAt = Clock.RealTime;
            while (HandleEvents())
            {
                if (App.IsPaused)
                    SDL_WaitEventTimeout(null, MinimisedPollMilliseconds);
                else
                    RunFrame();
            }
        }
        finally
        {
            App.ShutDown();
            KeepPlacement();
        }
    }

    public void Dispose()
    {
        _frontRequest.Dispose();
        foreach (var signal in _signals)
            signal.Dispose();
        _sound.Dispose();
        _window.Dispose();
        SDL_Quit();
        DataFolder.Release();
    }

    private void RunFrame()
    {
        var now = Clock.RealTime;
        var steps = _pacer.Advance(now - _lastPacedAt);
        _lastPacedAt = now;
        if (steps == 0 && !IsUnseen)
        {
            SDL_DelayNS((ulong)TimeSpan.FromSeconds(_pacer.SecondsUntilNextStep).TotalNanoseconds);
            return;
        }

        for (steps = Math.Max(steps, 1); steps > 0 && !App.IsQuitRequested; steps--)
            App.Step();

        // Nobody sees a black frame or waits on its pace, so none is drawn before the game's own first picture; the
        // pages decoded ahead for it go onto the GPU meanwhile, a band at a time, so that it waits for none of them.
        if (IsUnseen)
        {
            Display.UploadDecoded();
            return;
        }
        _hasShown = true;
        var drawingBegan = Clock.RealTime;
        _window.Draw();
        if (!_hasShownPicture && RenderStats.LastFrame.DrawCalls > 0)
        {
            _hasShownPicture = true;
            Log.Info(FirstPictureShown);
        }
        Drawn?.Invoke(Clock.RealTime - drawingBegan);
    }

    private bool IsUnseen =>
        !_hasShown && Clock.Frame < MostUnseenSteps && Camera.All.Count == 0 && !Overlays.IsShowingAny;

    /// <summary>Answers whether the game goes on.</summary>
    private bool HandleEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    App.Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    App.SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    SetMinimised(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    SetMinimised(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    _window.NoteResized(e.window.data1, e.window.data2);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when IsFullscreenKey(e.key):
                    if (!e.key.repeat)
                        _window.ToggleFullscreen();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED
                or SDL_EventType.SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED
                or SDL_EventType.SDL_EVENT_DISPLAY_CONTENT_SCALE_CHANGED:
                    _window.FindNativeDisplay();
                    break;
                case var _ when _frontRequest.IsPostedBy(e):
                    if (_frontRequest.Take())
                    {
                        _window.BringToFront();
                        Log.Info("Another launch on this data folder brought the window to the front.");
                    }
                    break;
                default:
                    _input.Handle(e);
                    break;
            }
        }
        if (DisplayComplaints.IsGameWindowGone && !App.IsQuitRequested)
        {
            Log.Warning("The game's window was taken away; the game ends as if it were closed.");
            App.Quit();
        }
        return !App.IsQuitRequested;
    }

    // F11, and Alt+Enter, which the game never sees as Enter.
    private static bool IsFullscreenKey(in SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_F11
        || (
            key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0
        );

    // The game's own state, not the player's settings, and worth no more than a warning when it cannot be kept.
    private void KeepPlacement()
    {
        try
        {
            _window.Placement.Write(DataFolder.PathOf(WindowPlacement.FileName));
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Log.Warning($"The window's placement cannot be kept: {error.Message}");
        }
    }

    private void SetMinimised(bool minimised)
    {
        App.SetPaused(minimised);
        _sound.SetPlaying(!minimised);
        _lastPacedAt = Clock.RealTime;
    }

    private static string UsersDataFolder() =>
        SDL_GetPrefPath(AppInfo.Company, AppInfo.Name)
        ?? throw new LaunchException(
            $"{AppInfo.Name} cannot make the data folder that keeps its progress ({SDL_GetError()?.TrimEnd('.')}). "
                + $"Check that your home folder can be written, then start {AppInfo.Name} again."
        );

    // Ctrl+C, a closed terminal and a system shutdown close the game as the window's button does, so that progress is saved.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private static void ShowProblem(LogEntry entry)
    {
        if (entry.Kind != LogKind.Info)
            Console.Error.WriteLine($"{entry.Kind}: {entry.Text}");
    }
}
