namespace Tumblix.Playtest;

/// <summary>
/// Whether a region's missions grow harder one after another, judged by the mean tries that children needed, so that
/// the luck of a few children can neither hide a dip nor make one: two means differ by more than that luck when they
/// lie further apart than their combined error, the root of the sum of their standard errors' squares.
/// </summary>
public static class RegionRise
{
    public const string Rule =
        "A region rises smoothly when no mission's mean lies below the one before it by more than their combined error,"
        + " the last mission's mean lies above the first's by more than twice their combined error, and no mission"
        + " needs twice the mean tries of the one after it.";

    /// <summary>Where a region's missions, in order and each with the tries that each child needed, break the rule.</summary>
    public static IEnumerable<string> Faults(IReadOnlyList<(string Mission, int Index, int[] Tries)> missions)
    {
        foreach (var (mission, next) in missions.Zip(missions.Skip(1)))
        {
            if (next.Index != mission.Index + 1)
                continue;
            var (tries, nextTries) = (mission.Tries.Average(), next.Tries.Average());
            var error = CombinedError(mission.Tries, next.Tries);
            if (nextTries < tries - error)
                yield return $"{next.Mission} needs fewer tries than {mission.Mission}: {nextTries:0.00} against {tries:0.00}, beyond an error of {error:0.00}";
            if (tries >= 2 * nextTries)
                yield return $"{mission.Mission} needs twice the tries of {next.Mission}: {tries:0.00} against {nextTries:0.00}";
        }
        if (missions is [{ Index: 0 } first, .., { Index: GameConstants.NUM_MISSIONS_PER_REGION - 1 } last])
        {
            var (firstTries, lastTries) = (first.Tries.Average(), last.Tries.Average());
            var error = CombinedError(first.Tries, last.Tries);
            if (lastTries - firstTries <= 2 * error)
                yield return $"{last.Mission} needs not clearly more tries than {first.Mission}: {lastTries:0.00} against {firstTries:0.00}, within twice an error of {error:0.00}";
        }
    }

    /// <summary>
    /// How far the mean of these tries may lie from the mean of all children of that age. Tries are whole, so a mean
    /// of n children is never known more finely than one try in n, even when they all needed the same.
    /// </summary>
    public static double StandardError(int[] tries)
    {
        if (tries.Length < 2)
            return 1;
        var mean = tries.Average();
        var variance = tries.Sum(count => (count - mean) * (count - mean)) / (tries.Length - 1);
        return Math.Max(Math.Sqrt(variance / tries.Length), 1.0 / tries.Length);
    }

    private static double CombinedError(int[] one, int[] other) =>
        Math.Sqrt(Math.Pow(StandardError(one), 2) + Math.Pow(StandardError(other), 2));
}
