using Kelzo.Utilities;

namespace Kelzo.Timing;

/// <summary>Steps the auto timers at the start of the update phase, before any component.</summary>
public static class TimingPlayerLoop
{
    private static Action? s_updated;

    static TimingPlayerLoop()
    {
        if (PlayerLoopHooks.GetSubsystemIndex<FramePhase.Updates>(FrameLoop.Phases) == PlayerLoopHooks.NotFound)
            Log.Error(
                $"[TimingPlayerLoop] Could not find type '{nameof(FramePhase.Updates)}' in DefaultPlayerLoop. AutoTimer will not work."
            );
        else
            PlayerLoopHooks.InsertSubsystem<FramePhase.Updates>(typeof(TimingPlayerLoop), 0, () => s_updated?.Invoke());
    }

    public static event Action Updated
    {
        add => Handlers.AddOnce(ref s_updated, value);
        remove => s_updated -= value;
    }
}
