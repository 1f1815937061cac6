using Kelzo.Pausing;

namespace Kelzo.Utilities;

/// <summary>A countdown that its owner advances by calling <see cref="Update"/> once a frame.</summary>
public class Timer(float time = 0, bool useUnscaledTime = false)
{
    public delegate void OnTimerDoneDelegate(Timer timer);

    public bool UseUnscaledTime = useUnscaledTime;

    /// <summary>Called on every step but the one that runs out.</summary>
    public Action? OnUpdate;
    public Action? OnDone;
    public OnTimerDoneDelegate? OnTimerDone;

    /// <summary>The duration.</summary>
    public float StartTime { get; set; } = time;
    public float TimeLeft { get; set; } = time;

    /// <summary>By how much the last step overshot zero.</summary>
    public float DoneTimeOver { get; set; }
    public bool IsStarted { get; set; }
    public bool IsPaused { get; set; }
    public bool IsDone { get; set; }

    /// <summary>Whether the timer holds still while the game is paused.</summary>
    public bool IsHandlingPauseManager { get; set; }

    public virtual float DeltaTime => UseUnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
    public float TimeSpent => StartTime - TimeLeft;
    public float Ratio => StartTime == 0 ? 1 : Math.Clamp(1 - TimeLeft / StartTime, 0, 1);

    public void Start()
    {
        Reset();
        IsStarted = true;
    }

    public void Start(float time)
    {
        StartTime = time;
        Start();
    }

    public void Restart() => Start();

    public void Stop()
    {
        IsStarted = false;
        IsDone = false;
        TimeLeft = StartTime;
    }

    public void Pause() => IsPaused = true;

    /// <summary>Goes on after a pause; a timer that is not running starts over.</summary>
    public void Resume()
    {
        IsPaused = false;
        if (!IsStarted)
            Start();
    }

    public void Reset()
    {
        Stop();
        IsPaused = false;
        DoneTimeOver = 0;
    }

    public void Update()
    {
        if (!IsStarted || IsPaused || (IsHandlingPauseManager && PauseManager.Instance.IsPaused))
            return;

        TimeLeft -= DeltaTime;
        if (TimeLeft > 0)
        {
            OnUpdate?.Invoke();
            return;
        }

        // The state is final before the callbacks run, so that they may start the timer again.
        DoneTimeOver = -TimeLeft;
        TimeLeft = 0;
        IsStarted = false;
        IsDone = true;
        OnDone?.Invoke();
        OnTimerDone?.Invoke(this);
    }
}
