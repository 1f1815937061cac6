namespace Engine;

/// <summary>
/// One of a setup's codebooks: a Huffman code read from its codeword lengths, and for the books that carry vectors,
/// every entry's vector worked out once. Immutable once read, so decoders of every file with this setup share it.
/// </summary>
internal sealed class Codebook
{
    private const uint Sync = 0x564342;
    private const int MostEntries = 1 << 20;
    private const int MostVectorValues = 1 << 20;

    // Codewords of up to this many bits are looked up at once; longer ones walk the tree from the root.
    private const int QuickBits = 8;
    private const int QuickMask = (1 << QuickBits) - 1;
    private const int LengthBits = 5;

    // Below a full node there is no free place at any depth.
    private const int Full = 64;

    // Each node's two children: 0 for none, a node's index, or the complement of an entry's number for a leaf.
    private readonly int[] _tree;

    // By the next bits in the order they are read: the entry shifted past its codeword's length, or -1 to walk.
    private readonly int[] _quick;
    private readonly int _onlyEntry = -1;
    private readonly float[]? _vectors;

    private Codebook(int dimensions, int entries, int[] tree, int[] quick, int onlyEntry, float[]? vectors)
    {
        Dimensions = dimensions;
        Entries = entries;
        _tree = tree;
        _quick = quick;
        _onlyEntry = onlyEntry;
        _vectors = vectors;
    }

    public int Dimensions { get; }
    public int Entries { get; }
    public bool HasVectors => _vectors is not null;

    /// <summary>The next entry's number, or -1 for a codeword that the book lacks or bits past the packet's end.</summary>
    public int DecodeEntry(ref BitReader bits)
    {
        if (_onlyEntry >= 0)
        {
            // A book of a single entry gives it a one-bit codeword.
            bits.Skip(1);
            return bits.IsPastEnd ? -1 : _onlyEntry;
        }

        var quick = _quick[bits.Peek(QuickBits)];
        if (quick >= 0)
        {
            bits.Skip(quick & ((1 << LengthBits) - 1));
            return bits.IsPastEnd ? -1 : quick >> LengthBits;
        }

        var node = 0;
        while (true)
        {
            var child = _tree[node * 2 + (int)bits.Read(1)];
            if (bits.IsPastEnd || child == 0)
                return -1;
            if (child < 0)
                return ~child;
            node = child;
        }
    }

    /// <summary>The next entry's vector, or empty as <see cref="DecodeEntry"/> gives -1.</summary>
    public ReadOnlySpan<float> DecodeVector(ref BitReader bits)
    {
        var entry = DecodeEntry(ref bits);
        return entry < 0 ? default : _vectors.AsSpan(entry * Dimensions, Dimensions);
    }

    /// <exception cref="InvalidDataException">The book is malformed.</exception>
    public static Codebook Read(ref BitReader bits)
    {
        if (bits.Read(24) != Sync)
            throw new InvalidDataException("A codebook is out of step.");
        var dimensions = bits.ReadInt(16);
        var entries = bits.ReadInt(24);
        if (dimensions == 0 || entries == 0 || entries > MostEntries)
            throw new InvalidDataException("A codebook has an absurd size.");

        var lengths = ReadLengths(ref bits, entries);
        var vectors = ReadVectors(ref bits, dimensions, entries);
        if (bits.IsPastEnd)
            throw new InvalidDataException("The setup ends inside a codebook.");

        var used = 0;
        var onlyEntry = -1;
        for (var i = 0; i < entries; i++)
        {
            if (lengths[i] > 0)
            {
                used++;
                onlyEntry = i;
            }
        }
        var (tree, quick) = used == 1 ? ([0, 0], new int[1]) : BuildCode(lengths, used);
        return new Codebook(dimensions, entries, tree, quick, used == 1 ? onlyEntry : -1, vectors);
    }

    /// <summary>Each entry's codeword length, 0 for an entry the book does not use.</summary>
    private static byte[] ReadLengths(ref BitReader bits, int entries)
    {
        var lengths = new byte[entries];
        if (bits.ReadFlag())
        {
            // Ordered: runs of entries of each length in turn, from the shortest.
            var length = bits.ReadInt(5) + 1;
            for (var entry = 0; entry < entries; length++)
            {
                var run = bits.ReadInt(BitReader.BitsFor(entries - entry));
                if (run > entries - entry || length > 32 || bits.IsPastEnd)
                    throw new InvalidDataException("A codebook's lengths overrun it.");
                lengths.AsSpan(entry, run).Fill((byte)length);
                entry += run;
            }
            return lengths;
        }

        var isSparse = bits.ReadFlag();
        for (var entry = 0; entry < entries && !bits.IsPastEnd; entry++)
        {
            if (!isSparse || bits.ReadFlag())
                lengths[entry] = (byte)(bits.ReadInt(5) + 1);
        }
        return lengths;
    }

    private static float[]? ReadVectors(ref BitReader bits, int dimensions, int entries)
    {
        var lookup = bits.ReadInt(4);
        if (lookup == 0)
            return null;
        if (lookup > 2)
            throw new InvalidDataException("A codebook has an unknown kind of vectors.");

        var minimum = UnpackFloat(bits.Read(32));
        var delta = UnpackFloat(bits.Read(32));
        var valueBits = bits.ReadInt(4) + 1;
        var isSequence = bits.ReadFlag();
        var valueCount = lookup == 1 ? LatticeSide(entries, dimensions) : (long)entries * dimensions;
        if (valueCount > MostVectorValues || (long)entries * dimensions > MostVectorValues)
            throw new InvalidDataException("A codebook has too many vector values.");

        var values = new int[valueCount];
        for (var i = 0; i < values.Length && !bits.IsPastEnd; i++)
            values[i] = bits.ReadInt(valueBits);

        var vectors = new float[entries * dimensions];
        for (var entry = 0; entry < entries; entry++)
        {
            // A lattice (kind 1) spells the entry's number in base valueCount, one digit a dimension.
            var last = 0f;
            var divisor = 1L;
            for (var d = 0; d < dimensions; d++)
            {
                var index = lookup == 1 ? (int)(entry / divisor % valueCount) : entry * dimensions + d;
                var value = values[index] * delta + minimum + last;
                vectors[entry * dimensions + d] = value;
                if (isSequence)
                    last = value;
                divisor *= valueCount;
            }
        }
        return vectors;
    }

    /// <summary>The most values a side such that so many to the power of the dimensions fit in the entries.</summary>
    private static long LatticeSide(int entries, int dimensions)
    {
        var side = (long)Math.Floor(Math.Pow(entries, 1.0 / dimensions));
        while (Power(side + 1, dimensions) <= entries)
            side++;
        while (side > 0 && Power(side, dimensions) > entries)
            side--;
        return side;
    }

    private static long Power(long value, int exponent)
    {
        var result = 1L;
        for (var i = 0; i < exponent && result <= int.MaxValue; i++)
            result *= value;
        return result;
    }

    private static float UnpackFloat(uint packed)
    {
        var mantissa = (double)(packed & 0x1fffff);
        var exponent = (int)((packed >> 21) & 0x3ff) - 788;
        return (float)Math.ScaleB((packed & 0x80000000) != 0 ? -mantissa : mantissa, exponent);
    }

    /// <summary>
    /// Gives each used entry, in order, the lowest codeword of its length that neither starts another nor starts with
    /// one: a walk down the tree that takes the left branch whenever a leaf of that depth still fits there.
    /// </summary>
    private static (int[] Tree, int[] Quick) BuildCode(byte[] lengths, int used)
    {
        // A complete code has a node fewer than it has leaves; an incomplete one may need more, and grows.
        var tree = new int[(used + 1) * 2];
        // How far below a node its nearest free place lies.
        var room = new int[used + 1];
        var nodeCount = 1;
        Span<int> path = stackalloc int[33];
        var quick = new int[1 << QuickBits];
        quick.AsSpan().Fill(-1);

        for (var entry = 0; entry < lengths.Length; entry++)
        {
            int length = lengths[entry];
            if (length == 0)
                continue;

            var node = 0;
            var codeword = 0;
            for (var depth = 0; depth < length; depth++)
            {
                path[depth] = node;
                var branch = RoomBelow(tree, room, node * 2) < length - depth ? 0 : 1;
                if (RoomBelow(tree, room, node * 2 + branch) >= length - depth)
                    throw new InvalidDataException("A codebook has more codewords than fit.");
                codeword |= branch << depth;

                ref var child = ref tree[node * 2 + branch];
                if (depth == length - 1)
                {
                    child = ~entry;
                    break;
                }
                if (child == 0)
                {
                    if (nodeCount == room.Length)
                    {
                        Array.Resize(ref tree, tree.Length * 2);
                        Array.Resize(ref room, room.Length * 2);
                        child = ref tree[node * 2 + branch];
                    }
                    child = nodeCount++;
                    room[child] = 0;
                }
                node = child;
            }

            for (var depth = length - 1; depth >= 0; depth--)
            {
                var at = path[depth];
                room[at] = 1 + Math.Min(RoomBelow(tree, room, at * 2), RoomBelow(tree, room, at * 2 + 1));
            }

            if (length <= QuickBits)
            {
                for (var rest = codeword; rest < quick.Length; rest += 1 << length)
                    quick[rest] = entry << LengthBits | length;
            }
        }
        Array.Resize(ref tree, nodeCount * 2);
        return (tree, quick);
    }

    /// <summary>How far below a child's place the nearest free place lies: 0 where there is no child yet.</summary>
    private static int RoomBelow(int[] tree, int[] room, int slot) =>
        tree[slot] switch
        {
            0 => 0,
            < 0 => Full,
            var child => room[child],
        };
}
