namespace Engine;

/// <summary>
/// The rows of one of a picture's smaller levels, made from the rows of its full size exactly as the driver makes its
/// levels, so that a texture that starts from it holds the same texels: each level from the one above, by averaging each
/// pair of texels across a row, then each pair of such rows, rounding up each time.
/// </summary>
internal sealed class SmallerLevel
{
    private const int Channels = 4;

    private readonly PngRows _rows;
    private readonly int _halvings;

    // For each level above the one read, the two of its rows that make one row below.
    private readonly byte[][] _upper;
    private readonly byte[][] _lower;

    /// <param name="width">Of the full size, which <paramref name="halvings"/> halve exactly.</param>
    public SmallerLevel(PngRows rows, int width, int halvings)
    {
        (_rows, _halvings) = (rows, halvings);
        _upper = new byte[halvings][];
        _lower = new byte[halvings][];
        for (var level = 0; level < halvings; level++)
        {
            _upper[level] = new byte[(width >> level) * Channels];
            _lower[level] = new byte[(width >> level) * Channels];
        }
    }

    /// <summary>The next row from the top, premultiplied; false if the data ends early or is broken.</summary>
    public bool Read(Span<byte> row) => Read(_halvings, row);

    private bool Read(int level, Span<byte> row)
    {
        if (level == 0)
            return _rows.Read(row);
        var (upper, lower) = (_upper[level - 1], _lower[level - 1]);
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
}
