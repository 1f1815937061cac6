using System.Buffers.Binary;
using System.Text;

namespace Kelzo.Downloads;

/// <summary>The 48 bytes that open a bundle of the legacy raw layout, whose format is spread over four 4-byte units.</summary>
public readonly record struct RawBundleHeader(
    string FileSignature,
    byte FileType,
    int Format,
    string PlayerVersion,
    string EngineVersion,
    int FileSize
)
{
    public const int Length = 48;

    public static RawBundleHeader Read(ReadOnlySpan<byte> bytes) =>
        new(
            Encoding.ASCII.GetString(bytes[..8]),
            bytes[8],
            BinaryPrimitives.ReadInt32BigEndian([bytes[12], bytes[16], bytes[20], bytes[24]]),
            Encoding.ASCII.GetString(bytes[28..34]),
            Encoding.ASCII.GetString(bytes[34..42]),
            BinaryPrimitives.ReadInt32BigEndian(bytes[42..])
        );
}
