using System.Runtime.InteropServices;
using Engine.Platform;
using Kelzo.Core;
using Kelzo.Localization;

namespace Tumblix.Desktop;

/// <summary>Runs the engine in a window, in real time, until it is closed.</summary>
public sealed unsafe class DesktopHost : IDisposable
{
    private const int MinimisedPollMilliseconds = 100;

    // Steps taken at once before the first picture, when a frame would only be black: the start-up scenes come and go
    // in a few frames, and a moment more is all that the game may run ahead of real time.
    private const int MostUnseenSteps = 30;

    private readonly string _dataFolder;
    private readonly WindowPlacement _placement;
    private readonly PosixSignalRegistration[] _signals;
    private readonly StepPacer _pacer = new(App.StepSeconds);
    private FrontRequest? _frontRequest;
    private GameWindow? _window;
    private WindowInput? _input;
    private SoundDevice? _sound;
    private double _lastPacedAt;
    private bool _hasOpenedDataFolder;
    private bool _hasShown;
    private bool _hasShownPicture;

    /// <param name="dataFolder">The user's own when none is named.</param>
    /// <exception cref="LaunchException">There is no display.</exception>
    /// <exception cref="LinuxLibraries.MissingException">OpenSSL is missing, which has been told.</exception>
    public DesktopHost(string? dataFolder = null)
    {
        // Begun on this thread, the launch goes along to the worker that launches the game, and stays for the frames.
        Launch.Next();
        LargeBlocks.ReturnToTheSystem(handingBackFromNow: false);
        LargeBlocks.FaultInForFirstPicture();
        // Looked for meanwhile, and told of before the display is asked for, as any other missing library is.
        if (LinuxLibraries.ReportOpenSsl())
            throw new LinuxLibraries.MissingException();
        SDL_SetAppMetadata(AppInfo.Name, AppInfo.Version, AppInfo.PackageId);
        GameWindow.ConnectToDisplay();
        _dataFolder = dataFolder ?? UsersDataFolder();

        // Before the window shows, for whoever sees it may close the terminal at once; the quit waits in the queue.
        _signals =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder),
        ];
        // Read before the folder is claimed, for the window is made meanwhile: a second launch reads it and leaves.
        _placement = WindowPlacement.Read(Path.Combine(_dataFolder, WindowPlacement.FileName));
        Plugins.Shell = new DesktopShell();
        // It runs in real time, where the disk's making a file safe would hold up the frame that writes it.
        Preferences.WritesAside = true;
        // The game has the process to itself.
        Collector.CollectBeside = Collector.InBackground;
    }

    /// <summary>Logged once the window shows the game's first picture: a slow launch shows in the log.</summary>
    public const string FirstPictureShown = "The first picture is shown.";

    /// <summary>Raised after each drawn frame, with the seconds that drawing it took.</summary>
    public event Action<double>? Drawn;

    /// <exception cref="LaunchException">
    /// The data folder cannot be used (another launch may have it), or the window cannot be opened.
    /// </exception>
    public void Run(Catalog catalog, string? firstScene = null)
    {
        try
        {
            Open(catalog, firstScene);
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
            // A folder that another launch holds is left as that launch keeps it.
            if (_hasOpenedDataFolder)
            {
                App.ShutDown();
                KeepPlacement();
                WarnOfUnsavedProgress();
            }
        }
    }

    public void Dispose()
    {
        _frontRequest?.Dispose();
        foreach (var signal in _signals)
            signal.Dispose();
        _sound?.Dispose();
        _window?.Dispose();
        LargeBlocks.EndFirstPicture();
        SDL_Quit();
        DataFolder.Release();
    }

    /// <summary>
    /// Opens the data folder, launches the game and takes the steps before its first picture on a worker, while this
    /// thread makes the window and its OpenGL context, which take SDL and the driver longer: the game needs the window
    /// only to draw, and draws its first picture the moment the window is there. The start screen's pages decode
    /// meanwhile for the display that is coming, and the renderer reads what its shader compiler needs. The window
    /// shows only once the folder is this launch's.
    /// </summary>
    private void Open(Catalog catalog, string? firstScene)
    {
        GameWindow.FindNativeDisplay(_placement);
        Display.IsComing = true;
        _ = Task.Run(Display.ReadShaderModules);
        var launching = Task.Run(() =>
        {
            // Another launch that holds the folder says so itself: this one only brings it to the front.
            DataFolder.Open(_dataFolder);
            Log.Written += ShowProblem;
            VoiceLog.Start();
            _frontRequest = new(DataFolder.Root);
            _hasOpenedDataFolder = true;
            App.Launch(catalog, firstScene);
            _lastPacedAt = Clock.RealTime;
            while (IsUnseen && !App.IsQuitRequested)
                TakeSteps();
            // On the CPU, before there is a display: through the GPU, making its smaller levels would cost software
            // OpenGL a program of its own.
            return WindowIcon.Read();
        });
        LargeBlocks.OfferFaultedIn(wait: false);
        try
        {
            _window = new(
                _placement,
                () =>
                {
                    var icon = launching.GetAwaiter().GetResult();
                    App.RunOnThisThread();
                    return icon;
                }
            );
        }
        catch
        {
            // The engine is the launch's until it is over, also for whoever reports the failure.
            ((IAsyncResult)launching).AsyncWaitHandle.WaitOne();
            throw;
        }
        finally
        {
            Display.IsComing = false;
        }
        _frontRequest?.WindowShown();
        _input = new(_window);
        _window.FindNativeDisplay();
        if (App.IsQuitRequested)
        {
            LargeBlocks.EndFirstPicture();
            return;
        }
        LargeBlocks.OfferFaultedIn(wait: true);
        Draw();
        LargeBlocks.EndFirstPicture();
        // Once the first picture is there: nothing sounds before it, and the mixer keeps time without a device.
        _sound = new();
        _sound.SetPlaying(!App.IsPaused);
    }

    private void RunFrame()
    {
        if (!TakeSteps() && !IsUnseen)
        {
            SDL_DelayNS((ulong)TimeSpan.FromSeconds(_pacer.SecondsUntilNextStep).TotalNanoseconds);
            return;
        }

        // Nobody sees a black frame or waits on its pace, so none is drawn before the game's own first picture; the
        // pages decoded ahead for it go onto the GPU meanwhile, a band at a time, so that it waits for none of them.
        if (IsUnseen)
            Display.UploadDecoded();
        else
            Draw();
    }

    /// <summary>The steps that real time owes since the last ones, and one at least before the first picture; whether any were owed.</summary>
    private bool TakeSteps()
    {
        var now = Clock.RealTime;
        var steps = _pacer.Advance(now - _lastPacedAt);
        _lastPacedAt = now;
        if (steps == 0 && !IsUnseen)
            return false;
        for (steps = Math.Max(steps, 1); steps > 0 && !App.IsQuitRequested; steps--)
            App.Step();
        return true;
    }

    private void Draw()
    {
        _hasShown = true;
        var drawingBegan = Clock.RealTime;
        Window.Draw();
        if (!_hasShownPicture && RenderStats.LastFrame.DrawCalls > 0)
        {
            _hasShownPicture = true;
            Log.Info(FirstPictureShown);
        }
        Drawn?.Invoke(Clock.RealTime - drawingBegan);
    }

    private GameWindow Window => _window ?? throw new InvalidOperationException("The window is yet to be opened.");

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
                    Window.NoteResized(e.window.data1, e.window.data2);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MOVED:
                    Window.NoteMoved(e.window.data1, e.window.data2);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when IsFullscreenKey(e.key):
                    if (!e.key.repeat)
                        Window.ToggleFullscreen();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED
                or SDL_EventType.SDL_EVENT_DISPLAY_CURRENT_MODE_CHANGED
                or SDL_EventType.SDL_EVENT_DISPLAY_CONTENT_SCALE_CHANGED:
                    Window.FindNativeDisplay();
                    break;
                case var _ when _frontRequest?.IsPostedBy(e) == true:
                    if (_frontRequest.Take())
                    {
                        Window.BringToFront();
                        Log.Info("Another launch on this data folder brought the window to the front.");
                    }
                    break;
                default:
                    _input?.Handle(e);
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

    // The last flush came to nothing: whoever closes the game must know, or the next launch finds less than they left.
    private static void WarnOfUnsavedProgress()
    {
        if (!Preferences.IsRefused)
            return;
        var text = CoreServices.Get<ILocalizationService>()?.GetText(ProgressNotice.LostAtQuitKey, null);
        Log.Error("The game closes with progress that the disk did not take.");
        SystemMessage.ShowWarning(text ?? $"{AppInfo.Name} could not save the last progress before closing.");
    }

    // The game's own state, not the player's settings, and worth no more than a warning when it cannot be kept.
    private void KeepPlacement()
    {
        try
        {
            _window?.Placement.Write(DataFolder.PathOf(WindowPlacement.FileName));
        }
        catch (Exception error) when (Files.IsDiskError(error))
        {
            Log.Warning($"The window's placement cannot be kept: {error.Message}");
        }
    }

    private void SetMinimised(bool minimised)
    {
        App.SetPaused(minimised);
        _sound?.SetPlaying(!minimised);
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
