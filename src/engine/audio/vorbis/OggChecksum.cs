using System.Collections.Immutable;

namespace Engine;

/// <summary>The CRC-32 of an Ogg page (polynomial 0x04c11db7, unreflected, starting at zero).</summary>
internal static class OggChecksum
{
    public const int At = 22;

    private const uint Polynomial = 0x04c11db7;
    private static readonly ImmutableArray<uint> Table = [.. BuildTable()];

    /// <summary>Whether the page's checksum, which counts as zeros in its own sum, is the one it holds.</summary>
    public static bool IsIntact(ReadOnlySpan<byte> page)
    {
        var sum = Sum(0, page[..At]);
        sum = Sum(sum, [0, 0, 0, 0]);
        sum = Sum(sum, page[(At + 4)..]);
        return sum == System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(page[At..]);
    }

    private static uint Sum(uint sum, ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
            sum = (sum << 8) ^ Table[(int)((sum >> 24) ^ value)];
        return sum;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < table.Length; i++)
        {
            var sum = i << 24;
            for (var bit = 0; bit < 8; bit++)
                sum = (sum << 1) ^ (sum >> 31) * Polynomial;
            table[i] = sum;
        }
        return table;
    }
}
