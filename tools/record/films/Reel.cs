using System.Runtime.InteropServices;
using System.Text;

namespace Tumblix.Record;

/// <summary>
/// Packs frames into an animated WebP. The format knows no motion, so each frame is left transparent wherever it equals
/// the one before. The stock packer does that for what is merely similar, which leaves stains behind a slow fade.
/// </summary>
internal sealed class Reel(int width, int height, int frameMilliseconds) : IDisposable
{
    // What stands still is seen for long, and costs little; what moves is forgiven more.
    private const string KeyFrameQuality = "80";
    private const string MotionQuality = "30";
    private const int FramesBetweenKeyFrames = 40;

    // The codec's own grid, and how far its colours bleed across the edge of a block.
    private const int Block = 16;
    private const int Bleed = 4;

    private readonly Workbench _bench = new();
    private readonly List<Task> _encodings = [];
    private ByteColor[] _previous = [];

    /// <param name="pixels">From the bottom row up.</param>
    public void Add(ByteColor[] pixels)
    {
        var number = _encodings.Count;
        var previous = number % FramesBetweenKeyFrames == 0 ? null : _previous;
        _encodings.Add(Task.Run(() => Encode(number, pixels, previous)));
        _previous = pixels;
    }

    public void Save(string file)
    {
        Task.WhenAll(_encodings).GetAwaiter().GetResult();
        var frames = _encodings.SelectMany(
            (_, number) => new[] { "-frame", $"{number}.webp", $"+{frameMilliseconds}+0+0+0+b" }
        );
        _bench.Run("webpmux", [.. frames, "-o", Path.GetFullPath(file)]);
    }

    public void Dispose() => _bench.Dispose();

    private void Encode(int number, ByteColor[] pixels, ByteColor[]? previous)
    {
        var changed = previous is null ? null : ChangedBlocks(pixels, previous);
        var raw = _bench.PathOf($"{number}.pam");
        using (var file = File.Create(raw))
        {
            file.Write(
                Encoding.ASCII.GetBytes(
                    $"P7\nWIDTH {width}\nHEIGHT {height}\nDEPTH 4\nMAXVAL 255\nTUPLTYPE RGB_ALPHA\nENDHDR\n"
                )
            );
            var row = new ByteColor[width];
            for (var y = height - 1; y >= 0; y--)
            {
                for (var x = 0; x < width; x++)
                    row[x] = pixels[y * width + x] with
                    {
                        A = changed is null || IsWellInside(changed, x, y) ? byte.MaxValue : byte.MinValue,
                    };
                file.Write(MemoryMarshal.AsBytes(row.AsSpan()));
            }
        }
        var quality = previous is null ? KeyFrameQuality : MotionQuality;
        _bench.Run(
            "cwebp",
            "-quiet",
            "-q",
            quality,
            "-m",
            "6",
            "-sns",
            "80",
            "-f",
            "70",
            "-sharp_yuv",
            raw,
            "-o",
            $"{number}.webp"
        );
        File.Delete(raw);
    }

    private bool[,] ChangedBlocks(ByteColor[] pixels, ByteColor[] previous)
    {
        var changed = new bool[width / Block, height / Block];
        for (var i = 0; i < pixels.Length; i++)
        {
            if (pixels[i] == previous[i])
                continue;
            var (left, right, low, high) = BlocksAround(i % width, i / width);
            changed[left, low] = changed[right, low] = changed[left, high] = changed[right, high] = true;
        }
        return changed;
    }

    private bool IsWellInside(bool[,] changed, int x, int y)
    {
        var (left, right, low, high) = BlocksAround(x, y);
        return changed[left, low] && changed[right, low] && changed[left, high] && changed[right, high];
    }

    private (int Left, int Right, int Low, int High) BlocksAround(int x, int y) =>
        (
            Math.Max(x - Bleed, 0) / Block,
            Math.Min(x + Bleed, width - 1) / Block,
            Math.Max(y - Bleed, 0) / Block,
            Math.Min(y + Bleed, height - 1) / Block
        );
}
