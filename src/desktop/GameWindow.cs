namespace Tumblix.Desktop;

/// <summary>The resizable window, in which the logical screen stands letterboxed. It can fill its display.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    // A refusal is over at once; twenty tries, a tenth of a second apart, outlast any run of them on a loaded machine.
    private const int DisplayAttempts = 20;
    private const uint DisplayRetryMilliseconds = 100;

    // The desktop frames a window that shows, or that leaves full screen, when it gets to it, and a move that SDL
    // owes it from before it showed may come after that: on a loaded machine seconds after the first picture. For so
    // long the window looks, a few times a second, whether its frame reaches past the room, and after a move of its
    // own gives the desktop time to make it.
    private const ulong FrameWaitMilliseconds = 10_000;
    private const ulong FrameLookMilliseconds = 100;
    private const ulong OwnMoveMilliseconds = 500;

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* _window;
    private readonly IPresenter _presenter;
    private bool _isShown;

    // Until when the window looks whether the desktop's frame reaches past the room, and when it looks next.
    private ulong? _frameWaitEnds;
    private ulong _nextFrameLook;

    // The frame that the desktop drew last; none is known before it has framed the window.
    private WindowFrame _frame;

    // The size that the window goes back to as it leaves full screen: until it has it, what it has is the desktop's on
    // the way, the size that filled the screen among them.
    private (int Width, int Height)? _awaitedSize;

    // What the window goes back to from full screen, and what the next launch opens at.
    private int _windowedWidth;
    private int _windowedHeight;
    private int? _windowedLeft;
    private int? _windowedTop;

    // The placement that the launch opened with, before the display's room fitted it.
    private readonly WindowPlacement _opened;

    // A window that fills the screen from launch is made at the size that it fills, which SDL takes for its windowed
    // size until it is given its own.
    private bool _isWindowedSizeGiven;

    /// <param name="launched">
    /// Waits for the game's launch, which runs beside the window's making and must be over before the window makes
    /// its display, and gives the window's icon.
    /// </param>
    public GameWindow(WindowPlacement placement, Func<WindowIcon.Picture> launched)
    {
        var display = FindDisplay(placement.Display, out var isKnown);
        SDL_Rect room;
        var hasRoom = SDL_GetDisplayUsableBounds(display, &room);
        // On a display that is gone, or one that says nothing of its room, the window opens in the middle.
        if (!isKnown || !hasRoom)
            placement = placement with { Left = null, Top = null };
        _opened = placement;
        placement = hasRoom ? placement.Fitted(room.w, room.h) : placement;
        (_windowedWidth, _windowedHeight) = (placement.Width, placement.Height);
        (_windowedLeft, _windowedTop) = (placement.Left, placement.Top);
        // So that its first picture is drawn at the size that it shows at, as a windowed one's is, before it shows.
        SDL_Rect filled;
        var size =
            placement.Fullscreen && SDL_GetDisplayBounds(display, &filled)
                ? (filled.w, filled.h)
                : (_windowedWidth, _windowedHeight);
        _isWindowedSizeGiven = size == (_windowedWidth, _windowedHeight);

        GlPresenter.AskForFramebuffer();
        _window = Create(size, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = _window == null ? null : SDL_GL_CreateContext(_window);
        WindowIcon.Picture icon;
        try
        {
            icon = launched();
        }
        catch
        {
            if (context != null)
                SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(_window);
            throw;
        }
        if (context != null && GlPresenter.TryCreate(_window, context) is { } accelerated)
        {
            _presenter = accelerated;
        }
        else
        {
            Log.Warning($"There is no OpenGL, so the picture is drawn in software: {SDL_GetError()}");
            SDL_DestroyWindow(_window);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            _window = Create(size, Flags);
            if (_window == null)
                throw new LaunchException($"The window cannot be opened: {SDL_GetError()}");
            _presenter = new SoftwarePresenter(_window);
        }

        if (SDL_GetCurrentVideoDriver() is "x11")
        {
            var x11 = SDL_GetNumberProperty(SDL_GetWindowProperties(_window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            DisplayComplaints.Watch((nuint)x11);
        }
        WindowIcon.Set(_window, icon);
        SDL_SetWindowMinimumSize(_window, WindowPlacement.LeastWidth, WindowPlacement.LeastHeight);
        if (placement is { Left: { } left, Top: { } top })
            SDL_SetWindowPosition(_window, room.x + left, room.y + top);
        else
        {
            var centred = (int)SDL_WINDOWPOS_CENTERED_DISPLAY(display);
            SDL_SetWindowPosition(_window, centred, centred);
        }
        // Filled as it shows, which it does with its first picture, instead of black for as long as that takes to draw.
        SDL_SetWindowFullscreen(_window, placement.Fullscreen);
    }

    /// <summary>In the units of pointer events, which on a dense display are larger than pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSize(_window, &width, &height);
            return new(width, height);
        }
    }

    /// <exception cref="LaunchException">There is none.</exception>
    public static void ConnectToDisplay()
    {
        // Each finger must arrive once, and a click that brings the window to the front is a tap too.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // Without this folder there is no Wayland, and merely trying it prints an error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Left to itself SDL settles for a window that nobody can see.
        if (!StartVideo() || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new LaunchException($"There is no display to open the window of {AppInfo.Name} on.");
        if (SDL_GetCurrentVideoDriver() is "x11")
            DisplayComplaints.Take();
    }

    /// <summary>
    /// An X server that other programs connect to and leave at the same moment hangs up on some of those that come,
    /// though it is there and serves them when they ask again: a display named in the surroundings is asked again a
    /// few times before it counts as none.
    /// </summary>
    private static bool StartVideo()
    {
        var isNamed =
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        for (var attempt = 1; ; attempt++)
        {
            if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
                return true;
            if (!isNamed || attempt == DisplayAttempts)
                return false;
            SDL_Delay(DisplayRetryMilliseconds);
        }
    }

    /// <summary>From the window's top left to the logical screen's pixels; the bars lie outside those.</summary>
    public Vector2 ToScreen(Vector2 point)
    {
        var size = Size;
        var picture = Screen.FitInto(size);
        return (new Vector2(point.X, size.Y - point.Y) - picture.Min) / picture.Size * Screen.Size;
    }

    public void Draw()
    {
        int width,
            height;
        var isDrawn =
            SDL_GetWindowSizeInPixels(_window, &width, &height)
            && width > 0
            && height > 0
            && _presenter.Draw(width, height);
        // Shown at the first call at any rate, for a window that nothing draws in must still be seen.
        if (!_isShown)
            Show();
        else if (_frameWaitEnds is { } ends && (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_HIDDEN) == 0)
            KeepFrameInRoom(ends);
        if (isDrawn)
            _presenter.Show();
    }

    private void Show()
    {
        SDL_ShowWindow(_window);
        SDL_StartTextInput(_window);
        _isShown = true;
        AwaitFrame();
    }

    private void AwaitFrame() => _frameWaitEnds = SDL_GetTicks() + FrameWaitMilliseconds;

    /// <summary>
    /// The desktop's frame is known only once it has framed the window, and a window fitted to the room by its inside
    /// alone may have its title bar past the top of the screen, where nobody can take hold of it to move it.
    /// </summary>
    private void KeepFrameInRoom(ulong waitEnds)
    {
        var now = SDL_GetTicks();
        if (now > waitEnds)
        {
            _frameWaitEnds = null;
            return;
        }
        if (now < _nextFrameLook)
            return;
        _nextFrameLook = now + FrameLookMilliseconds;
        int top,
            left,
            bottom,
            right,
            x,
            y,
            width,
            height;
        SDL_Rect room;
        if (
            !IsWindowed
            || !SDL_GetWindowSize(_window, &width, &height)
            || (_awaitedSize is { } awaited && (width, height) != awaited)
            || !SDL_GetWindowBordersSize(_window, &top, &left, &bottom, &right)
            || (top, left, bottom, right) == (0, 0, 0, 0)
            || !SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &room)
            || !SDL_GetWindowPosition(_window, &x, &y)
        )
            return;
        _awaitedSize = null;
        _frame = new WindowFrame(top, left, bottom, right);
        var placed = new WindowPlacement(width, height, "", false, x - room.x, y - room.y);
        var fitted = placed.Fitted(room.w, room.h, _frame);
        if (fitted == placed)
            return;
        Log.Info(
            $"The window's frame reaches past its display's room, so it moves to {fitted.Left},{fitted.Top} at {fitted.Width}x{fitted.Height}."
        );
        SDL_SetWindowSize(_window, fitted.Width, fitted.Height);
        var (placedX, placedY) = (room.x + fitted.Left!.Value, room.y + fitted.Top!.Value);
        // Asked for the frame's place, some window managers take the window's own for it and see no move: which the
        // very first step back onto the screen is, when the frame stands as far past the edge as it is thick.
        if ((placedX - left, placedY - top) == (x, y))
        {
            SDL_SetWindowPosition(_window, placedX, placedY + 1);
            SDL_SyncWindow(_window);
        }
        SDL_SetWindowPosition(_window, placedX, placedY);
        SDL_SyncWindow(_window);
        _nextFrameLook = SDL_GetTicks() + OwnMoveMilliseconds;
    }

    /// <summary>Tells the engine what the display that the window is on now is like. Where SDL cannot say, the last answer stands.</summary>
    public void FindNativeDisplay()
    {
        if (!Describe(SDL_GetDisplayForWindow(_window)))
            Log.Warning($"The window's display is unknown: {SDL_GetError()}");
    }

    /// <summary>
    /// Tells the engine, before the window is made, what the display that it will open on is like, where SDL can say:
    /// the window tells again once it is there.
    /// </summary>
    public static void FindNativeDisplay(WindowPlacement placement) => Describe(FindDisplay(placement.Display, out _));

    private static bool Describe(SDL_DisplayID display)
    {
        var mode = display == 0 ? null : SDL_GetCurrentDisplayMode(display);
        if (mode == null)
            return false;
        var (width, height, dpi) = NativeDisplayFacts.Of(
            *mode,
            SDL_GetDisplayContentScale(display),
            NativeDisplayFacts.ScaleCountsDots
        );
        NativeDisplay.Configure(width, height, dpi);
        return true;
    }

    private bool IsFullscreen => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>What the next launch opens at.</summary>
    public WindowPlacement Placement
    {
        get
        {
            var windowed = new WindowPlacement(
                _windowedWidth,
                _windowedHeight,
                SDL_GetDisplayName(SDL_GetDisplayForWindow(_window)) ?? "",
                IsFullscreen,
                _windowedLeft,
                _windowedTop
            );
            SDL_Rect room;
            return SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &room)
                ? windowed.KeptOver(_opened, room.w, room.h, _frame)
                : windowed;
        }
    }

    /// <summary>Fills the display that the window is on, without borders, or gives the screen back.</summary>
    public void ToggleFullscreen()
    {
        var filling = !IsFullscreen;
        if (!SDL_SetWindowFullscreen(_window, filling))
        {
            Log.Warning($"The window cannot change to or from full screen: {SDL_GetError()}");
            return;
        }
        if (filling)
            return;
        AwaitFrame();
        _awaitedSize = (_windowedWidth, _windowedHeight);
        SDL_Rect room;
        if (_isWindowedSizeGiven || !SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &room))
            return;
        // Taken up as it leaves full screen: where it was before the launch that filled the screen, whole on the
        // display that it is on now, or in the middle for a window that has never had a place.
        var back = new WindowPlacement(_windowedWidth, _windowedHeight, "", false, _windowedLeft, _windowedTop).Placed(
            room.w,
            room.h,
            _frame
        );
        SDL_SetWindowSize(_window, back.Width, back.Height);
        SDL_SetWindowPosition(_window, room.x + back.Left!.Value, room.y + back.Top!.Value);
        _awaitedSize = (back.Width, back.Height);
        _isWindowedSizeGiven = true;
    }

    /// <summary>Sizes that the player gives the window itself, not those that full screen or maximising give it.</summary>
    public void NoteResized(int width, int height)
    {
        if (IsWindowed)
            (_windowedWidth, _windowedHeight) = (width, height);
    }

    /// <summary>Places too, from the top left of the usable room of the display that the window is on now.</summary>
    public void NoteMoved(int x, int y)
    {
        SDL_Rect room;
        if (IsWindowed && SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(_window), &room))
            (_windowedLeft, _windowedTop) = (x - room.x, y - room.y);
    }

    private bool IsWindowed
    {
        get
        {
            const SDL_WindowFlags Given =
                SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
                | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
                | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;
            return (SDL_GetWindowFlags(_window) & Given) == 0;
        }
    }

    public void BringToFront()
    {
        if ((SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0)
            SDL_RestoreWindow(_window);
        SDL_RaiseWindow(_window);
    }

    public void Dispose()
    {
        _presenter.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static SDL_Window* Create((int Width, int Height) size, SDL_WindowFlags flags) =>
        SDL_CreateWindow(AppInfo.Name, size.Width, size.Height, flags);

    // A display's number changes from launch to launch; its name stays. One that is gone gives way to the first.
    private static SDL_DisplayID FindDisplay(string name, out bool isKnown)
    {
        using var displays = SDL_GetDisplays();
        if (displays != null)
            for (var i = 0; i < displays.Count; i++)
                if (SDL_GetDisplayName(displays[i]) == name)
                {
                    isKnown = true;
                    return displays[i];
                }
        isKnown = false;
        return SDL_GetPrimaryDisplay();
    }
}
