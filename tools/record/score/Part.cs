/*
 * Reads a line of notation into notes timed in seconds. Notes lays the symbols out as steps,
 * either of a fixed length or spread over bars, then joins holds, shortens by legato and asks Keys
 * which keys a symbol means. For a follow line that depends on the chord at the step's place in
 * its bar. Time converts bar positions to seconds, so swing moves starts and ends alike.
 */
namespace Tumblix.Record;

internal readonly record struct Note(int Key, double Start, double End, int Velocity);

/// <summary>Turns one instrument's line of notation into timed notes.</summary>
internal sealed class Part(Recipe recipe, Line line)
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const int OffBeatVelocity = 76;
    private const int BeatVelocity = 88;
    private const int VelocitySpread = 5;

    /// <summary>One written step; <c>Bar</c> counts from 0 and has the place in the bar as its fraction.</summary>
    private readonly record struct Step(string Symbol, double Bar, double Start, double End, bool OnBeat);

    public List<Note> Notes()
    {
        var steps = (line.Number("step") is { } seconds ? FreeSteps(seconds) : BarSteps()).ToList();
        var shift = (int)(line.Number("shift") ?? 0);
        var legato = line.Number("legato") ?? 0.92;
        // Seeding with the step count makes the variation in velocity repeatable.
        var touch = new Random(steps.Count);
        var notes = new List<Note>();
        foreach (var (index, step) in steps.Index())
        {
            if (step.Symbol is Hold or Rest)
                continue;
            // Without a hold after it, the step's own end is used. At 0.5 s a step, "c4 - -" from
            // 0 ends at 1.5, and the default legato shortens that to 1.38.
            var end = steps.Skip(index + 1).TakeWhile(next => next.Symbol == Hold).LastOrDefault(step).End;
            end = double.Lerp(step.Start, end, legato);
            // The upper bound of Next is exclusive, so notes on the beat get 83 to 92.
            var velocity = (step.OnBeat ? BeatVelocity : OffBeatVelocity) + touch.Next(-VelocitySpread, VelocitySpread);
            var keys = step.Symbol.Split('+').SelectMany(symbol => Keys(symbol, step.Bar));
            notes.AddRange(keys.Select(key => new Note(key + shift, step.Start, end, velocity)));
        }
        return notes;
    }

    /// <summary>
    /// Bar is 0 throughout, so a follow line with free steps takes its keys from the first chord.
    /// </summary>
    private IEnumerable<Step> FreeSteps(double seconds) =>
        recipe
            .Bars(line.Body)
            .SelectMany(bar => bar)
            .Select((symbol, index) => new Step(symbol, 0, index * seconds, (index + 1) * seconds, OnBeat: true));

    // The line repeats through each of its ranges of bars, starting afresh in each.
    private IEnumerable<Step> BarSteps()
    {
        var written = recipe.Bars(line.Body);
        foreach (var range in line.Text("bars", $"1-{recipe.Bars("$chords").Length}").Split(','))
        {
            // Bars are written from 1 and counted from 0. A lone "3" yields one element, which
            // serves as both ends.
            var ends = range.Split('-').Select(text => (int)line.ToNumber(text) - 1).ToArray();
            for (var bar = ends[0]; bar <= ends[^1]; bar++)
            {
                var symbols = written[(bar - ends[0]) % written.Length];
                var count = symbols.Length;
                // With four beats to a bar, 1, 2, 4 or 8 symbols fit, but 3 do not.
                if (count % recipe.BeatsPerBar != 0 && recipe.BeatsPerBar % count != 0)
                    throw line.Fault($"\"{string.Join(' ', symbols)}\" does not fill a bar evenly");
                foreach (var (index, symbol) in symbols.Index())
                {
                    var (from, to) = (bar + (double)index / count, bar + (index + 1.0) / count);
                    // With four beats and eight symbols, the even indices fall on the beat.
                    yield return new Step(symbol, from, Time(from), Time(to), index * recipe.BeatsPerBar % count == 0);
                }
            }
        }
    }

    private double Time(double bar)
    {
        var beat = bar * recipe.BeatsPerBar;
        var within = beat % 1;
        var middle = recipe.Header.Number("swing") ?? 0.5;
        // Swing says where the middle of a beat lands. At 0.66, the place 0.5 moves to 0.66 and
        // 0.75 to 0.83; at 0.5 nothing moves.
        var swung = within < 0.5 ? within * 2 * middle : double.Lerp(middle, 1, within * 2 - 1);
        return (beat - within + swung) * recipe.BarSeconds / recipe.BeatsPerBar;
    }

    private int[] Keys(string symbol, double bar) =>
        line.Keyword switch
        {
            "drums" => [Instruments.Drum(symbol, line)],
            "follow" => ChordKeys(symbol, bar),
            _ => [Pitch.Key(symbol, line)],
        };

    private int[] ChordKeys(string symbol, double bar)
    {
        var bars = recipe.Bars("$chords");
        var names = bars[(int)bar % bars.Length];
        var lowest = Pitch.Key(line.Text("from", "g3"), line);
        // The chords share the bar equally, so 2.5 in a bar of two chords picks the second.
        var chord = Pitch.Chord(names[(int)(bar % 1 * names.Length)], lowest, line);
        // The symbol x folds the chord into the octave from the lowest key: a c chord from g3 (55)
        // is 60, 64, 67 and comes out as 60, 64, 55. The numbered tones count from the root
        // instead.
        return symbol switch
        {
            "x" => [.. chord.Select(key => Pitch.Above(lowest, key))],
            "-5" => [chord[2] - Pitch.Octave],
            "1" => [chord[0]],
            "3" => [chord[1]],
            "5" => [chord[2]],
            "8" => [chord[0] + Pitch.Octave],
            "10" => [chord[1] + Pitch.Octave],
            _ => throw line.Fault($"\"{symbol}\" is not a chord tone"),
        };
    }
}
