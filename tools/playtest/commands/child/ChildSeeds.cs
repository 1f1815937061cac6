namespace Tumblix.Playtest;

/// <summary>
/// The children who play: each a seed, new ones each time unless named, so that a figure is only believed once it holds
/// for children that nobody chose.
/// </summary>
internal static class ChildSeeds
{
    private const int FreshSeeds = 1_000_000;

    /// <summary><c>--seed N</c> names one child, <c>--first-seed N</c> the first of <c>--seeds</c> in a row.</summary>
    public static int[] From(Arguments arguments, int fallbackCount)
    {
        if (arguments.Flag("--seed"))
            return arguments.Flag("--seeds") || arguments.Flag("--first-seed")
                ? throw new UsageException("--seed names one child: give either it or --seeds and --first-seed.")
                : [arguments.Number("--seed", 0)];

        var count = arguments.Number("--seeds", fallbackCount);
        if (count <= 0)
            throw new UsageException("At least one child must play.");
        var first = arguments.Number("--first-seed", Random.Shared.Next(FreshSeeds));
        return [.. Enumerable.Range(first, count)];
    }

    /// <summary>As a command prints them, so that the run can be played again.</summary>
    public static string Describe(int[] seeds) =>
        seeds.Length == 1 ? $"seed {seeds[0]}" : $"seeds {seeds[0]} to {seeds[^1]}";
}
