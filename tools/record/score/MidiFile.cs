/*
 * Builds the bytes of a MIDI file from timed notes. Build gathers messages with their times in
 * seconds, sorts them, and writes each one after its delay since the one before, encoded by
 * VariableLength. The track's byte count precedes the track, so it is filled in once the track is
 * complete.
 */
using System.Buffers.Binary;

namespace Tumblix.Record;

/// <summary>A standard MIDI file for one instrument, at one tick a millisecond.</summary>
internal static class MidiFile
{
    private const int DrumChannel = 9;
    private const int NoteOff = 0x80;
    private const int NoteOn = 0x90;
    private const int Control = 0xB0;
    private const int ProgramChange = 0xC0;
    private const byte ReverbSend = 91;
    /// <summary>
    /// The track ends this long after the last note does, which also sorts its closing message
    /// behind the notes.
    /// </summary>
    private const double RingSeconds = 2.5;

    // Format 0, one track, 500 ticks to the default beat of half a second.
    private static readonly byte[] Header = [.. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, 0x01, 0xF4, .. "MTrk"u8];
    private static readonly byte[] EndOfTrack = [0xFF, 0x2F, 0];

    /// <param name="program">None for the drum kit.</param>
    public static byte[] Build(List<Note> notes, int? program, int reverb)
    {
        var channel = program is null ? DrumChannel : 0;
        List<(double Time, byte[] Message)> events =
        [
            (0, [(byte)(ProgramChange | channel), (byte)(program ?? 0)]),
            (0, [(byte)(Control | channel), ReverbSend, (byte)reverb]),
            (notes.Max(note => note.End) + RingSeconds, EndOfTrack),
        ];
        foreach (var note in notes)
        {
            events.Add((note.Start, [(byte)(NoteOn | channel), (byte)note.Key, (byte)note.Velocity]));
            events.Add((note.End, [(byte)(NoteOff | channel), (byte)note.Key, 0]));
        }

        var track = new List<byte>();
        var now = 0;
        // The sort is stable, so the program and reverb messages, added first, stay ahead of a
        // note that starts at 0.
        foreach (var (time, message) in events.OrderBy(each => each.Time))
        {
            // Rounding the absolute time, not the delay, keeps rounding errors from adding up.
            var tick = (int)Math.Round(time * 1000);
            track.AddRange([.. VariableLength(tick - now), .. message]);
            now = tick;
        }
        var length = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(length, track.Count);
        return [.. Header, .. length, .. track];
    }

    /// <summary>
    /// The stack hands out the highest seven bits first: 500 becomes 0x83, 0x74.
    /// </summary>
    private static Stack<byte> VariableLength(int value)
    {
        var bytes = new Stack<byte>([(byte)(value & 0x7F)]);
        while ((value >>= 7) > 0)
            bytes.Push((byte)(value & 0x7F | 0x80));
        return bytes;
    }
}
