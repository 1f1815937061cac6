using System.Buffers.Binary;
using System.Text;

namespace Kelzo.Downloads;

/// <summary>The 34 bytes that open a bundle of the current layout; its numbers are big-endian.</summary>
public readonly record struct BundleFsHeader(
    string FileSignature,
    int Format,
    string PlayerVersion,
    string EngineVersion,
    long FileSize
)
{
    public const int Length = 34;

    public static BundleFsHeader Read(ReadOnlySpan<byte> bytes) =>
        new(
            Encoding.ASCII.GetString(bytes[..8]),
            BinaryPrimitives.ReadInt32BigEndian(bytes[8..]),
            Encoding.ASCII.GetString(bytes[12..18]),
            Encoding.ASCII.GetString(bytes[18..26]),
            BinaryPrimitives.ReadInt64BigEndian(bytes[26..])
        );
}
