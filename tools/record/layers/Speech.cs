using System.Text.RegularExpressions;

namespace Tumblix.Record;

/// <summary>Speaks a line with Festival, sentence by sentence, in a speaker's pitch and pace.</summary>
internal static partial class Speech
{
    private const double PauseSeconds = 0.24;

    // Words that Festival's own rules get wrong.
    private const string Pronunciations = """
        (lex.add.entry '("vexmor" nil (((v eh k s) 1) ((m ao r) 1))))
        (lex.add.entry '("boing" nil (((b oy ng) 1))))
        """;

    // The voice is boomy as it comes: thin the bottom, lift the consonants, even out the syllables.
    private const string Polish =
        "highpass 110 equalizer 250 1q -3 equalizer 3200 1q 3 compand 0.0005,0.12 6:-70,-70,-26,-26,0,-17 0 -26 0.002";

    public static Signal Say(Line line, Line speaker, Workbench bench)
    {
        // Speeding the recording up makes the speaker smaller as well as higher, so it is spoken slower to match.
        var speed = Ratio(speaker.Number("pitch") ?? 0);
        var pace = (line.Number("pace") ?? speaker.Number("pace") ?? 1) / speed;
        var sentences = SentenceBreak().Split(line.Body.Replace("\\", "").Replace("\"", ""));
        File.WriteAllLines(
            bench.PathOf("line.scm"),
            [
                "(voice_cmu_us_slt_arctic_hts)",
                Pronunciations,
                $"(set! hts_engine_params (cons '(\"-r\" {pace:0.000}) hts_engine_params))",
                .. sentences.Select(
                    (text, index) => $"(utt.save.wave (utt.synth (Utterance Text \"{text}\")) \"{index}.wav\" 'riff)"
                ),
            ]
        );
        bench.Run("festival", "--batch", "line.scm");

        var spoken = new List<(Signal, int)>();
        var start = 0;
        foreach (var (index, text) in sentences.Index())
        {
            var flat = bench.Decode($"{index}.wav", $"gain -6 speed {speed:0.0000} {Polish}");
            var sentence = Lilt(flat.Trimmed(floor: -40, front: true), speaker.Number("lilt") ?? 0, text.EndsWith('?'));
            spoken.Add((sentence, start));
            start += sentence.Frames.Length + Signal.FramesIn(PauseSeconds);
        }
        return Signal.Mix(spoken);
    }

    /// <summary>Festival reads in a monotone: bend a statement over an arch, and a question up at its end.</summary>
    private static Signal Lilt(Signal sentence, double semitones, bool isQuestion)
    {
        var frames = sentence.Frames;
        var bent = new List<Vector2>(frames.Length);
        for (var position = 0.0; position < frames.Length - 1; )
        {
            bent.Add(Vector2.Lerp(frames[(int)position], frames[(int)position + 1], (float)(position % 1)));
            var along = position / frames.Length;
            var height = isQuestion ? Math.Pow(along, 3) : Math.Sin(Math.PI * along) - 0.5;
            position += Ratio(height * semitones);
        }
        return new Signal([.. bent]);
    }

    private static double Ratio(double semitones) => Math.Pow(2, semitones / Pitch.Octave);

    [GeneratedRegex("(?<=[.!?]) ")]
    private static partial Regex SentenceBreak();
}
