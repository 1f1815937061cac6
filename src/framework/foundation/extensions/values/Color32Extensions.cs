/*
 * Inverts colour channels by bitwise complement, which on a byte equals 255 minus the value: 200
 * becomes 55.
 */
namespace Kelzo.Extensions;

/// <summary>Arithmetic on eight-bit channels.</summary>
public static class Color32Extensions
{
    public static ByteColor Invert(this ByteColor self, bool includeAlpha = false) =>
        new((byte)~self.R, (byte)~self.G, (byte)~self.B, includeAlpha ? (byte)~self.A : self.A);
}
