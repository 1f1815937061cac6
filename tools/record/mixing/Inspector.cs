/*
 * Decodes recorded files and measures them against their recipes. CheckAll runs Check on the given
 * recipes in parallel, prints the rows in recipe order, and then lists Ogg files that no recipe
 * accounts for. It returns true only when each report passed and there are no such strays.
 */
namespace Tumblix.Record;

/// <summary>Measures the recorded files against their recipes.</summary>
internal static class Inspector
{
    /// <summary>
    /// In decibels either way. Check negates the &lt;= comparison, so a level that is not a number
    /// fails too.
    /// </summary>
    private const double LevelTolerance = 3;
    private const double HighestPeak = -1;
    private const double LoudestEnding = -40;
    private const double WorstSeam = 1.5;
    private const int SeamSurroundings = Signal.Rate / 20;

    public static bool CheckAll(List<Recipe> recipes, Sheets sheets)
    {
        var reports = recipes.AsParallel().AsOrdered().Select(Check).ToList();
        Console.WriteLine($"{"", -62}seconds  level   peak  seam");
        reports.ForEach(report => Console.WriteLine(report.Row));

        // Compared with the sheets' recipes, not the ones being checked, so a partial check does
        // not list the rest as strays. Paths must match as text.
        var strays = Directory
            .GetFiles(Path.GetFullPath(Folders.Resources), "*.ogg", SearchOption.AllDirectories)
            .Except(sheets.Recipes.Select(recipe => recipe.File))
            .ToList();
        strays.ForEach(file => Console.WriteLine($"{file} has no source"));

        var passed = reports.Count(report => report.Passed);
        Console.WriteLine($"{passed} of {reports.Count} passed");
        return passed == reports.Count && strays.Count == 0;
    }

    private static (string Row, bool Passed) Check(Recipe recipe)
    {
        if (!File.Exists(recipe.File))
            return ($"{recipe.Path, -62}NOT RECORDED", false);

        using var bench = new Workbench();
        var sound = bench.Decode(recipe.File);
        var (level, peak) = (Loudness.Of(sound), sound.Peak);
        // Stays null for a sound that does not loop, and null > WorstSeam is false, so it raises
        // no seam fault.
        double? seam = recipe.Loops ? Seam(sound.Frames) : null;
        (bool Found, string Name)[] faults =
        [
            (!(Math.Abs(level - recipe.Level) <= LevelTolerance), "OFF LEVEL"),
            (peak > HighestPeak, "CLIPS"),
            (seam > WorstSeam, "CLICKS AT THE SEAM"),
            (!recipe.Loops && Signal.Decibels(Signal.Size(sound.Frames[^1])) > LoudestEnding, "ENDS ABRUPTLY"),
            (recipe.Seconds is { } seconds && Signal.FramesIn(seconds) != sound.Frames.Length, "WRONG LENGTH"),
        ];
        var found = string.Join(", ", faults.Where(fault => fault.Found).Select(fault => fault.Name));
        var row = $"{recipe.Path, -62}{sound.Seconds, 7:0.00}{level, 7:0.0}{peak, 7:0.0}{seam, 6:0.00}  {found}";
        return (row.TrimEnd(), found.Length == 0);
    }

    /// <summary>The step from the last frame to the first, as a multiple of the largest step nearby.</summary>
    private static double Seam(Vector2[] frames)
    {
        static float LargestStep(Vector2[] stretch) => stretch.Zip(stretch.Skip(1), (a, b) => Signal.Size(b - a)).Max();

        var nearby = Math.Max(LargestStep(frames[..SeamSurroundings]), LargestStep(frames[^SeamSurroundings..]));
        // A jump of 0.06 beside steps of at most 0.02 gives 3 and is reported.
        return Signal.Size(frames[0] - frames[^1]) / nearby;
    }
}
