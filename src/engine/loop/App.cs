namespace Engine;

/// <summary>The running application: what a host drives, and what the game may ask about it.</summary>
public static class App
{
    /// <summary>The length of every frame, in seconds.</summary>
    public const float StepSeconds = 1f / 60;

    /// <summary>A launch's focus, pause and quit, and the listeners to them.</summary>
    internal sealed class State
    {
        public Action<bool>? FocusChanged;
        public Action<bool>? PauseChanged;
        public Action? Quitting;
        public Catalog Catalog = new();
        public bool HasFocus = true;
        public bool IsPaused;
        public bool IsQuitRequested;
        public bool IsShuttingDown;
    }

    /// <summary>Raised after the components have been told.</summary>
    public static event Action<bool>? FocusChanged
    {
        add => Own.FocusChanged += value;
        remove => Own.FocusChanged -= value;
    }

    /// <inheritdoc cref="FocusChanged"/>
    public static event Action<bool>? PauseChanged
    {
        add => Own.PauseChanged += value;
        remove => Own.PauseChanged -= value;
    }

    /// <summary>Raised after the components have been told, and before anything is destroyed.</summary>
    public static event Action? Quitting
    {
        add => Own.Quitting += value;
        remove => Own.Quitting -= value;
    }

    public static Catalog Catalog => Own.Catalog;

    public static bool HasFocus => Own.HasFocus;

    /// <summary>Minimised. The host runs no frames meanwhile.</summary>
    public static bool IsPaused => Own.IsPaused;

    public static bool IsQuitRequested => Own.IsQuitRequested;

    public static bool IsShuttingDown => Own.IsShuttingDown;

    private static State Own => Engine.Launch.Current.App;

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => Own.IsQuitRequested = true;

    /// <summary>Opens the catalog's first scene, or the one named, between the catalog's launch hooks.</summary>
    public static void Launch(Catalog catalog, string? firstScene = null)
    {
        MainThread.Claim();
        Engine.Launch.Current.HasStarted = true;
        Own.Catalog = catalog;
        Stage.OpenFirst(firstScene, beforeWaking: () => catalog.BeforeFirstScene.ForEach(Guard.Call));
        catalog.AfterFirstScene.ForEach(Guard.Call);
    }

    /// <summary>For a host that launched on another thread: the frames run on the calling thread from now on.</summary>
    public static void RunOnThisThread() => MainThread.Claim();

    public static void Step(float seconds = StepSeconds)
    {
        MainThread.Claim();
        Clock.Advance(seconds);
        FrameLoop.RunFrame();
    }

    public static void SetFocus(bool focused)
    {
        var own = Own;
        if (own.HasFocus == focused)
            return;
        own.HasFocus = focused;
        if (!focused)
            InputFeed.Interrupt();
        World.FindAll<Component>().ForEach(component => component.NotifyFocus(focused));
        Guard.Call(() => own.FocusChanged?.Invoke(focused));
    }

    public static void SetPaused(bool paused)
    {
        var own = Own;
        if (own.IsPaused == paused)
            return;
        own.IsPaused = paused;
        World.FindAll<Component>().ForEach(component => component.NotifyPause(paused));
        Guard.Call(() => own.PauseChanged?.Invoke(paused));
        Preferences.Flush();
    }

    /// <summary>Raises pause and quit. The objects are left standing: the process ends next, and nothing needs them gone.</summary>
    public static void ShutDown()
    {
        if (IsShuttingDown)
            return;
        SetPaused(true);
        Own.IsShuttingDown = true;
        World.FindAll<Component>().ForEach(component => component.NotifyQuit());
        Guard.Call(Own.Quitting);
        Preferences.Flush();
    }
}
