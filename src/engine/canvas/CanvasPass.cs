namespace Engine.Ui;

/// <summary>Asks to be told how far the next canvas pass has come.</summary>
public interface ICanvasListener
{
    void WhenRebuilt();

    void WhenLayoutCompleted();

    void WhenGraphicsCompleted();
}

/// <summary>The canvas's turn in a frame: fits canvases to the screen, lays out what changed and tells the listeners.</summary>
public static class CanvasPass
{
    /// <summary>A launch's canvases due for layout.</summary>
    internal sealed class State
    {
        public readonly List<ICanvasListener> Waiting = [];
        public readonly List<ICanvasListener> Due = [];
        public bool IsRunning;
    }

    private static State Own => Launch.Current.CanvasPass;

    private static List<ICanvasListener> Waiting => Own.Waiting;

    private static List<ICanvasListener> Due => Own.Due;

    /// <summary>The listener is told once, by the next pass.</summary>
    public static void Listen(ICanvasListener listener)
    {
        if (!Waiting.Contains(listener))
            Waiting.Add(listener);
    }

    public static void Forget(ICanvasListener listener) => Waiting.Remove(listener);

    /// <summary>Runs by itself after the late updates; call it to have every rectangle current sooner.</summary>
    public static void Run()
    {
        if (Own.IsRunning)
            return;
        Own.IsRunning = true;
        try
        {
            Canvas.FitAll();
            Layout.RebuildDirty();
            TellListeners();
        }
        finally
        {
            Own.IsRunning = false;
        }
    }

    private static void TellListeners()
    {
        if (Waiting.Count == 0)
            return;
        Due.Clear();
        Due.AddRange(Waiting);
        Waiting.Clear();
        Tell(static listener => listener.WhenRebuilt());
        Tell(static listener => listener.WhenLayoutCompleted());
        Layout.RebuildDirty();
        Tell(static listener => listener.WhenGraphicsCompleted());
        Due.Clear();
    }

    private static void Tell(Action<ICanvasListener> news)
    {
        foreach (var listener in Due)
        {
            if (listener.IsAlive())
                Guard.Call(listener, news);
        }
    }
}
