/*
 * Checks how an SDL display mode and content scale become a size in pixels and a dots-per-inch
 * figure.
 */
using SDL;
using Tumblix.Desktop;

namespace Tumblix.Tests;

public sealed class NativeDisplayFactsTests
{
    /// <summary>
    /// Size is mode times pixel density: 1512 x 982 at 2 gives 3024 x 1964. Density is 96 times the
    /// scale, so 1.5 gives 144, but 0 when the scale is 0 or doesn't count dots.
    /// </summary>
    [Theory]
    [InlineData(1600, 1000, 1, 1, true, 1600, 1000, 96)]
    [InlineData(2560, 1440, 1, 1.5f, true, 2560, 1440, 144)]
    [InlineData(1512, 982, 2, 2, false, 3024, 1964, 0)]
    [InlineData(1920, 1080, 1, 0, true, 1920, 1080, 0)]
    public void A_display_is_told_in_its_own_pixels_with_a_density_only_where_the_scale_counts_dots(
        int modeWidth,
        int modeHeight,
        float pixelDensity,
        float contentScale,
        bool scaleCountsDots,
        int width,
        int height,
        float dpi
    )
    {
        var mode = new SDL_DisplayMode
        {
            w = modeWidth,
            h = modeHeight,
            pixel_density = pixelDensity,
        };

        Assert.Equal((width, height, dpi), NativeDisplayFacts.Of(mode, contentScale, scaleCountsDots));
    }
}
