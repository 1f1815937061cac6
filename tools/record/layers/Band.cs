/*
 * Turns a part into sound by writing its notes to a MIDI file on the bench, rendering that with
 * fluidsynth and reading back the raw samples. The file names are fixed, so a bench can take one
 * part at a time.
 */
namespace Tumblix.Record;

/// <summary>Plays a part on FluidSynth.</summary>
internal static class Band
{
    private static readonly string SoundFont =
        Environment.GetEnvironmentVariable("SOUNDFONT") ?? "/usr/share/sounds/sf2/FluidR3_GM.sf2";

    public static Signal Play(Recipe recipe, Line line, Workbench bench)
    {
        if (!File.Exists(SoundFont))
            throw new RecordingException($"{SoundFont} is missing; see {Folders.Sources}/README.md.");

        int? program = line.Keyword == "drums" ? null : Instruments.Program(line.Subject, line);
        // The line's own reverb goes before the recipe's. A 0 on the line counts, for just a
        // missing number falls through.
        var reverb = (int)(line.Number("reverb") ?? recipe.Header.Number("reverb") ?? 0);
        File.WriteAllBytes(bench.PathOf("part.mid"), MidiFile.Build(new Part(recipe, line).Notes(), program, reverb));

        var options =
            $"-niq -C0 -r {Signal.Rate} -T raw -O float -F part.raw -o synth.dynamic-sample-loading=1 "
            + "-o synth.lock-memory=0 -o synth.reverb.room-size=0.55 -o synth.reverb.damp=0.4";
        // The sound font is added after the split, so its path may hold spaces.
        bench.Run("fluidsynth", [.. options.Split(' '), SoundFont, "part.mid"]);
        return Signal.ReadRaw(bench.PathOf("part.raw")).Trimmed();
    }
}
