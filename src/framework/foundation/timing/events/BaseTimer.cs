using Kelzo.Pausing;

namespace Kelzo.Timing;

/// <summary>The states and events of an <see cref="ITimer"/>; subclasses decide who advances it.</summary>
public class BaseTimer(float startTime = 0) : ITimer, IDisposable
{
    private bool _isHandlingPauseManager;

    public event Action<ITimer>? Completed;
    public event Action<ITimer>? Paused;
    public event Action<ITimer>? Resumed;
    public event Action<ITimer>? Started;
    public event Action<ITimer>? Stopped;
    public event Action<ITimer>? Updated;

    public float Duration { get; set; } = startTime;
    public float TimeRemaining { get; private set; } = startTime;
    public bool IsStarted { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsCompleted { get; private set; }
    public bool Disposed { get; private set; }

    public float CompletionRatio => Duration == 0 || IsCompleted ? 1 : Math.Clamp(1 - TimeRemaining / Duration, 0, 1);
    public float TimeElapsed => Duration - TimeRemaining;

    /// <summary>Whether the timer pauses and goes on with the game. That never starts a timer.</summary>
    public bool IsHandlingPauseManager
    {
        get => _isHandlingPauseManager;
        set
        {
            if (value == _isHandlingPauseManager)
                return;
            _isHandlingPauseManager = value;
            if (value)
            {
                PauseManager.Paused += Pause;
                PauseManager.Resumed += Unpause;
            }
            else
            {
                PauseManager.Paused -= Pause;
                PauseManager.Resumed -= Unpause;
            }
        }
    }

    public void Start()
    {
        Reset();
        IsStarted = true;
        Started?.Invoke(this);
    }

    public virtual void Stop()
    {
        IsStarted = false;
        IsCompleted = false;
        Stopped?.Invoke(this);
    }

    public void Pause()
    {
        IsPaused = true;
        Paused?.Invoke(this);
    }

    /// <summary>Goes on after a pause; a timer that is not running starts over.</summary>
    public void Resume()
    {
        Unpause();
        if (!IsStarted)
            Start();
    }

    public void Reset()
    {
        IsCompleted = false;
        IsPaused = false;
        IsStarted = false;
        TimeRemaining = Duration;
    }

    public void Dispose() => Dispose(true);

    public virtual void UpdateTime() => UpdateTime(Clock.Delta);

    public void UpdateTime(float delta)
    {
        if (!IsStarted || IsPaused)
            return;
        TimeRemaining -= delta;
        if (TimeRemaining <= 0)
            OnTimerComplete();
        else
            Updated?.Invoke(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (Disposed)
            return;
        Completed = Paused = Resumed = Started = Stopped = Updated = null;
        IsHandlingPauseManager = false;
        Disposed = true;
    }

    protected virtual void OnTimerComplete()
    {
        IsStarted = false;
        IsCompleted = true;
        Completed?.Invoke(this);
    }

    private void Unpause()
    {
        IsPaused = false;
        Resumed?.Invoke(this);
    }
}
