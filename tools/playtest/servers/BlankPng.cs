/*
 * Builds a PNG in memory: the signature, then the IHDR, IDAT and IEND chunks in the order the
 * format demands. Chunk frames each one with its length and a checksum, which Crc computes through
 * a table filled once.
 */
using System.Buffers.Binary;
using System.Collections.Immutable;
using System.IO.Compression;
using System.Text;

namespace Tumblix.Playtest;

/// <summary>
/// A black picture of one bit a pixel, made without drawing it: a few hundred kilobytes claim 8192 by 8192 pixels,
/// as a decompression bomb does.
/// </summary>
public static class BlankPng
{
    private static readonly ImmutableArray<uint> CrcTable = [.. MakeCrcTable()];

    public static byte[] Of(int width, int height)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 1; // one bit of grey a pixel; compression, filter and interlace stay 0
        Chunk(file, "IHDR", header);

        using var rows = new MemoryStream();
        // Disposing the compressor writes its last block and checksum, so this must end before the
        // rows are read; leaveOpen keeps them readable.
        using (var packed = new ZLibStream(rows, CompressionLevel.Fastest, leaveOpen: true))
        {
            // One filter byte, then eight pixels a byte, rounded up: a width of 8192 takes 1025
            // bytes, 9 takes 3. All zero means unfiltered and black.
            var row = new byte[1 + (width + 7) / 8];
            for (var y = 0; y < height; y++)
                packed.Write(row);
        }
        Chunk(file, "IDAT", rows.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        // The length counts the data alone, whereas the checksum covers the type as well.
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        file.Write(number);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = uint.MaxValue;
        foreach (var b in bytes)
            crc = CrcTable[(int)((crc ^ b) & 0xFF)] ^ (crc >> 8);
        return ~crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            // One shift for each bit of the index: 128 reaches 1 after seven, and the eighth
            // leaves 0xEDB88320.
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
