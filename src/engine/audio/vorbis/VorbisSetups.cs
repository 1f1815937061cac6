using System.Threading;

namespace Engine;

/// <summary>
/// Every setup read so far, by its headers' bytes: an encoder writes the same headers for every file of one quality,
/// channel count and rate, so the game's few hundred recordings share a handful. With each, the decoders that no file
/// is using at the moment, ready for the next.
/// </summary>
internal static class VorbisSetups
{
    private static readonly Lock Guard = new();
    private static readonly List<Entry> Known = [];
    private static readonly Stack<OggPackets> FreePackets = new();

    public static int Count
    {
        get
        {
            lock (Guard)
                return Known.Count;
        }
    }

    /// <exception cref="InvalidDataException">The headers are malformed.</exception>
    public static VorbisSetup Find(ReadOnlySpan<byte> identification, ReadOnlySpan<byte> setup)
    {
        var hash = new HashCode();
        hash.AddBytes(identification);
        hash.AddBytes(setup);
        var key = hash.ToHashCode();
        lock (Guard)
        {
            foreach (var entry in Known)
            {
                if (
                    entry.Hash == key
                    && entry.Identification.SequenceEqual(identification)
                    && entry.Bytes.SequenceEqual(setup)
                )
                    return entry.Setup;
            }
        }

        var read = VorbisSetup.Read(identification, setup);
        lock (Guard)
            Known.Add(new Entry(key, identification.ToArray(), setup.ToArray(), read));
        return read;
    }

    public static VorbisDecoder RentDecoder(VorbisSetup setup)
    {
        lock (Guard)
        {
            if (setup.FreeDecoders.TryPop(out var decoder))
                return decoder;
        }
        return new VorbisDecoder(setup);
    }

    public static void Return(VorbisDecoder decoder)
    {
        lock (Guard)
            decoder.Setup.FreeDecoders.Push(decoder);
    }

    public static OggPackets RentPackets()
    {
        lock (Guard)
            return FreePackets.TryPop(out var packets) ? packets : new OggPackets();
    }

    public static void Return(OggPackets packets)
    {
        lock (Guard)
            FreePackets.Push(packets);
    }

    private sealed record Entry(int Hash, byte[] Identification, byte[] Bytes, VorbisSetup Setup);
}
