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
    private static readonly List<ICanvasListener> Waiting = [];
    private static readonly List<ICanvasListener> Due = [];
    private static bool _isRunning;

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
        if (_isRunning)
            return;
        _isRunning = true;
        try
        {
            Canvas.FitAll();
            Layout.RebuildDirty();
            TellListeners();
        }
        finally
        {
            _isRunning = false;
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
