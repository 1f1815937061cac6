using Kelzo.Patterns.Singleton;
using Kelzo.Patterns.States;

namespace Kelzo.Pausing;

/// <summary>The switch that freezes a run. It leaves the engine's time alone and tells those who listen or ask.</summary>
public class PauseManager : Singleton<PauseManager>
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public Action? Paused;
        public Action? Resumed;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private readonly List<PausableComponent> _listeners = [];

    /// <summary>Raised first of all, while <see cref="IsPaused"/> is still false.</summary>
    public static event Action? Paused
    {
        add => Own.Paused += value;
        remove => Own.Paused -= value;
    }

    /// <summary>Raised last of all, when <see cref="IsPaused"/> is false again.</summary>
    public static event Action? Resumed
    {
        add => Own.Resumed += value;
        remove => Own.Resumed -= value;
    }

    public bool IsPaused { get; private set; }

    internal IReadOnlyList<PausableComponent> Listeners => _listeners;

    public void Pause()
    {
        if (IsPaused)
            return;
        Own.Paused?.Invoke();
        Context.IsPaused = IsPaused = true;
        // By index, because a listener may register or unregister during its call.
        for (var i = 0; i < _listeners.Count; i++)
            _listeners[i].PauseBegin();
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        for (var i = 0; i < _listeners.Count; i++)
            _listeners[i].PauseEnd();
        Context.IsPaused = IsPaused = false;
        Own.Resumed?.Invoke();
    }

    public void RegisterListener(PausableComponent listener) => _listeners.Add(listener);

    public void UnregisterListener(PausableComponent listener) => _listeners.Remove(listener);

    public void ClearAll() => _listeners.Clear();

    public override void Clear()
    {
        base.Clear();
        ClearAll();
    }
}
