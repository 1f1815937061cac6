/*
 * Builds a batch for each pairing of region and character, plays them side by side, prints the
 * sorted rows and their totals, and then judges them. The flags choose one set of rules, tested in
 * the order --hands-off, --jitter, --all-characters, and the strictest applies when none is given.
 * Run returns whether the chosen rules held, and Holds writes the complaint for one that did not.
 */
namespace Tumblix.Playtest;

/// <summary>Has the scripted player prove the missions, and prints a row for each.</summary>
internal static class MissionsCommand
{
    private const int PriceOfAllUpgrades = 21_900;

    /// <summary>So many of a region's missions are for the youngest, and must forgive any jitter.</summary>
    private const int EasyMissions = 3;

    /// <summary>Of so many missions, a jittery player may lose one.</summary>
    private const int MissionsPerLoss = 9;

    public static bool Run(Arguments arguments)
    {
        // Without --all-characters a region is played only by its own character, so missions owned
        // by another are left out.
        var batches =
            from region in GameConstants.CHARACTERS
            from character in arguments.Flag("--all-characters") ? GameConstants.CHARACTERS : [region]
            select new MissionBatch(region, character, arguments.Words);

        var rows = Play([.. batches]);
        // With no rows, the --hands-off and --jitter rules would hold without anything having been
        // played.
        if (rows.Count == 0)
            throw new UsageException("No mission has that in its name.");
        foreach (var (mission, _, character, result) in rows)
        {
            Console.WriteLine(
                $"{mission, -9} {character.AssetName, -8} {(result.IsWon ? "won" : "LOST"), -4} {result.Seconds, 3:0} s"
                    + $" {result.HeartsLost, 2} hearts lost {result.Currency, 4} currency  {string.Join(", ", result.Mishaps)}".TrimEnd()
            );
        }

        var wins = rows.Count(row => row.Result.IsWon);
        var heartsLost = rows.Sum(row => row.Result.HeartsLost);
        var currency = rows.Sum(row => row.Result.Currency);
        Console.WriteLine($"{wins} of {rows.Count} won, {heartsLost} hearts lost, {currency} currency");

        if (arguments.Flag("--hands-off"))
            return Holds(wins == 0, "No mission may be won without a touch.");
        // The single & evaluates both sides, so both complaints can appear. The index counts
        // within a region, so 0 to 2 are easy in each. The division rounds down: 27 missions allow
        // three losses, 8 allow none.
        if (arguments.Number("--jitter", 0) > 0)
            return Holds(rows.All(row => row.Result.IsWon || row.Index >= EasyMissions), "An easy mission was lost.")
                & Holds(rows.Count - wins <= rows.Count / MissionsPerLoss, "Too many missions were lost.");
        if (arguments.Flag("--all-characters"))
            return Holds(wins == rows.Count, "Every character must win every mission.");
        // A run narrowed by --only is excused from the currency total, which is a sum over all the
        // missions played.
        return Holds(wins == rows.Count && heartsLost == 0, "Every mission must be won without losing a heart.")
            & Holds(
                arguments.Flag("--only") || currency >= PriceOfAllUpgrades,
                $"The missions must pay for all upgrades: {PriceOfAllUpgrades}."
            );
    }

    private static List<MissionBatch.Row> Play(MissionBatch[] batches)
    {
        // Each worker fills only its own slot, so no lock is needed.
        var rows = new MissionBatch.Row[batches.Length][];
        Parallel
            .ForAsync(
                0,
                batches.Length,
                (index, _) =>
                {
                    rows[index] = batches[index].PlayApart();
                    return ValueTask.CompletedTask;
                }
            )
            .GetAwaiter()
            .GetResult();
        // The sort is stable, so rows of one mission stay in the order of their batches, whichever
        // finished first.
        return [.. rows.SelectMany(batch => batch).OrderBy(row => row.Mission, StringComparer.Ordinal)];
    }

    private static bool Holds(bool condition, string complaint)
    {
        if (!condition)
            Console.Error.WriteLine(complaint);
        return condition;
    }
}
