/*
 * Checks two ways of tinting by hue against a reference. A hand-written colour blender is compared
 * with Skia's built-in Color mode one pixel at a time, both painted through one helper that
 * differs just in the paint's blend setting. A hue sheet is then set up in a Studio scene and
 * compared with the same sheet drawn by its blend, where HueSheet reports the largest difference
 * and how many triangles were saved. Small differences pass, within the limit each test gives.
 */
using SkiaSharp;

namespace Engine.Tests;

public class BlendingTests
{
    [Fact]
    public void The_colour_blend_written_out_gives_what_Skia_s_own_gives()
    {
        SKColor[] sources =
        [
            new(0x80, 0x7d, 0x8c, 0xd9),
            new(0xff, 0x00, 0x00, 0xff),
            new(0x10, 0x20, 0xf0, 0x80),
            new(0x00, 0xff, 0x40, 0x30),
        ];
        // White and black leave no room for a hue, because this blend keeps the brightness of what
        // is behind. The half-clear and the empty backdrop bring in the alpha arithmetic, which
        // opaque ones would not test.
        SKColor[] behind =
        [
            new(0xff, 0xe0, 0x30, 0xff),
            SKColors.White,
            SKColors.Black,
            new(0xd9, 0xf2, 0xfd, 0xff),
            new(0xc0, 0x20, 0xc0, 0x80),
            SKColors.Empty,
        ];
        Assert.All(
            sources.SelectMany(source => behind.Select(under => (source, under))),
            pair =>
            {
                var own = Blend(pair.source, pair.under, paint => paint.BlendMode = SKBlendMode.Color);
                var written = Blend(pair.source, pair.under, paint => paint.Blender = Blending.Colour);
                Assert.True(
                    Math.Abs(own.Red - written.Red) <= 1
                        && Math.Abs(own.Green - written.Green) <= 1
                        && Math.Abs(own.Blue - written.Blue) <= 1
                        && Math.Abs(own.Alpha - written.Alpha) <= 1,
                    $"{pair.source} over {pair.under}: {written}, not {own}"
                );
            }
        );
    }

    public static TheoryData<float, BlendMode, bool, int> Sheets =>
        new()
        {
            { 1, BlendMode.Normal, true, 2 },
            // Laid in part, the grey's blue is each thing's own: the white stripe's is cut off at white, which the
            // half-clear sprite over it then lacks, by at most that blue.
            { 0.85f, BlendMode.Normal, true, 11 },
            // Filtered one at a time, things added one to another would each take the sheet's hue.
            { 0.85f, BlendMode.Add, false, 2 },
        };

    [Theory]
    [MemberData(nameof(Sheets))]
    public void A_sheet_that_holds_nothing_back_drains_all_behind_it_as_its_blend_does(
        float opacity,
        BlendMode behind,
        bool isDrawnAsFilter,
        int mostApart
    )
    {
        using var studio = new Studio();
        var sheet = HueSheet.Over(studio, opacity, behind);
        var (apart, trianglesSaved) = HueSheet.AgainstBlended(sheet, studio.Display);
        // A quad is two triangles, so a saving of 2 shows that the sheet itself was no longer
        // drawn as a quad, and 0 that it still was.
        Assert.Equal(isDrawnAsFilter ? 2 : 0, trianglesSaved);
        Assert.True(apart <= mostApart, $"{apart} of 255 apart");
    }

    [Fact]
    public void A_sheet_whose_mask_holds_back_a_small_part_is_laid_as_a_filter_elsewhere_and_drawn_there_as_it_is()
    {
        using var studio = new Studio();
        var sheet = HueSheet.Over(studio, 1, BlendMode.Normal, holdsBack: true);
        studio.Display.Draw(100, 100);
        var view = new CameraView(studio.Camera, studio.Camera.WorldRect, studio.Camera.Transform.Position.Z);
        // Without this check the test would also pass if the sheet were simply blended everywhere.
        // A hole shows that it is a filter with one part left out.
        Assert.NotNull(sheet.HueOver(view)?.Hole);
        var (apart, _) = HueSheet.AgainstBlended(sheet, studio.Display);
        Assert.True(apart <= 2, $"{apart} of 255 apart");
    }

    private static SKColor Blend(SKColor source, SKColor under, Action<SKPaint> blend)
    {
        using var surface = SKSurface.Create(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        surface.Canvas.Clear(under);
        using var paint = new SKPaint { Color = source };
        blend(paint);
        surface.Canvas.DrawPaint(paint);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(0, 0);
    }
}
