using System.Buffers;

namespace Engine;

/// <summary>
/// The rows of one of a picture's smaller levels, made from the rows of its full size exactly as the driver makes its
/// levels, so that a texture that starts from it holds the same texels: each level from the one above, by averaging each
/// pair of texels across a row, then each pair of such rows, rounding up each time.
/// </summary>
internal sealed class SmallerLevel : IDisposable
{
    private const int Channels = 4;

    private readonly PngRows _rows;
    private readonly int _halvings;

    // For each level above the one read, the two of its rows that make one row below, in arrays lent while it reads.
    private readonly byte[][] _upper;
    private readonly byte[][] _lower;
    private readonly int _width;

    /// <param name="width">Of the full size, which <paramref name="halvings"/> halve exactly.</param>
    public SmallerLevel(PngRows rows, int width, int halvings)
    {
        (_rows, _halvings, _width) = (rows, halvings, width);
        _upper = new byte[halvings][];
        _lower = new byte[halvings][];
        for (var level = 0; level < halvings; level++)
        {
            _upper[level] = ArrayPool<byte>.Shared.Rent((width >> level) * Channels);
            _lower[level] = ArrayPool<byte>.Shared.Rent((width >> level) * Channels);
        }
    }

    /// <summary>The next row from the top, premultiplied; false if the data ends early or is broken.</summary>
    public bool Read(Span<byte> row) => Read(_halvings, row);

    private bool Read(int level, Span<byte> row)
    {
        if (level == 0)
            return _rows.Read(row);
        var length = (_width >> (level - 1)) * Channels;
        var upper = _upper[level - 1].AsSpan(0, length);
        var lower = _lower[level - 1].AsSpan(0, length);
        if (!Read(level - 1, upper) || !Read(level - 1, lower))
            return false;
        for (var i = 0; i < row.Length; i++)
        {
            var left = i / Channels * 2 * Channels + i % Channels;
            var above = (upper[left] + upper[left + Channels] + 1) >> 1;
            var below = (lower[left] + lower[left + Channels] + 1) >> 1;
            row[i] = (byte)((above + below + 1) >> 1);
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var rows in (byte[][])[.. _upper, .. _lower])
            ArrayPool<byte>.Shared.Return(rows);
    }
}
