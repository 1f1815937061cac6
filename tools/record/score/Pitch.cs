using System.Text.RegularExpressions;

namespace Tumblix.Record;

/// <summary>Note and chord names as MIDI keys, where c4 is middle C.</summary>
internal static partial class Pitch
{
    public const int Octave = 12;
    private const string Letters = "c.d.ef.g.a.b";

    private static readonly Dictionary<string, int[]> ChordShapes = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static int Key(string note, Line line)
    {
        var (semitone, rest) = Split(note, line);
        return int.TryParse(rest, out var octave)
            ? semitone + (octave + 1) * Octave
            : throw line.Fault($"\"{note}\" has no octave");
    }

    public static double Hertz(string text, Line line) =>
        char.IsDigit(text[0]) ? line.ToNumber(text) : 440 * Math.Pow(2, (Key(text, line) - 69) / (double)Octave);

    /// <summary>A chord's keys from its root upwards, the root being the first at or above <paramref name="lowest"/>.</summary>
    public static int[] Chord(string name, int lowest, Line line)
    {
        var (semitone, rest) = Split(name, line);
        var shape = ChordShapes.GetValueOrDefault(rest) ?? throw line.Fault($"\"{name}\" is not a known chord");
        return [.. shape.Select(interval => Above(lowest, semitone) + interval)];
    }

    /// <summary>The same note in the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Above(int lowest, int key) => lowest + ((key - lowest) % Octave + Octave) % Octave;

    private static (int Semitone, string Suffix) Split(string name, Line line)
    {
        if (Name().Match(name) is not { Success: true, Groups: var parts })
            throw line.Fault($"\"{name}\" is not a note");
        var accidental = parts[2].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        return (Letters.IndexOf(parts[1].Value, StringComparison.OrdinalIgnoreCase) + accidental, parts[3].Value);
    }

    [GeneratedRegex("^([a-gA-G])([#b]?)(.*)$")]
    private static partial Regex Name();
}
