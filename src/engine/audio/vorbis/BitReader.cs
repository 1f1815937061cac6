namespace Engine;

/// <summary>
/// Reads a packet's bits, least significant first as Vorbis packs them. Past the end it reads zeros and remembers that
/// it ran out, which a decoder treats as the packet ending early.
/// </summary>
internal ref struct BitReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> _bytes = bytes;
    private long _position;

    public readonly bool IsPastEnd => _position > (long)_bytes.Length * 8;

    /// <summary>Up to 32 bits.</summary>
    public uint Read(int count)
    {
        var value = Peek(count);
        _position += count;
        return value;
    }

    public int ReadInt(int count) => (int)Read(count);

    public bool ReadFlag() => Read(1) != 0;

    /// <summary>The next bits without moving on; up to 32.</summary>
    public readonly uint Peek(int count)
    {
        if (count == 0)
            return 0;
        var at = (int)Math.Min(_position >> 3, _bytes.Length);
        var shift = (int)(_position & 7);
        ulong window = 0;
        var end = Math.Min(at + 5, _bytes.Length);
        for (var i = at; i < end; i++)
            window |= (ulong)_bytes[i] << ((i - at) * 8);
        return (uint)((window >> shift) & ((1UL << count) - 1));
    }

    public void Skip(int count) => _position += count;

    /// <summary>The number of bits that a value up to this one needs.</summary>
    public static int BitsFor(long value)
    {
        var bits = 0;
        for (; value > 0; value >>= 1)
            bits++;
        return bits;
    }
}
