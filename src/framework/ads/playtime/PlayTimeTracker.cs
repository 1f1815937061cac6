using Kelzo.Advertisements.Telemetry;
using Kelzo.Utilities;
using Timer = Kelzo.Utilities.Timer;

namespace Kelzo.Advertisements.Utilities;

/// <summary>Adds to the play-time record each time its interval has passed, whether or not the game is paused.</summary>
public class PlayTimeTracker(float seconds)
{
    private readonly Timer _adTimer = new(seconds, useUnscaledTime: true);

    public void StartTimer()
    {
        if (_adTimer.IsStarted)
            return;

        UpdateRunner.UpdateCallback += _adTimer.Update;
        _adTimer.OnDone = OnTimerDone;
        _adTimer.Start();
    }

    public void StopTimer()
    {
        UpdateRunner.UpdateCallback -= _adTimer.Update;
        _adTimer.OnDone = null;
        _adTimer.Stop();
    }

    private void OnTimerDone()
    {
        _adTimer.Restart();
        PlayTimeTrackerEvents.UpdatePlayTimeTelemetry();
    }
}
