namespace Kelzo.Pausing;

/// <summary>Holds every playing <see cref="ClipPlayer"/> where it is while the game is paused.</summary>
public static class AnimationPauseHandler
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public readonly List<ClipPlayer> Stopped = [];
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    private static List<ClipPlayer> s_stopped => Own.Stopped;

    /// <summary>A launch hook, run before the first scene wakes.</summary>
    public static void Initialize()
    {
        PauseManager.Paused += OnPaused;
        PauseManager.Resumed += OnResumed;
    }

    private static void OnPaused()
    {
        s_stopped.AddRange(World.FindAll<ClipPlayer>().Where(player => player is { Enabled: true, IsPlaying: true }));
        s_stopped.ForEach(player => player.Enabled = false);
    }

    private static void OnResumed()
    {
        foreach (var player in s_stopped)
            player.IfAlive()?.Enabled = true;
        s_stopped.Clear();
    }
}
