/*
 * Compares two ways of drawing a translucent fog picture over a sky of coloured sheets. The test
 * first draws the fog as a transparent quad, then gives the same quad an opaque material and a
 * FogOverSky that knows the sheets, and draws again. Both pictures are compared pixel by pixel,
 * and the second also with a mix worked out here from Premultiplied and SkyAt. The pixel counts of
 * the two frames show whether the hidden sky was skipped.
 */
using Parallax;

namespace Tumblix.Tests;

public class FogOverSkyTests
{
    /// <summary>
    /// The camera's background, which also stands in for the sky in the expected mix wherever no
    /// sheet reaches.
    /// </summary>
    private static readonly Color Below = Color.Hex(0x3b2a55);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(55, 1)]
    [InlineData(-45, 1.4f)]
    [InlineData(20, 0.7f)]
    public void The_fog_over_the_sky_s_colours_draws_what_it_drew_over_the_sky_and_spares_the_sky(
        float height,
        float zoom
    )
    {
        using var studio = new Studio();
        studio.Camera.SceneObject.Tag = Camera.MainTag;
        studio.Camera.Background = Below;
        studio.Camera.Size *= zoom;
        // The fog is placed at this same height, so it stays centred in the view while the sheets
        // shift behind it.
        studio.Camera.Transform.Position = studio.Camera.Transform.Position with { Y = height };
        // Two sheets across the view, the upper one over the lower where they meet, and the background about them.
        MeshRenderer[] sky =
        [
            Sheet(y: -10, height: 40, Color.Hex(0xd9f2fd), Color.Hex(0x6ec6f7)),
            Sheet(y: 29, height: 40, Color.Hex(0x8ed4f5), Color.Hex(0x52b2f2)),
        ];

        // Green climbs from 160 to 223 and alpha from 100 to 226, so each row differs and none is
        // fully opaque or clear.
        var fogPicture = new Texture(1, 64);
        fogPicture.SetPixels([
            .. Enumerable.Range(0, 64).Select(row => new ByteColor(255, (byte)(160 + row), 200, (byte)(100 + row * 2))),
        ]);
        var fog = Studio.Place(
            new MeshRenderer
            {
                Mesh = Mesh.Quad(new(-0.5f, -0.5f, 1, 1), Rect.Unit),
                SharedMaterial = new(Shaders.Transparent) { MainTexture = fogPicture },
            },
            y: height,
            z: -1
        );
        // A tenth larger than the view, so the fog's borders stay out of the picture.
        fog.Transform.LocalScale = new Vector3(studio.Camera.ViewSize * 1.1f, 1);
        studio.Display.Draw(100, 100);
        var before = studio.Display.ReadPixels();
        // The count belongs to the last frame only and must be taken before the second draw.
        var pixelsBefore = RenderStats.LastFramePixels;

        fog.SharedMaterial = new(Shaders.Opaque) { MainTexture = fogPicture };
        fog.SceneObject.Add(new FogOverSky { m_Sky = sky });
        studio.Host.Step();
        studio.Display.Draw(100, 100);
        var after = studio.Display.ReadPixels();

        // Each row as the fog, read smoothly between the middles of its picture's rows, lies over the sky's colour. The
        // picture before read the fog's picture in steps of 255 of its own: each may stray by a step from that mix.
        var (view, middle) = (studio.Camera.ViewSize, studio.Camera.Transform.Position.Y);
        var worst = 0f;
        for (var y = 0; y < 100; y++)
        {
            // The world height of the pixel row's middle: row 0 lies 0.495 view heights below the
            // camera, row 99 as far above.
            var at = middle + view.Y * ((y + 0.5f) / 100 - 0.5f);
            // Texel middles lie at halves, hence the 0.5 taken off. The centre of the view gives
            // 0.5 * 64 - 0.5 = 31.5, an even mix of rows 31 and 32.
            var texel = Math.Clamp(((at - middle) / (view.Y * 1.1f) + 0.5f) * 64 - 0.5f, 0, 63);
            var (below, above) = ((int)texel, Math.Min((int)texel + 1, 63));
            var fogColour = Vector4.Lerp(Premultiplied(below), Premultiplied(above), texel - below);
            // The upper sheet is asked first because it covers the lower one where they overlap,
            // from 9 to 10.
            var skyColour =
                sky[1].Bounds.Min.Y <= at && at <= sky[1].Bounds.Max.Y ? SkyAt(sky[1], at)
                : sky[0].Bounds.Min.Y <= at && at <= sky[0].Bounds.Max.Y ? SkyAt(sky[0], at)
                : Below.ToVector();
            // The fog's colour already carries its alpha, so only the sky is scaled, by what the
            // fog lets through.
            var wanted = (fogColour + skyColour * (1 - fogColour.W)) * 255;
            for (var x = 0; x < 100; x += 33)
            {
                var (was, now) = (before.GetPixel(x, y), after.GetPixel(x, y));
                Assert.True(
                    Math.Abs(was.R - now.R) <= 2 && Math.Abs(was.G - now.G) <= 2 && Math.Abs(was.B - now.B) <= 2,
                    $"At ({x}, {y}): {now}, not {was}"
                );
                var off = Vector3.Abs(new Vector3(now.R, now.G, now.B) - new Vector3(wanted.X, wanted.Y, wanted.Z));
                worst = Math.Max(worst, Math.Max(off.X, Math.Max(off.Y, off.Z)));
            }
        }
        Assert.True(worst <= 1.25f, $"The fog strays from its mix with the sky by {worst:0.00} of 255.");
        // At least 3,000 of the view's 10,000 pixels must be saved.
        Assert.True(RenderStats.LastFramePixels < pixelsBefore - 100 * 100 * 0.3, "The sky behind the fog was drawn.");
        Assert.Equal(0, RenderStats.LastFrame.Textures);
    }

    /// <summary>
    /// Colour times alpha, both in bytes, divided by 255 twice to reach 0 to 1. Row 0 has alpha 100
    /// / 255 = 0.39 and green 160 * 100 / 65025 = 0.25.
    /// </summary>
    private static Vector4 Premultiplied(int row) =>
        new Vector4(
            255f * (100 + row * 2),
            (160f + row) * (100 + row * 2),
            200f * (100 + row * 2),
            255 * (100 + row * 2)
        ) / (255 * 255);

    /// <summary>
    /// Corners 0 and 2 hold the bottom and top colours, in the order that Sheet sets them. On the
    /// lower sheet, from -30 to 10, a height of -10 is halfway.
    /// </summary>
    private static Vector4 SkyAt(MeshRenderer sheet, float at)
    {
        var colours = sheet.Mesh!.Colors;
        var along = (at - sheet.Bounds.Min.Y) / (sheet.Bounds.Max.Y - sheet.Bounds.Min.Y);
        return Vector4.Lerp(colours[0].ToVector(), colours[2].ToVector(), along);
    }

    private static MeshRenderer Sheet(float y, float height, Color bottom, Color top)
    {
        var mesh = Mesh.Quad(new(-1000, -height / 2, 2000, height), Rect.Unit);
        mesh.Colors = [bottom, bottom, top, top];
        return Studio.Place(new MeshRenderer { Mesh = mesh, SharedMaterial = new(Shaders.Transparent) }, y: y, z: 1);
    }
}
