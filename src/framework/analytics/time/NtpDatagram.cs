using System.Buffers.Binary;

namespace Kelzo.Ntp;

/// <summary>The 48 bytes of an SNTP packet. Timestamps read as milliseconds since 1900.</summary>
public readonly struct NtpDatagram
{
    public const int Length = 48;

    private const ulong MillisecondsPerSecond = 1000;
    private const int FractionBits = 32;

    private static readonly (int Shift, int Mask) s_leapBits = (6, 0b11);
    private static readonly (int Shift, int Mask) s_versionBits = (3, 0b111);
    private static readonly (int Shift, int Mask) s_modeBits = (0, 0b111);

    public NtpDatagram(NtpMode mode, NtpVersion version, LeapSecondIndicator leapIndicator)
    {
        Bytes = new byte[Length];
        LeapIndicator = leapIndicator;
        CurrentMode = mode;
        CurrentVersion = version;
    }

    public NtpDatagram(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Bytes = bytes.Length == Length ? bytes : throw new ArgumentException($"Not {Length} bytes.", nameof(bytes));
    }

    public byte[] Bytes { get; }

    public LeapSecondIndicator LeapIndicator
    {
        get => (LeapSecondIndicator)GetBits(s_leapBits);
        set => SetBits(s_leapBits, (int)value);
    }

    public NtpVersion CurrentVersion
    {
        get => (NtpVersion)GetBits(s_versionBits);
        set => SetBits(s_versionBits, (int)value);
    }

    public NtpMode CurrentMode
    {
        get => (NtpMode)GetBits(s_modeBits);
        set => SetBits(s_modeBits, (int)value);
    }

    public ref byte Stratum => ref Bytes[1];
    public ref byte Poll => ref Bytes[2];
    public ref byte Precision => ref Bytes[3];
    public uint RootDelay => ReadWord(Bytes, offset: 4);
    public uint RootDispersion => ReadWord(Bytes, offset: 8);
    public uint ReferenceID => ReadWord(Bytes, offset: 12);
    public ulong ReferenceTimestamp => ToTimestamp(Bytes, offset: 16);
    public ulong OriginTimestamp => ToTimestamp(Bytes, offset: 24);
    public ulong ReceiveTimestamp => ToTimestamp(Bytes, offset: 32);
    public ulong TransmitTimestamp => ToTimestamp(Bytes, offset: 40);

    public static ulong ToTimestamp(byte[] data, int offset)
    {
        ArgumentNullException.ThrowIfNull(data);
        var seconds = ReadWord(data, offset);
        var fraction = ReadWord(data, offset + sizeof(uint));
        return seconds * MillisecondsPerSecond + ((fraction * MillisecondsPerSecond) >> FractionBits);
    }

    private static uint ReadWord(byte[] data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset));

    private int GetBits((int Shift, int Mask) bits) => (Bytes[0] >> bits.Shift) & bits.Mask;

    private void SetBits((int Shift, int Mask) bits, int value) =>
        Bytes[0] = (byte)((Bytes[0] & ~(bits.Mask << bits.Shift)) | ((value & bits.Mask) << bits.Shift));
}
