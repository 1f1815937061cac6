/*
 * Splits a countdown into commands that change its state, properties that read it, and events that
 * pass the timer itself, so that one handler can serve several timers and tell them apart.
 */
namespace Kelzo.Timing;

/// <summary>A countdown that announces every change of its state.</summary>
public interface ITimer
{
    event Action<ITimer>? Completed;
    event Action<ITimer>? Paused;
    event Action<ITimer>? Resumed;
    event Action<ITimer>? Started;
    event Action<ITimer>? Stopped;
    event Action<ITimer>? Updated;

    float CompletionRatio { get; }
    float Duration { get; set; }
    bool IsCompleted { get; }
    bool IsPaused { get; }
    bool IsStarted { get; }
    float TimeElapsed { get; }
    float TimeRemaining { get; }

    void Pause();
    void Reset();
    void Resume();
    void Start();
    void Stop();
}
