/*
 * Feeds RegionRise.Faults with made-up numbers of tries and compares the faults it reports with
 * those expected. Each case names only the missions that some children needed two or three tries
 * for; the test fills in the rest as won at once and builds one list of tries per mission.
 */
namespace Tumblix.Tests;

/// <summary>The judge of a region's rise must blame a real dip, and neither the luck of a few children nor a floor.</summary>
public sealed class RegionRiseTests
{
    private const int Children = 40;

    /// <summary>
    /// With 40 children the average is 1 + (twos + 2 * threes) / 40. A dip from 14 twos to 11, 1.35
    /// to 1.275, is let pass, while one from 20 to 14, 1.5 to 1.35, is blamed.
    /// </summary>
    public static TheoryData<string, (int Mission, int Twos, int Threes)[], string[]> Regions =>
        new()
        {
            // Every child wins the early missions at once, and more need a second try towards the end.
            { "a floor, then a rise", [(6, 4, 0), (7, 8, 0), (8, 12, 0)], [] },
            { "a dip smaller than its error", [(4, 14, 0), (5, 11, 0), (6, 11, 0), (7, 11, 0), (8, 20, 0)], [] },
            {
                "a dip beyond its error",
                [(4, 20, 0), (5, 14, 0), (6, 14, 0), (7, 14, 0), (8, 20, 0)],
                ["M5 needs fewer tries than M4"]
            },
            {
                "a last mission no harder than the first",
                [(0, 4, 0), (1, 4, 0), (2, 4, 0), (3, 4, 0), (4, 4, 0), (5, 4, 0), (6, 4, 0), (7, 4, 0), (8, 5, 0)],
                ["M8 needs not clearly more tries than M0"]
            },
            {
                "a mission twice as hard as the next",
                [(3, 0, 40), (8, 20, 0)],
                ["M4 needs fewer tries than M3", "M3 needs twice the tries of M4"]
            },
        };

    [Theory]
    [MemberData(nameof(Regions))]
    public void A_region_is_blamed_only_where_it_fails_to_rise(
        string region,
        (int Mission, int Twos, int Threes)[] harder,
        string[] blamed
    )
    {
        var missions = Enumerable
            .Range(0, GameConstants.NUM_MISSIONS_PER_REGION)
            .Select(index =>
            {
                // For a mission that the case leaves out, Find gives a tuple of zeros, so all its
                // children win at the first try.
                var (_, twos, threes) = Array.Find(harder, mission => mission.Mission == index);
                int[] tries = [.. Enumerable.Repeat(1, Children - twos - threes), .. Enumerable.Repeat(2, twos)];
                return ($"M{index}", index, (int[])[.. tries, .. Enumerable.Repeat(3, threes)]);
            })
            .ToArray();

        var faults = RegionRise.Faults(missions).ToArray();

        // The lengths are compared first because Zip stops at the shorter list. Only the start of
        // each fault is compared, and the order counts.
        Assert.True(
            faults.Length == blamed.Length
                && faults.Zip(blamed).All(pair => pair.First.StartsWith(pair.Second, StringComparison.Ordinal)),
            $"{region}: {string.Join("; ", faults)}"
        );
    }
}
