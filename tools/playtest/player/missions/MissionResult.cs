namespace Tumblix.Playtest;

/// <summary>How one try at a mission went.</summary>
/// <param name="Seconds">Until the finishing line, or the last heart.</param>
/// <param name="Mishaps">What cost each lost heart, and at which unit of the level.</param>
public sealed record MissionResult(bool IsWon, float Seconds, int Currency, IReadOnlyList<string> Mishaps)
{
    public int HeartsLost => Mishaps.Count;
}
