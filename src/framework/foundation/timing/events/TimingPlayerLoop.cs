using Kelzo.Utilities;

namespace Kelzo.Timing;

/// <summary>Steps the auto timers at the start of the update phase, before any component.</summary>
public static class TimingPlayerLoop
{
    // Each launch has frame phases of its own, and so a hook of its own in them, put there on first use.
    private static readonly PerLaunch<Hook> s_hook = new(Insert);

    public static event Action Updated
    {
        add => Handlers.AddOnce(ref s_hook.Own.Updated, value);
        remove => s_hook.Own.Updated -= value;
    }

    private static Hook Insert()
    {
        var hook = new Hook();
        if (PlayerLoopHooks.GetSubsystemIndex<FramePhase.Updates>(FrameLoop.Phases) == PlayerLoopHooks.NotFound)
            Log.Error(
                $"[TimingPlayerLoop] Could not find type '{nameof(FramePhase.Updates)}' in DefaultPlayerLoop. AutoTimer will not work."
            );
        else
            PlayerLoopHooks.InsertSubsystem<FramePhase.Updates>(
                typeof(TimingPlayerLoop),
                0,
                () => hook.Updated?.Invoke()
            );
        return hook;
    }

    private sealed class Hook
    {
        public Action? Updated;
    }
}
