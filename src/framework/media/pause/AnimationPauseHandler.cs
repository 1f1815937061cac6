namespace Kelzo.Pausing;

/// <summary>Holds every playing <see cref="ClipPlayer"/> where it is while the game is paused.</summary>
public static class AnimationPauseHandler
{
    private static readonly List<ClipPlayer> s_stopped = [];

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
