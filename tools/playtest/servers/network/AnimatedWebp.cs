/*
 * Builds an animated WebP by hand, as RIFF chunks in a memory stream. Pack writes the canvas and
 * loop chunks, then one frame chunk for each bitmap, holding the picture chunks that StillChunks
 * lifts out of a still WebP encoded by Skia. The list must not be empty, and the first frame's
 * size is declared for all, so the frames must share it.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Tumblix.Playtest;

/// <summary>Packs still frames into an animated WebP that loops: each frame is coded alone and shown whole.</summary>
internal static class AnimatedWebp
{
    private const int HeaderSize = 12;
    private const byte AnimationFlag = 0x02;
    private const byte NoBlending = 0x02;
    private const int Quality = 70;

    public static byte[] Pack(IReadOnlyList<SKBitmap> frames, int frameMilliseconds)
    {
        var (width, height) = (frames[0].Width, frames[0].Height);
        var body = new MemoryStream();
        body.Write("WEBP"u8);
        var canvas = new byte[10];
        canvas[0] = AnimationFlag;
        Write24(canvas.AsSpan(4), width - 1);
        Write24(canvas.AsSpan(7), height - 1);
        Chunk(body, "VP8X", canvas);
        // The zeros are a clear background colour and a loop count of 0, which means repeat for
        // ever.
        Chunk(body, "ANIM", new byte[6]);
        foreach (var frame in frames)
        {
            // Bytes 0 to 5 stay zero, which places the frame at the canvas's top left corner.
            var header = new byte[16];
            Write24(header.AsSpan(6), width - 1);
            Write24(header.AsSpan(9), height - 1);
            Write24(header.AsSpan(12), frameMilliseconds);
            header[15] = NoBlending;
            Chunk(body, "ANMF", [.. header, .. StillChunks(frame)]);
        }

        var file = new MemoryStream();
        file.Write("RIFF"u8);
        Span<byte> size = stackalloc byte[4];
        // Counts WEBP and the chunks after it, but not the eight bytes of RIFF and this size.
        BinaryPrimitives.WriteInt32LittleEndian(size, (int)body.Length);
        file.Write(size);
        body.WriteTo(file);
        return file.ToArray();
    }

    // The picture chunks of a still WebP: its header and any canvas chunk belong to the animation now.
    private static byte[] StillChunks(SKBitmap frame)
    {
        using var data = frame.Encode(SKEncodedImageFormat.Webp, Quality);
        var file = data.ToArray();
        var kept = new List<byte>();
        for (var at = HeaderSize; at + 8 <= file.Length; )
        {
            var name = Encoding.ASCII.GetString(file, at, 4);
            var length = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            // Chunks are padded to an even length, but their size field leaves the pad out: 5
            // bytes of content take 8 + 5 + 1 = 14.
            var whole = 8 + length + length % 2;
            if (name is "ALPH" or "VP8 " or "VP8L")
                kept.AddRange(file.AsSpan(at, Math.Min(whole, file.Length - at)));
            at += whole;
        }
        return [.. kept];
    }

    private static void Chunk(MemoryStream stream, string name, byte[] content)
    {
        stream.Write(Encoding.ASCII.GetBytes(name));
        Span<byte> size = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(size, content.Length);
        stream.Write(size);
        stream.Write(content);
        if (content.Length % 2 == 1)
            stream.WriteByte(0);
    }

    /// <summary>
    /// Low byte first: 479 becomes DF 01 00.
    /// </summary>
    private static void Write24(Span<byte> target, int value)
    {
        target[0] = (byte)value;
        target[1] = (byte)(value >> 8);
        target[2] = (byte)(value >> 16);
    }
}
