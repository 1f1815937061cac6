/*
 * Checks the texel density that DrawingMaths.TexelsAPixel works out from two triangle sides, given
 * once in pixels and once in texels. The longer of the texel steps for one pixel along x and along
 * y counts. In the skewed row those steps are (1, 0) and (-1, 1), so the answer is √2; sides lying
 * on one line enclose no area and give 0.
 */
namespace Engine.Tests;

public class SamplingTests
{
    /// <summary>Two sides of a triangle from one corner, in pixels and in texels, and the most texels a pixel spans.</summary>
    [Theory]
    [InlineData(10, 0, 0, 10, 10, 0, 0, 10, 1)]
    [InlineData(10, 0, 0, 10, 2, 0, 0, 2, 0.2f)]
    [InlineData(10, 0, 0, 10, 20, 0, 0, 10, 2)]
    [InlineData(10, 0, 0, 10, 10, 0, 0, 15, 1.5f)]
    [InlineData(10, 0, 0, 10, 0, 15, -15, 0, 1.5f)]
    [InlineData(7.0710678f, 7.0710678f, -7.0710678f, 7.0710678f, 10, 0, 0, 10, 1)]
    [InlineData(10, 0, 10, 10, 10, 0, 0, 10, 1.4142135f)]
    [InlineData(10, 0, 20, 0, 10, 0, 0, 10, 0)]
    public void A_pixel_spans_as_many_texels_as_the_triangle_s_stretch_along_the_screen_axis_where_it_is_most(
        float pixelsBX,
        float pixelsBY,
        float pixelsCX,
        float pixelsCY,
        float texelsBX,
        float texelsBY,
        float texelsCX,
        float texelsCY,
        float expected
    ) =>
        Assert.Equal(
            expected,
            DrawingMaths.TexelsAPixel(
                new(pixelsBX, pixelsBY),
                new(pixelsCX, pixelsCY),
                new(texelsBX, texelsBY),
                new(texelsCX, texelsCY)
            ),
            precision: 4
        );
}
