/*
 * Splits the seeds into small batches for each region, plays the batches in parallel through
 * ChildMissionBatch.PlayApart, and merges the rows that come back by mission name, so that a
 * mission's figures span its batches. The merged rows feed a table, then RegionRise's verdict on
 * each region, then totals over the plays. Median also serves the tutorial's table in
 * ChildTutorial.
 */
namespace Tumblix.Playtest;

/// <summary>Has children of one age play every mission, and prints how many tries each mission took them.</summary>
internal static class ChildMissions
{
    /// <summary>
    /// With the default of 20 seeds this makes four batches a region.
    /// </summary>
    private const int SeedsPerBatch = 5;
    private const int MishapPlaces = 3;

    /// <summary>A play that took more tries than this is one that a child would not have kept at.</summary>
    private const int TooMany = 10;

    public static bool Run(Arguments arguments)
    {
        var age = arguments.Number("--child", 0);
        var seeds = ChildSeeds.From(arguments, 20);
        var figures = ChildFigures.Of(age);
        Console.WriteLine($"{age}-year-olds with {ChildSeeds.Describe(seeds)}");

        var only = arguments.Text("--only", "");
        // A region with no mission matching --only gives no batch, so an empty array means that
        // the text matched nothing anywhere.
        var batches = (
            from region in GameConstants.CHARACTERS
            where ChildMissionBatch.Missions(region, only).Any()
            from chunk in seeds.Chunk(SeedsPerBatch)
            select new ChildMissionBatch(region, figures.Age, chunk, only)
        ).ToArray();
        if (batches.Length == 0)
            throw new UsageException("No mission has that in its name.");
        // Each parallel call writes only its own slot, so no lock is needed and the rows keep the
        // order of the batches, whichever finishes first.
        var played = new ChildMissionBatch.Row[batches.Length][];
        Parallel.For(0, batches.Length, index => played[index] = batches[index].PlayApart());

        // Batches of one region return the same missions for different seeds. Joining their arrays
        // lets the median and error be taken over the children together, not over batches.
        var rows = played
            .SelectMany(batch => batch)
            .GroupBy(row => row.Mission)
            .Select(group => new ChildMissionBatch.Row(
                group.Key,
                group.First().Index,
                [.. group.SelectMany(row => row.Tries)],
                [.. group.SelectMany(row => row.Hearts)],
                [.. group.SelectMany(row => row.Mishaps)]
            ))
            .OrderBy(row => row.Mission, StringComparer.Ordinal)
            .ToList();

        Console.WriteLine(
            $"{"mission", -9} tries: median  mean ± error worst over {TooMany}  hearts lost: median  most often lost to"
        );
        // A child who gave up is counted as 13 tries, so a mean that includes one is a lower
        // bound.
        foreach (var row in rows)
            Console.WriteLine(
                $"{row.Mission, -9} {Tries(Median(row.Tries)), 14} {row.Tries.Average(), 5:0.00} ± {RegionRise.StandardError(row.Tries), 4:0.00} {Tries(row.Tries.Max()), 5} {row.Tries.Count(tries => tries > TooMany), 7} {Median(row.Hearts), 20:0.#}  {MostOften(row.Mishaps)}".TrimEnd()
            );

        Console.WriteLine(RegionRise.Rule);
        // Stripping the trailing digits leaves the region's part of the name: Tamsel2 and Tamsel10
        // both give Tamsel.
        var regions = rows.GroupBy(row => row.Mission.TrimEnd("0123456789".ToCharArray())).ToArray();
        var smooth = 0;
        foreach (var region in regions)
        {
            // Sorted by index because the name order above puts Tamsel10 before Tamsel2, while
            // Faults compares neighbours whose indexes differ by one.
            var faults = RegionRise
                .Faults([.. region.OrderBy(row => row.Index).Select(row => (row.Mission, row.Index, row.Tries))])
                .ToArray();
            smooth += faults.Length == 0 ? 1 : 0;
            foreach (var fault in faults)
                Console.WriteLine(fault);
        }
        Console.WriteLine($"{smooth} of {regions.Length} regions rise smoothly");

        var plays = rows.Sum(row => row.Tries.Length);
        var tooMany = rows.Sum(row => row.Tries.Count(tries => tries > TooMany));
        Console.WriteLine($"{tooMany} of {plays} plays took over {TooMany} tries");
        var (within3, within5) = (rows.Count(row => Median(row.Tries) <= 3), rows.Count(row => Median(row.Tries) <= 5));
        Console.WriteLine(
            $"{within3} of {rows.Count} won within 3 tries and {within5} within 5 by {age}-year-olds, {ChildSeeds.Describe(seeds)}"
        );
        return true;
    }

    /// <summary>The places where the children lost most hearts, each with how many they lost there.</summary>
    private static string MostOften(string[] mishaps) =>
        string.Join(
            ", ",
            mishaps
                .CountBy(mishap => mishap)
                .OrderByDescending(place => place.Value)
                .ThenBy(place => place.Key, StringComparer.Ordinal)
                .Take(MishapPlaces)
                .Select(place => $"{place.Key} ({place.Value})")
        );

    /// <summary>
    /// For 1, 2, 4 and 9 this gives (2 + 4) / 2 = 3. An empty array throws, so callers must pass at
    /// least one value.
    /// </summary>
    public static float Median(int[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1
            ? sorted[sorted.Length / 2]
            : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2f;
    }

    /// <summary>A child who gave up shows as more than it tried.</summary>
    public static string Tries(float tries) =>
        tries > ChildMissionBatch.MostTries ? $">{ChildMissionBatch.MostTries}" : $"{tries:0.#}";
}
