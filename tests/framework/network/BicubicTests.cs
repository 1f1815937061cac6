/*
 * Checks the bicubic resizer on tiny textures whose results can be reasoned out by hand: a flat
 * colour, a two-colour edge and a missing source.
 */
using Kelzo.KelzoNetwork.Textures;

namespace Kelzo.Tests.Network;

public class BicubicTests
{
    [Fact]
    public void One_colour_stays_that_colour_at_any_size()
    {
        var source = new Texture(3, 2);
        source.SetPixels(Enumerable.Repeat(new ByteColor(40, 120, 200, 255), 6).ToArray());

        // Neither side is scaled by a whole number, so samples fall between pixels and near edges.
        // Exact equality, alpha included, shows that the weights neither brighten nor darken.
        var result = new BicubicTexture2DProcessor { Size = new(7, 5) }.Process(source);

        Assert.Equal((7, 5), (result.Width, result.Height));
        Assert.All(result.Pixels.ToArray(), pixel => Assert.Equal(new ByteColor(40, 120, 200, 255), pixel));
    }

    [Fact]
    public void Each_pixel_is_half_its_nearest_source_pixel()
    {
        var source = new Texture(2, 1);
        source.SetPixels([new(255, 0, 0, 255), new(0, 0, 255, 255)]);

        var pixels = BicubicTexture2DProcessor.SampleBicubic(source, new(4, 1)).Pixels.ToArray();

        // Going from 2 to 4 pixels, the first two lie over the red source pixel and must stay at
        // least half red.
        Assert.All(pixels[..2], pixel => Assert.True(pixel.R >= 128 && pixel.B < 128, $"{pixel}"));
        Assert.All(pixels[2..], pixel => Assert.True(pixel.B >= 128 && pixel.R < 128, $"{pixel}"));
    }

    [Fact]
    public void A_missing_texture_is_an_argument_error() =>
        Assert.Equal(
            "texture",
            Assert.Throws<ArgumentNullException>(() => new BicubicTexture2DProcessor().Process(null!)).ParamName
        );
}
