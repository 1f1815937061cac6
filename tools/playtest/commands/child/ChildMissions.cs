namespace Tumblix.Playtest;

/// <summary>Has children of one age play every mission, and prints how many tries each mission took them.</summary>
internal static class ChildMissions
{
    private const int SeedsPerBatch = 5;

    /// <summary>Up to this age a child is counted kind to within fewer tries.</summary>
    private const int YoungestAge = 4;

    public static bool Run(Arguments arguments)
    {
        var age = arguments.Number("--child", 0);
        var seeds = Enumerable.Range(0, arguments.Number("--seeds", 20)).ToArray();
        var figures = ChildFigures.Of(age);
        if (seeds.Length == 0)
            throw new UsageException("At least one child must play.");

        var batches = (
            from region in GameConstants.CHARACTERS
            from chunk in seeds.Chunk(SeedsPerBatch)
            select new ChildMissionBatch(region, figures.Age, chunk)
        ).ToArray();
        var played = new ChildMissionBatch.Row[batches.Length][];
        Parallel.For(0, batches.Length, index => played[index] = batches[index].PlayApart());

        var rows = played
            .SelectMany(batch => batch)
            .GroupBy(row => row.Mission)
            .Select(group => new ChildMissionBatch.Row(
                group.Key,
                group.First().Index,
                [.. group.SelectMany(row => row.Tries)],
                [.. group.SelectMany(row => row.Hearts)]
            ))
            .OrderBy(row => row.Mission, StringComparer.Ordinal)
            .ToList();

        Console.WriteLine($"{"mission", -9} tries: median worst  hearts lost: median");
        foreach (var row in rows)
            Console.WriteLine(
                $"{row.Mission, -9} {Tries(Median(row.Tries)), 14} {Tries(row.Tries.Max()), 5} {Median(row.Hearts), 20:0.#}"
            );

        var within = age <= YoungestAge ? 3 : 5;
        var kind = rows.Count(row => Median(row.Tries) <= within);
        Console.WriteLine($"{kind} of {rows.Count} won within {within} tries by {age}-year-olds");
        return true;
    }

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
