/// <summary>The mission that the child picked on the map.</summary>
public static class CurrentMissionTracker
{
    /// <summary>The current launch's mission.</summary>
    private sealed class LaunchState
    {
        /// <summary>
        /// Holds the enum's zero value until it is set, so the index, not the region, tells whether
        /// a mission was picked.
        /// </summary>
        public eCharacter CurrentCharacterRegion;
        public int CurrentMissionIndex = NO_MISSION;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    /// <summary>
    /// Lies below the real indices, which count from 0, so it cannot be mistaken for a mission.
    /// </summary>
    public const int NO_MISSION = -1;

    public static eCharacter CurrentCharacterRegion
    {
        get => Own.CurrentCharacterRegion;
        set => Own.CurrentCharacterRegion = value;
    }

    public static int CurrentMissionIndex
    {
        get => Own.CurrentMissionIndex;
        set => Own.CurrentMissionIndex = value;
    }
}
