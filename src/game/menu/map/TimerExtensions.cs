using Timer = Kelzo.Utilities.Timer;

/// <summary>Lets one timer carry a sequence from step to step.</summary>
internal static class TimerExtensions
{
    /// <summary>Starts over with these handlers in place of the last step's.</summary>
    public static void Run(this Timer timer, float seconds, Action then, Action? meanwhile = null)
    {
        (timer.OnDone, timer.OnUpdate) = (then, meanwhile);
        timer.Start(seconds);
    }
}
