using System.Text.RegularExpressions;

namespace Tumblix.Record;

/// <summary>
/// Speaks a line sentence by sentence, in a speaker's pitch and pace. A speaker's <c>voice</c> names the synthesizer
/// and its voice: <c>festival:VOICE</c> (the default is the English one), <c>pico:LANGUAGE</c> or <c>espeak:VOICE</c>.
/// </summary>
internal static partial class Speech
{
    private const double PauseSeconds = 0.24;
    private const string English = "festival:voice_cmu_us_slt_arctic_hts";
    private const int EspeakWordsPerMinute = 175;

    // Words that Festival's own English rules get wrong.
    private const string Pronunciations = """
        (lex.add.entry '("vexmor" nil (((v eh k s) 1) ((m ao r) 1))))
        (lex.add.entry '("boing" nil (((b oy ng) 1))))
        """;

    // The voices are boomy as they come: thin the bottom, lift the consonants, even out the syllables.
    private const string Polish =
        "highpass 110 equalizer 250 1q -3 equalizer 3200 1q 3 compand 0.0005,0.12 6:-70,-70,-26,-26,0,-17 0 -26 0.002";

    // Pico and the other voices breathe a little before and after a sentence, above what the polish then leaves
    // standing; cut it while it is still faint.
    private const string Trimmed = "silence 1 0.01 0.5% reverse silence 1 0.01 0.5% reverse";

    // eSpeak stops a sentence's last vowel dead, so it is faded out; and its voices are made of sharp pulses, whose
    // peaks would keep a line quieter than the others, so they are taken off.
    private const string Smoothed =
        $"{Trimmed} reverse fade q 0.15 reverse gain -n -1 compand 0.0001,0.02 -15,-15,-1,-9";

    public static Signal Say(Line line, Line speaker, Workbench bench)
    {
        // Speeding the recording up makes the speaker smaller as well as higher, so it is spoken slower to match.
        var speed = Ratio(speaker.Number("pitch") ?? 0);
        var pace = (line.Number("pace") ?? speaker.Number("pace") ?? 1) / speed;
        var sentences = SentenceBreak().Split(Spoken(line.Body).Replace("\\", "").Replace("\"", ""));
        var voice = speaker.Text("voice", English);
        var stretch = Synthesize(voice, sentences, pace, bench, speaker);

        var spoken = new List<(Signal, int)>();
        var start = 0;
        foreach (var (index, text) in sentences.Index())
        {
            var flat = bench.Decode($"{index}.wav", $"gain -6 {stretch} speed {speed:0.0000} {Polish}");
            var sentence = Lilt(flat.Trimmed(floor: -40, front: true), speaker.Number("lilt") ?? 0, text.EndsWith('?'));
            spoken.Add((sentence, start));
            start += sentence.Frames.Length + Signal.FramesIn(PauseSeconds);
        }
        return Signal.Mix(spoken);
    }

    /// <summary>What the synthesizer reads: the part after " = " where a line writes how it is to be said.</summary>
    public static string Spoken(string body) => body.Split(" = ", 2)[^1].Trim();

    /// <summary>Writes each sentence to its numbered file.</summary>
    /// <returns>The sox effects that each file needs first: the pace where the synthesizer could not set it, and what
    /// makes the synthesizer's sound like the others'.</returns>
    private static string Synthesize(string voice, string[] sentences, double pace, Workbench bench, Line speaker)
    {
        var (engine, name) = voice.Split(':', 2) is [var first, var second]
            ? (first, second)
            : throw speaker.Fault($"\"{voice}\" is not a voice; write ENGINE:NAME");
        switch (engine)
        {
            // Festival's HTS voices, Pico and eSpeak take a pace of their own; Festival's others are stretched afterwards.
            case "festival":
                var isHts = name.EndsWith("_hts", StringComparison.Ordinal);
                File.WriteAllLines(
                    bench.PathOf("line.scm"),
                    [
                        $"({name})",
                        voice == English ? Pronunciations : "",
                        isHts ? $"(set! hts_engine_params (cons '(\"-r\" {pace:0.000}) hts_engine_params))" : "",
                        .. sentences.Select(
                            (text, index) =>
                                $"(utt.save.wave (utt.synth (Utterance Text \"{text}\")) \"{index}.wav\" 'riff)"
                        ),
                    ]
                );
                bench.Run("festival", "--batch", "line.scm");
                return isHts ? "" : $"{Trimmed} tempo -s {pace:0.0000}";
            case "pico":
                var level = (int)Math.Round(pace * 100);
                foreach (var (index, text) in sentences.Index())
                {
                    var paced = $"<speed level='{level}'>{text}</speed>";
                    bench.Run("pico2wave", "-l", name, "-w", bench.PathOf($"{index}.wav"), "--", paced);
                }
                return Trimmed;
            case "espeak":
                var words = (int)Math.Round(pace * EspeakWordsPerMinute);
                foreach (var (index, text) in sentences.Index())
                    bench.Run(
                        "espeak-ng",
                        "-v",
                        name,
                        "-s",
                        $"{words}",
                        "-w",
                        bench.PathOf($"{index}.wav"),
                        "--",
                        text
                    );
                return Smoothed;
            default:
                throw speaker.Fault($"\"{engine}\" is not a synthesizer: festival, pico or espeak");
        }
    }

    /// <summary>The voices read in a monotone: bend a statement over an arch, and a question up at its end.</summary>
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
