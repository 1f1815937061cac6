/*
 * Translates the instrument and drum names written in scores into MIDI numbers. Program and Drum
 * each search one of the enums through Find, and the member's value is the result. The member
 * names are thus the scores' vocabulary, matched without regard to case, and renaming one breaks
 * the lines that use it.
 */
namespace Tumblix.Record;

/// <summary>The General MIDI programs and drum keys that the scores use.</summary>
internal static class Instruments
{
    /// <summary>
    /// Programs count from 0, as they are sent in a MIDI message.
    /// </summary>
    private enum Instrument
    {
        Piano = 0,
        ElectricPiano = 4,
        Celesta = 8,
        Glockenspiel = 9,
        MusicBox = 10,
        Vibraphone = 11,
        Marimba = 12,
        Xylophone = 13,
        Accordion = 21,
        Harmonica = 22,
        NylonGuitar = 24,
        SteelGuitar = 25,
        JazzGuitar = 26,
        MutedGuitar = 28,
        UprightBass = 32,
        FingerBass = 33,
        Pizzicato = 45,
        Harp = 46,
        Timpani = 47,
        Strings = 48,
        Trumpet = 56,
        Tuba = 58,
        MutedTrumpet = 59,
        Horn = 60,
        Brass = 61,
        AltoSax = 65,
        Bassoon = 70,
        Clarinet = 71,
        Flute = 73,
        Ocarina = 79,
        Banjo = 105,
        Kalimba = 108,
        Fiddle = 110,
        SteelDrum = 114,
    }

    /// <summary>
    /// These are keys, not programs: Part stores them in a note where other instruments have their
    /// pitch.
    /// </summary>
    private enum DrumKey
    {
        Kick = 36,
        Rim = 37,
        Snare = 38,
        Clap = 39,
        Hat = 42,
        Pedal = 44,
        Crash = 49,
        Ride = 51,
        Tambourine = 54,
        Bongo = 60,
        LowBongo = 61,
        Block = 76,
        LowBlock = 77,
        Triangle = 81,
        Shaker = 82,
    }

    public static int Program(string name, Line line) => (int)Find<Instrument>(name, line);

    public static int Drum(string name, Line line) => (int)Find<DrumKey>(name, line);

    private static T Find<T>(string name, Line line)
        where T : struct =>
        Enum.TryParse<T>(name, ignoreCase: true, out var found) ? found : throw line.Fault($"nobody plays \"{name}\"");
}
