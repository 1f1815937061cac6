/// <summary>The mission that the child picked on the map.</summary>
public static class CurrentMissionTracker
{
    public const int NO_MISSION = -1;

    public static eCharacter CurrentCharacterRegion { get; set; }
    public static int CurrentMissionIndex { get; set; } = NO_MISSION;
}
