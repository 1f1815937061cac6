/// <summary>
/// The run's own time, which hints slow down and a power's zoom stops while menus, tweens and sound go on.
/// Whoever changes the scale sets it back.
/// </summary>
public static class GlobalTime
{
    /// <summary>The current launch's game time.</summary>
    private sealed class LaunchState
    {
        public float TimeScale = 1;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public static float TimeScale
    {
        get => Own.TimeScale;
        set => Own.TimeScale = value;
    }

    public static float DeltaTime => TimeScale * Clock.Delta;
}
