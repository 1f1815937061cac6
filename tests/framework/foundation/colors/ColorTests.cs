/*
 * Checks colour conversion, shading, text forms and hue blending with fixed examples. Each test
 * calls the conversions directly and shares no state.
 */
using Kelzo.Colors;

namespace Kelzo.Tests.Foundation;

public class ColorTests
{
    [Theory]
    [InlineData("FF0000", 0)]
    [InlineData("33CC33", 120)]
    [InlineData("336699", 210)]
    [InlineData("FF99CC", 330)]
    [InlineData("808080", 0)]
    public void A_colour_comes_back_from_its_hue(string hex, float hue)
    {
        var color = ColorExtensions.FromHex(hex);
        HSLColor hsl = color;
        Assert.Equal(hue, hsl.H, 1e-3);
        // Compared as bytes, because the way through hue and back leaves small float errors. Grey
        // has no hue and reports 0.
        Assert.Equal((ByteColor)color, (ByteColor)hsl.ToRGBA());
    }

    [Fact]
    public void Shades_and_texts_round_as_callers_expect()
    {
        Assert.Equal(new(1, 0.5f, 0.5f), Color.Red.Lighten(0.5f));
        Assert.Equal(new(128, 0, 0), new ByteColor(255, 0, 0).Darken(0.5f));
        // Here 127.5 becomes 7F, cut down, while Darken above rounds the same half up to 128.
        Assert.Equal("007FFF", new Color(0, 0.5f, 1).ToHex());
        Assert.Equal(new(0.2f, 0.4f, 0.6f, 0.8f), Color.Clear.Parse("RGBA(0.2, 0.4, 0.6, 0.8)"));
        Assert.Equal(Color.White, Color.Clear.Parse("RGBA(0.2, 0.4, 0.6)"));
    }

    /// <summary>
    /// From 350 to 10 is 20 degrees through zero, so the middle is 0 and not 180.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 0.5f, 0)]
    [InlineData(10, 350, 0.5f, 0)]
    [InlineData(90, 180, 0.25f, 112.5f)]
    public void Hues_blend_the_shorter_way_round(float from, float to, float t, float hue) =>
        Assert.Equal(hue, HSLUtility.Average(new(from, 1, 0.5f), new(to, 1, 0.5f), t).H);
}
