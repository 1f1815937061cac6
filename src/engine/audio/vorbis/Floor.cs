/*
 * Turns a packet's bits into gains that scale a spectrum in place. Read parses and checks the
 * setup, and the constructor works out the points' order and neighbours from it. For each packet
 * Decode fills the coded heights; only if it returns true are they complete for Render, which
 * predicts each point from earlier ones, corrects it and multiplies the curve by the resulting
 * line. Points 0 and 1 are the two ends of the range, so every later point has a neighbour on both
 * sides. Fields stay unchanged after construction; what varies by packet lives in the caller's
 * spans.
 */
using System.Collections.Immutable;

namespace Engine;

/// <summary>
/// A floor of type 1: the spectrum's rough envelope as a line through a few points, each point's height coded as its
/// difference from the line through its neighbours. The residue then says how far each frequency lies from it.
/// </summary>
internal sealed class Floor
{
    private const int MostPoints = 256;
    /// <summary>
    /// How many heights there are for multipliers 1 to 4. The top height times its multiplier gives
    /// 255, 254, 255 or 252, which stays within Loudness.
    /// </summary>
    private static readonly ImmutableArray<int> Ranges = [256, 128, 86, 64];
    private static readonly ImmutableArray<float> Loudness = [.. BuildLoudness()];

    private readonly int[] _partitionClasses;
    private readonly int[] _classDimensions;
    private readonly int[] _classSubclassBits;
    private readonly int[] _classMasterBooks;
    /// <summary>
    /// By class, then by subclass; -1 means no book, and the height is then 0 without reading any
    /// bits.
    /// </summary>
    private readonly int[][] _subclassBooks;
    private readonly int _multiplier;
    private readonly int[] _x;

    // The points in order of position, and each later point's nearest earlier neighbours below and above it.
    private readonly int[] _sorted;
    private readonly int[] _low;
    private readonly int[] _high;

    private Floor(
        int[] partitionClasses,
        int[] classDimensions,
        int[] classSubclassBits,
        int[] classMasterBooks,
        int[][] subclassBooks,
        int multiplier,
        int[] x
    )
    {
        _partitionClasses = partitionClasses;
        _classDimensions = classDimensions;
        _classSubclassBits = classSubclassBits;
        _classMasterBooks = classMasterBooks;
        _subclassBooks = subclassBooks;
        _multiplier = multiplier;
        _x = x;
        _sorted = [.. Enumerable.Range(0, x.Length).OrderBy(i => x[i])];
        _low = new int[x.Length];
        _high = new int[x.Length];
        for (var i = 2; i < x.Length; i++)
        {
            var (low, high) = (0, 1);
            // Only earlier points count, since Render knows just their heights by then. With
            // positions 0, 128, 64, 32, the last point gets low 0 and high 2.
            for (var j = 0; j < i; j++)
            {
                if (x[j] < x[i] && x[j] > x[low])
                    low = j;
                if (x[j] > x[i] && x[j] < x[high])
                    high = j;
            }
            (_low[i], _high[i]) = (low, high);
        }
    }

    public int PointCount => _x.Length;

    /// <exception cref="InvalidDataException">The floor is malformed or of type 0, which no encoder of ours writes.</exception>
    public static Floor Read(ref BitReader bits, int bookCount)
    {
        if (bits.Read(16) != 1)
            throw new InvalidDataException("The sound has a kind of floor that is not decoded here.");

        var partitionClasses = new int[bits.ReadInt(5)];
        var classCount = 0;
        for (var i = 0; i < partitionClasses.Length; i++)
        {
            partitionClasses[i] = bits.ReadInt(4);
            // Classes are stored up to the highest one named, so naming only 0 and 2 still means
            // reading three.
            classCount = Math.Max(classCount, partitionClasses[i] + 1);
        }

        var dimensions = new int[classCount];
        var subclassBits = new int[classCount];
        var masterBooks = new int[classCount];
        var subclassBooks = new int[classCount][];
        for (var i = 0; i < classCount; i++)
        {
            dimensions[i] = bits.ReadInt(3) + 1;
            subclassBits[i] = bits.ReadInt(2);
            if (subclassBits[i] > 0)
                masterBooks[i] = CheckBook(bits.ReadInt(8), bookCount);
            subclassBooks[i] = new int[1 << subclassBits[i]];
            // Books are stored one up: 5 names book 4, and 0 names none.
            for (var j = 0; j < subclassBooks[i].Length; j++)
                subclassBooks[i][j] = bits.ReadInt(8) - 1 is var book && book >= 0 ? CheckBook(book, bookCount) : -1;
        }

        var multiplier = bits.ReadInt(2) + 1;
        var rangeBits = bits.ReadInt(4);
        var pointCount = 2;
        foreach (var partitionClass in partitionClasses)
            pointCount += dimensions[partitionClass];
        if (pointCount > MostPoints)
            throw new InvalidDataException("A floor has too many points.");

        var x = new int[pointCount];
        x[1] = 1 << rangeBits;
        for (var i = 2; i < pointCount; i++)
            x[i] = bits.ReadInt(rangeBits);
        // Distinct positions put each later point strictly between its neighbours. Positions past
        // the setup's end read as 0, the same as point 0, so they are refused here too.
        if (x.Distinct().Count() != x.Length)
            throw new InvalidDataException("A floor has two points in one place.");
        return new Floor(partitionClasses, dimensions, subclassBits, masterBooks, subclassBooks, multiplier, x);
    }

    /// <summary>
    /// Reads the points' coded heights into <paramref name="heights"/>; false for a channel silent in this packet, or
    /// a packet that ends too early.
    /// </summary>
    public bool Decode(ref BitReader bits, Codebook[] books, Span<int> heights)
    {
        if (!bits.ReadFlag())
            return false;

        var heightBits = BitReader.BitsFor(Ranges[_multiplier - 1] - 1);
        heights[0] = bits.ReadInt(heightBits);
        heights[1] = bits.ReadInt(heightBits);
        var at = 2;
        foreach (var partitionClass in _partitionClasses)
        {
            var subclassBits = _classSubclassBits[partitionClass];
            // One entry packs the subclass choices for the whole partition, lowest bits first.
            // With 2 bits each, entry 9 picks subclass 1, then 2.
            var choices = subclassBits > 0 ? books[_classMasterBooks[partitionClass]].DecodeEntry(ref bits) : 0;
            if (choices < 0)
                return false;
            var subclassBooks = _subclassBooks[partitionClass];
            for (var j = 0; j < _classDimensions[partitionClass]; j++)
            {
                var book = subclassBooks[choices & (subclassBooks.Length - 1)];
                choices >>= subclassBits;
                var height = book >= 0 ? books[book].DecodeEntry(ref bits) : 0;
                if (height < 0)
                    return false;
                heights[at++] = height;
            }
        }
        return !bits.IsPastEnd;
    }

    /// <summary>
    /// Works the points' heights out of their coded differences and draws the line through them, as gains, over the
    /// whole spectrum. The work spans are as long as the points.
    /// </summary>
    public void Render(Span<int> heights, Span<int> work, Span<bool> isDrawn, Span<float> curve)
    {
        var range = Ranges[_multiplier - 1];
        var final = work[.._x.Length];
        (final[0], final[1]) = (heights[0], heights[1]);
        isDrawn[0] = isDrawn[1] = true;
        for (var i = 2; i < _x.Length; i++)
        {
            // Both neighbours have lower indices, so their final heights are already known.
            var (low, high) = (_low[i], _high[i]);
            var predicted = PointOnLine(_x[low], final[low], _x[high], final[high], _x[i]);
            var value = heights[i];
            var highRoom = range - predicted;
            var lowRoom = predicted;
            // Within this room, odd values go down and even ones up; beyond it only the wider side
            // is left. With range 256 and prediction 10 the room is 20: 3 gives 8, 4 gives 12, 19
            // gives 0 and 20 gives 20.
            var room = Math.Min(highRoom, lowRoom) * 2;
            isDrawn[i] = value != 0;
            if (value == 0)
            {
                final[i] = predicted;
                continue;
            }

            // A corrected point bends the line, so its neighbours must be drawn as ends even if
            // their own value was 0.
            isDrawn[low] = isDrawn[high] = true;
            if (value >= room)
                final[i] = highRoom > lowRoom ? value - lowRoom + predicted : predicted - value + highRoom - 1;
            else
                final[i] = (value & 1) != 0 ? predicted - (value + 1) / 2 : predicted + value / 2;
        }

        var (lastX, lastY) = (0, final[_sorted[0]] * _multiplier);
        for (var i = 1; i < _sorted.Length; i++)
        {
            var point = _sorted[i];
            if (!isDrawn[point])
                continue;
            var (x, y) = (_x[point], final[point] * _multiplier);
            DrawLine(lastX, lastY, x, y, curve);
            (lastX, lastY) = (x, y);
        }
        // The last point may lie short of the spectrum's end; its height is then held flat over
        // the rest.
        if (lastX < curve.Length)
            DrawLine(lastX, lastY, curve.Length, lastY, curve);
    }

    private static int PointOnLine(int x0, int y0, int x1, int y1, int x)
    {
        var dy = y1 - y0;
        // Dividing the magnitude rounds towards y0 whether the line rises or falls.
        var offset = Math.Abs(dy) * (x - x0) / (x1 - x0);
        return dy < 0 ? y0 - offset : y0 + offset;
    }

    /// <summary>A line of whole steps from the first point up to the second, as gains, cut at the curve's end.</summary>
    private static void DrawLine(int x0, int y0, int x1, int y1, Span<float> curve)
    {
        var dy = y1 - y0;
        var width = x1 - x0;
        if (width <= 0)
            return;
        // Whole steps with the remainder carried in error: from (0, 0) to (5, 7) the base step is
        // 1 and the rise 2, giving 0, 1, 2, 4, 5. The end point is left to the next line, so no
        // frequency is scaled twice.
        var baseStep = dy / width;
        var step = dy < 0 ? baseStep - 1 : baseStep + 1;
        var rise = Math.Abs(dy) - Math.Abs(baseStep) * width;
        var (y, error) = (y0, 0);
        var end = Math.Min(x1, curve.Length);
        for (var x = x0; x < end; x++)
        {
            if (x > x0)
            {
                error += rise;
                if (error >= width)
                {
                    error -= width;
                    y += step;
                }
                else
                    y += baseStep;
            }
            // The clamp matters: with multiplier 3 an end height has 7 bits, so it can reach 127
            // and scale to 381.
            curve[x] *= Loudness[Math.Clamp(y, 0, Loudness.Length - 1)];
        }
    }

    private static int CheckBook(int book, int bookCount) =>
        book < bookCount ? book : throw new InvalidDataException("A floor names a codebook that is not there.");

    /// <summary>From about -140 dB to 0 in 256 even steps.</summary>
    private static float[] BuildLoudness()
    {
        const double Quietest = 1.0649863e-07;
        var table = new float[256];
        for (var i = 0; i < table.Length; i++)
            table[i] = (float)Math.Pow(Quietest, (255.0 - i) / 255.0);
        return table;
    }
}
