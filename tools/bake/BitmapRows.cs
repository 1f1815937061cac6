/*
 * Exposes a bitmap row in place, without copying, as one uint per four bytes.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tumblix.Bake;

internal static class BitmapRows
{
    public static Span<uint> Row(this SKBitmap bitmap, int y) =>
        MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan().Slice(y * bitmap.RowBytes, bitmap.RowBytes));
}
