namespace Engine;

/// <summary>The running application: what a host drives, and what the game may ask about it.</summary>
public static class App
{
    /// <summary>The length of every frame, in seconds.</summary>
    public const float StepSeconds = 1f / 60;

    /// <summary>Raised after the components have been told.</summary>
    public static event Action<bool>? FocusChanged;

    /// <inheritdoc cref="FocusChanged"/>
    public static event Action<bool>? PauseChanged;

    /// <summary>Raised after the components have been told, and before anything is destroyed.</summary>
    public static event Action? Quitting;

    public static Catalog Catalog { get; private set; } = new();

    public static bool HasFocus { get; private set; } = true;

    /// <summary>Minimised. The host runs no frames meanwhile.</summary>
    public static bool IsPaused { get; private set; }

    public static bool IsQuitRequested { get; private set; }

    public static bool IsShuttingDown { get; private set; }

    /// <summary>Asks the host to close after this frame.</summary>
    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens the catalog's first scene, or the one named, between the catalog's launch hooks.</summary>
    public static void Launch(Catalog catalog, string? firstScene = null)
    {
        MainThread.Claim();
        Catalog = catalog;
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
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        if (!focused)
            InputFeed.Interrupt();
        World.FindAll<Component>().ForEach(component => component.NotifyFocus(focused));
        Guard.Call(() => FocusChanged?.Invoke(focused));
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        World.FindAll<Component>().ForEach(component => component.NotifyPause(paused));
        Guard.Call(() => PauseChanged?.Invoke(paused));
        Preferences.Flush();
    }

    /// <summary>Raises pause and quit. The objects are left standing: the process ends next, and nothing needs them gone.</summary>
    public static void ShutDown()
    {
        if (IsShuttingDown)
            return;
        SetPaused(true);
        IsShuttingDown = true;
        World.FindAll<Component>().ForEach(component => component.NotifyQuit());
        Guard.Call(Quitting);
        Preferences.Flush();
    }
}
