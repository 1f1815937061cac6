/*
 * Flies one Ghost at each of ten evenly spaced heights and picks the height that stays unhit
 * longest, with loot deciding between equals.
 */
namespace Tumblix.Playtest;

/// <summary>Chooses where to hold the finger during the flying power: among the currency, and clear of obstacles.</summary>
internal static class FlightPlanner
{
    private const int FramesAhead = 50;
    private const int Lanes = 10;
    private const float LaneHeight = 45;

    public static float BestHeight(Outlook outlook)
    {
        var now = outlook.Runner.FlimpTransform.Position.Y;
        var lowest = outlook.Runner.GetLowerFlyLimit();
        // MaxBy keeps the first of equal outcomes, so sorting by distance first makes the nearest
        // height win a tie.
        return Enumerable
            .Range(0, Lanes)
            .Select(lane => lowest + lane * LaneHeight)
            .OrderBy(height => MathF.Abs(height - now))
            .MaxBy(height => Outcome(new(outlook), height));
    }

    /// <summary>
    /// Tuples compare their first item first, so no loot outweighs a longer flight.
    /// </summary>
    private static (int SafeFrames, int Loot) Outcome(Ghost ghost, float height)
    {
        while (ghost is { Frame: < FramesAhead, IsHit: false })
            ghost.Fly(height);
        return (ghost.Frame, ghost.Loot);
    }
}
