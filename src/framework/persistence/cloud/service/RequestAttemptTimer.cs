using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.Saving.Cloud;

/// <summary>Retries one kind of request after ever longer waits, until the wait has reached its cap for this run.</summary>
internal sealed class RequestAttemptTimer(Action attempt)
{
    public const float TimeBetweenRequestAttempts = 5;
    public const float MaxRequestAttemptTime = 60;

    private Timer? _timer;

    /// <summary>The wait of the latest retry, in seconds.</summary>
    public float Delay { get; private set; }

    /// <summary>False when this run has no retries left.</summary>
    public bool TryStart()
    {
        if (_timer != null)
            return true;
        if (Delay >= MaxRequestAttemptTime)
            return false;

        Delay += TimeBetweenRequestAttempts;
        _timer = new(Delay) { OnDone = attempt };
        _timer.Start();
        return true;
    }

    public void Cancel() => _timer = null;

    public void Update() => _timer?.Update();
}
