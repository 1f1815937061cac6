/*
 * Holds three colours for painting in shades as bytes, so what is finer than a byte per channel is
 * lost on the way in.
 */
namespace Kelzo.UI.Styles;

/// <summary>The colours with which a grey picture is painted.</summary>
public record struct GrayscaleColorBlock
{
    public GrayscaleColorBlock(Color baseColor, Color highlightColor, Color outlineColor) =>
        (BaseColor, HighlightColor, OutlineColor) = (
            (ByteColor)baseColor,
            (ByteColor)highlightColor,
            (ByteColor)outlineColor
        );

    /// <summary>
    /// A block made with default skips the constructor and is zero in each channel, not white.
    /// </summary>
    public static GrayscaleColorBlock DefaultColorBlock => new(Color.White, Color.White, Color.White);

    public ByteColor BaseColor { get; set; }
    public ByteColor HighlightColor { get; set; }
    public ByteColor OutlineColor { get; set; }
}
