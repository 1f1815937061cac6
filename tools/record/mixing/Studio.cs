/*
 * Turns recipes into encoded files, several at a time. TryRecord opens a Workbench for each recipe
 * and encodes what Mix returns; Mix renders the lines, evens out their loudness, places them at
 * their start times and fits the sum to the recipe's length. A RecordingException becomes a
 * message for that recipe alone, so the others still get recorded.
 */
namespace Tumblix.Record;

/// <summary>Renders each layer of a recipe, balances and mixes them, and writes the Ogg file.</summary>
internal sealed class Studio(Sheets sheets)
{
    private const double Ceiling = -3;
    private const double FadeShare = 0.3;
    private const double LongestFadeSeconds = 0.4;

    public bool RecordAll(List<Recipe> recipes)
    {
        // Successes return null, which OfType drops, so the list holds just the failures.
        var faults = recipes.AsParallel().Select(TryRecord).OfType<string>().ToList();
        faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{recipes.Count - faults.Count} of {recipes.Count} recorded");
        return faults.Count == 0;
    }

    /// <returns>What went wrong, if anything did.</returns>
    private string? TryRecord(Recipe recipe)
    {
        try
        {
            using var bench = new Workbench();
            bench.Encode(Mix(recipe, bench), recipe.File, recipe.IsStereo);
            return null;
        }
        catch (RecordingException error)
        {
            return $"{recipe.Path}: {error.Message}";
        }
    }

    private Signal Mix(Recipe recipe, Workbench bench)
    {
        var layers = new List<(Signal, int)>();
        foreach (var line in recipe.Layers)
        {
            // All layers are first made equally loud, so that a gain means the same on every instrument.
            var sound = Render(recipe, line, bench);
            var loudness = Loudness.Of(sound);
            // Silence measures as negative infinity, which would become an infinite gain in the
            // next step.
            if (!double.IsFinite(loudness))
                throw line.Fault("this layer is silent");
            // A layer measured at -20 with a gain of -3 is raised by 17 and ends up at -3.
            sound = sound.Amplified((line.Number("gain") ?? 0) - loudness, line.Number("pan") ?? 0);
            layers.AddRange(Starts(line).Select(start => (sound, Signal.FramesIn(start))));
        }

        var mix = Fit(Signal.Mix(layers), recipe);
        if (!recipe.IsStereo)
            mix = mix.Mono();
        // The smaller gain wins. A mix at -20 with a target of -16 asks for +4, but a peak of -5
        // allows only +2 under the ceiling. Fitting and the mono step come first because both can
        // change the level and the peak.
        return mix.Amplified(Math.Min(recipe.Level - Loudness.Of(mix), Ceiling - mix.Peak));
    }

    private Signal Render(Recipe recipe, Line line, Workbench bench) =>
        line.Keyword switch
        {
            "play" or "follow" or "drums" => Band.Play(recipe, line, bench),
            "tone" => Synthesizer.Tone(recipe, line),
            "noise" => Synthesizer.Noise(recipe, line),
            "say" => Say(recipe, line, bench),
            _ => throw line.Fault($"\"{line.Keyword}\" is not a kind of layer"),
        };

    private Signal Say(Recipe recipe, Line line, Workbench bench)
    {
        // A speaker belongs to a language, which a folder names for the lines under it.
        var language = recipe.Header.Text("language", "");
        var speaker =
            sheets.Speakers.GetValueOrDefault((language, line.Subject))
            ?? throw line.Fault($"there is no such speaker{(language.Length > 0 ? $" in \"{language}\"" : "")}");
        var speech = Speech.Say(line, speaker, bench);
        var end = Starts(line).Max() + speech.Seconds;
        // With neither an until option nor a recipe length the limit is null, the comparison is
        // false, and speech may run on.
        if (end > (line.Number("until") ?? recipe.Seconds))
            throw line.Fault($"the speaker needs until {end:0.00} s");
        return speech;
    }

    /// <summary>
    /// For example, at=1,4 times=3 every=0.5 gives 1, 1.5, 2, 4, 4.5 and 5.
    /// </summary>
    private static IEnumerable<double> Starts(Line line) =>
        from start in line.Numbers("at", "0")
        from repeat in Enumerable.Range(0, (int)(line.Number("times") ?? 1))
        select start + repeat * (line.Number("every") ?? 0);

    /// <summary>
    /// The fade takes 30% of the length up to a cap: 0.3 s for a sound of 1 s, 0.4 s for one of 2
    /// s.
    /// </summary>
    private static Signal Fit(Signal mix, Recipe recipe) =>
        recipe.Seconds switch
        {
            null => mix.Trimmed(floor: -44),
            { } seconds when recipe.Loops => mix.Folded(Signal.FramesIn(seconds)),
            { } seconds => mix.Cut(Signal.FramesIn(seconds), Math.Min(seconds * FadeShare, LongestFadeSeconds)),
        };
}
