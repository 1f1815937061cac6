/*
 * Computes layers by formula, one sample at a time. Tone and Noise each give Render a function
 * that makes a sample for a frequency; Render walks the frames in order, derives the frequency
 * from the pitches in the line's body, and scales the sample by flutter and by Envelope. Those
 * functions carry state from sample to sample, so they must be called once per frame, in time
 * order.
 */
namespace Tumblix.Record;

/// <summary>Gliding tones and filtered noise: the boings, whooshes, birds and breezes that no instrument plays.</summary>
internal static class Synthesizer
{
    private const double AttackSeconds = 0.004;
    private const double BedOverlapSeconds = 0.25;

    public static Signal Tone(Recipe recipe, Line line)
    {
        var brightness = line.Number("bright") ?? 0;
        var phase = 0.0;
        return Render(
            recipe,
            line,
            hertz =>
            {
                // The phase accumulates instead of being computed from the time, so a changing
                // frequency bends the wave without a jump.
                phase += Math.Tau * hertz / Signal.Rate;
                return Math.Sin(phase + brightness * Math.Sin(phase));
            }
        );
    }

    public static Signal Noise(Recipe recipe, Line line)
    {
        var focus = line.Number("focus") ?? 1;
        // The seed is the sum of the body's character codes, so a line gets the same noise on each
        // run.
        var random = new Random(line.Body.Sum(letter => letter));
        var (first, second) = (new Filter(), new Filter());
        return Render(
            recipe,
            line,
            hertz => second.BandPass(first.BandPass(random.NextDouble() * 2 - 1, hertz, focus), hertz, focus)
        );
    }

    private static Signal Render(Recipe recipe, Line line, Func<double, double> nextSample)
    {
        var shape = line.Subject;
        // A bed takes its length from the recipe, so it faults when the recipe has none.
        var seconds =
            (shape == "bed" ? recipe.Seconds + BedOverlapSeconds : line.Number("for"))
            ?? throw line.Fault("no length is set");
        // Logarithms make a glide cover equal intervals in equal times: halfway from 200 to 800 Hz
        // is 400.
        var path = line.Body.Split(' ').Select(point => Math.Log(Pitch.Hertz(point, line))).ToArray();
        var (wobble, flutter) = (line.Numbers("wobble", "0,0"), line.Numbers("flutter", "0,0"));

        var frames = new Vector2[Signal.FramesIn(seconds)];
        for (var i = 0; i < frames.Length; i++)
        {
            var time = (double)i / Signal.Rate;
            // The last frame falls before the end, so the index stays inside the path even when
            // rounded up.
            var along = time / seconds * (path.Length - 1);
            var hertz = Math.Exp(double.Lerp(path[(int)along], path[(int)Math.Ceiling(along)], along % 1));
            hertz *= 1 + wobble[1] * Math.Sin(Math.Tau * wobble[0] * time);
            var volume = 1 - flutter[1] * (0.5 - 0.5 * Math.Cos(Math.Tau * flutter[0] * time));
            frames[i] = new Vector2((float)(nextSample(hertz) * volume * Envelope(line, time, seconds)));
        }
        return new Signal(frames);
    }

    private static double Envelope(Line line, double time, double seconds)
    {
        var along = time / seconds;
        var fromEdge = Math.Min(time, seconds - time);
        var body = line.Subject switch
        {
            "pluck" => Math.Exp(-2.5 * along) * (1 - along),
            "swell" => Math.Sin(Math.PI * along),
            "rise" => along * Math.Min(1, (1 - along) * 8),
            // Its overhang folds onto its start, where these fades sum to constant power.
            "bed" => Math.Sin(Math.PI / 2 * Math.Min(1, fromEdge / BedOverlapSeconds)),
            _ => throw line.Fault($"\"{line.Subject}\" is not an envelope"),
        };
        return body * Math.Min(1, fromEdge / AttackSeconds);
    }
}
