using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Reads a PNG of 8-bit straight RGBA without interlacing, as the pages that the game bakes are, one row at a time from
/// the top into premultiplied pixels, so that a page is never decoded whole. Any other kind is left to Skia.
/// </summary>
internal sealed class PngRows : IDisposable
{
    private const int Channels = 4;
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly Stream _file;
    private readonly ZLibStream _inflated;

    // A filter byte and the row, in arrays lent for the picture's reading: a screen's pages are read by the hundred.
    private readonly int _rowLength;
    private byte[] _row;
    private byte[] _above;

    private PngRows(Stream file, int width, int height, int firstDataLength)
    {
        (_file, Width, Height) = (file, width, height);
        _inflated = new(new DataChunks(file, firstDataLength), CompressionMode.Decompress);
        _rowLength = 1 + width * Channels;
        _row = ArrayPool<byte>.Shared.Rent(_rowLength);
        _above = ArrayPool<byte>.Shared.Rent(_rowLength);
        // Above the first row there is nothing.
        Array.Clear(_above, 0, _rowLength);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether every pixel read so far is opaque.</summary>
    public bool IsOpaque { get; private set; } = true;

    /// <summary>None if the file is no PNG of that kind, or claims another size than <paramref name="width"/> by <paramref name="height"/>.</summary>
    public static PngRows? Open(string file, int width, int height)
    {
        // Unbuffered: the inflater reads the data in blocks of its own.
        var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        try
        {
            Span<byte> header = stackalloc byte[8 + 8 + 13 + 4];
            stream.ReadExactly(header);
            var size = header[16..];
            var fits =
                header[..8].SequenceEqual(Signature)
                && header[12..16].SequenceEqual("IHDR"u8)
                && BinaryPrimitives.ReadInt32BigEndian(size) == width
                && BinaryPrimitives.ReadInt32BigEndian(size[4..]) == height
                && size[8..13].SequenceEqual((ReadOnlySpan<byte>)[8, 6, 0, 0, 0]);
            if (fits && FirstData(stream) is { } length)
                return new(stream, width, height, length);
        }
        catch (EndOfStreamException) { }
        stream.Dispose();
        return null;
    }

    /// <summary>The next row, premultiplied; false if the data ends early or is broken.</summary>
    public bool Read(Span<byte> pixels)
    {
        (_row, _above) = (_above, _row);
        try
        {
            _inflated.ReadExactly(_row.AsSpan(0, _rowLength));
        }
        catch (Exception broken) when (broken is EndOfStreamException or InvalidDataException)
        {
            return false;
        }
        if (!Unfilter(_row[0], _row.AsSpan(1, _rowLength - 1), _above.AsSpan(1, _rowLength - 1)))
            return false;
        IsOpaque &= Premultiply(_row.AsSpan(1, _rowLength - 1), pixels);
        return true;
    }

    public void Dispose()
    {
        _inflated.Dispose();
        _file.Dispose();
        ArrayPool<byte>.Shared.Return(_row);
        ArrayPool<byte>.Shared.Return(_above);
    }

    /// <summary>Skips the chunks before the pixels, and gives the length of the first chunk of them.</summary>
    private static int? FirstData(Stream stream)
    {
        Span<byte> chunk = stackalloc byte[8];
        while (true)
        {
            stream.ReadExactly(chunk);
            var length = BinaryPrimitives.ReadInt32BigEndian(chunk);
            if (length < 0 || chunk[4..].SequenceEqual("IEND"u8))
                return null;
            if (chunk[4..].SequenceEqual("IDAT"u8))
                return length;
            stream.Seek(length + 4, SeekOrigin.Current);
        }
    }

    private static bool Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
            {
                // Each pixel adds the one to its left, byte by byte: four bytes at once, each sum kept to its own byte.
                var pixels = MemoryMarshal.Cast<byte, uint>(row);
                for (var i = 1; i < pixels.Length; i++)
                    pixels[i] = AddBytes(pixels[i], pixels[i - 1]);
                break;
            }
            case 2:
            {
                var i = 0;
                for (; i + Vector128<byte>.Count <= row.Length; i += Vector128<byte>.Count)
                    (Vector128.Create(row[i..]) + Vector128.Create(above[i..])).CopyTo(row[i..]);
                for (; i < row.Length; i++)
                    row[i] += above[i];
                break;
            }
            case 3:
                for (var i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i >= Channels ? row[i - Channels] : 0) + above[i]) >> 1);
                break;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    var (left, upLeft) = i >= Channels ? (row[i - Channels], above[i - Channels]) : ((byte)0, (byte)0);
                    row[i] += Paeth(left, above[i], upLeft);
                }
                break;
            default:
                return false;
        }
        return true;
    }

    private static byte Paeth(byte left, byte up, byte upLeft)
    {
        var guess = left + up - upLeft;
        var (toLeft, toUp, toUpLeft) = (Math.Abs(guess - left), Math.Abs(guess - up), Math.Abs(guess - upLeft));
        return toLeft <= toUp && toLeft <= toUpLeft ? left
            : toUp <= toUpLeft ? up
            : upLeft;
    }

    private static uint AddBytes(uint a, uint b) => ((a & 0x7F7F7F7F) + (b & 0x7F7F7F7F)) ^ ((a ^ b) & 0x80808080);

    // Rounded as Skia's decoders round, so that a page looks the same whichever decoded it. Most of a page is either
    // opaque or clear, which premultiplying leaves as it is or makes all zero. Whether every pixel was opaque.
    private static bool Premultiply(ReadOnlySpan<byte> straight, Span<byte> pixels)
    {
        // A pixel as a little-endian word: red in the lowest byte, alpha in the highest.
        var from = MemoryMarshal.Cast<byte, uint>(straight);
        var to = MemoryMarshal.Cast<byte, uint>(pixels);
        var alphas = uint.MaxValue;
        for (var i = 0; i < from.Length; i++)
        {
            var pixel = from[i];
            var alpha = pixel >> 24;
            alphas &= pixel;
            to[i] = alpha switch
            {
                byte.MaxValue => pixel,
                0 => 0,
                _ => Scaled(pixel, alpha)
                    | Scaled(pixel >> 8, alpha) << 8
                    | Scaled(pixel >> 16, alpha) << 16
                    | alpha << 24,
            };
        }
        return alphas >> 24 == byte.MaxValue;
    }

    private static uint Scaled(uint channel, uint alpha) => ((channel & 0xFF) * alpha + 127) / 255;

    /// <summary>The contents of the file's data chunks one after the other, as one stream, and nothing after them.</summary>
    private sealed class DataChunks(Stream file, int firstLength) : Stream
    {
        private int _left = firstLength;
        private bool _ended;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            while (_left == 0 && !_ended)
                NextChunk();
            if (_ended || buffer.IsEmpty)
                return 0;
            var read = file.Read(buffer[..Math.Min(buffer.Length, _left)]);
            if (read == 0)
                throw new EndOfStreamException();
            _left -= read;
            return read;
        }

        private void NextChunk()
        {
            Span<byte> chunk = stackalloc byte[4 + 8];
            file.ReadExactly(chunk);
            _left = BinaryPrimitives.ReadInt32BigEndian(chunk[4..]);
            _ended = _left < 0 || !chunk[8..].SequenceEqual("IDAT"u8);
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
