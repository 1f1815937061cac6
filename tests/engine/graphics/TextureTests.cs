/*
 * Follows pictures through encoding, decoding and the time they stay in memory. The first tests
 * write pixels, pass them through PNG or JPEG and read them back. The others show atlas sprites in
 * a Studio and watch IsLoaded and IsDecodingAhead while renderers are hidden, screens close or the
 * camera moves. Order matters in these: asking an atlas for a sprite can start its page decoding,
 * drawing a frame marks what is in use, and Texture.ReleaseUnused lets go of the rest.
 */
namespace Engine.Tests;

public class TextureTests
{
    [Fact]
    public void Written_pixels_survive_encoding_and_broken_data_is_no_picture()
    {
        var texture = new Texture(32, 16);
        texture.SetPixels([.. Enumerable.Repeat((ByteColor)Color.Blue, 32 * 16)]);
        // One half-clear pixel among opaque blue ones shows whether the alpha and the pixel's
        // place survive the PNG.
        texture.SetPixel(1, 0, Color.Red.WithAlpha(0.5f));
        var png = texture.EncodePng();

        Assert.Equal(texture.Pixels, Texture.Decode(png)!.Pixels);
        // JPEG loses detail, so only the colour's name is compared, at the corner farthest from
        // the red pixel, where its blur does not reach.
        Assert.Equal("blue", Studio.NameOf(Texture.Decode(texture.EncodeJpeg())!.GetPixel(31, 15)));
        // Half a PNG, a web page and no bytes at all must each give null and not throw, so a
        // caller can test a failed download with one null check.
        Assert.All([png[..(png.Length / 2)], "<html>"u8.ToArray(), []], data => Assert.Null(Texture.Decode(data)));
    }

    [Theory]
    [InlineData(255, true)]
    [InlineData(254, false)]
    [InlineData(0, false)]
    public void A_picture_file_without_a_clear_or_translucent_pixel_is_known_to_be_opaque_and_keeps_its_pixels(
        byte cornerAlpha,
        bool isOpaque
    )
    {
        var texture = new Texture(5, 3);
        // The fifteen reds run from 0 to 14 * 17 = 238, which fits a byte and makes each pixel
        // different, so a shifted or swapped pixel is noticed.
        texture.SetPixels([.. Enumerable.Range(0, 15).Select(i => new ByteColor((byte)(i * 17), 40, 200, 255))]);
        // Only this pixel's alpha varies. At 254 it is one step short of full, and that already
        // makes the picture not opaque.
        texture.SetPixel(4, 2, new ByteColor(10, 20, 30, cornerAlpha));
        // The process and the alpha are in the name, so test runs side by side and the rows of
        // this theory do not write over each other's file.
        var file = Path.Combine(Path.GetTempPath(), $"opaque-{Environment.ProcessId}-{cornerAlpha}.png");
        File.WriteAllBytes(file, texture.EncodePng());

        using (var rows = PngRows.Open(file, 5, 3)!)
        {
            var row = new byte[5 * 4];
            // The answer about opacity is asked for only after the last row, as a single pixel
            // anywhere can change it.
            while (rows.Read(row)) { }
            Assert.Equal(isOpaque, rows.IsOpaque);
        }
        var decoded = Texture.Decode(File.ReadAllBytes(file))!;
        Assert.Equal(isOpaque, decoded.IsOpaque);
        Assert.Equal(texture.GetPixel(2, 1), decoded.GetPixel(2, 1));
        Assert.Equal(cornerAlpha, decoded.GetPixel(4, 2).A);
    }

    [Fact]
    public void A_built_in_picture_ignores_destruction_and_is_freed_while_nothing_shows_it()
    {
        using var studio = new Studio();
        var sprite = Atlas.Require("Flimps")["BrenloBody"];
        var renderer = Studio.Place(new SpriteRenderer { Sprite = sprite }, y: -50);
        var seen = studio.Across();
        // Neither the destruction nor the release may unload the page: it belongs to the atlas,
        // and the enabled renderer still shows it.
        World.DestroyAtOnce(sprite.Texture);
        Texture.ReleaseUnused();
        Assert.True(sprite.Texture.IsLoaded);

        renderer.Enabled = false;
        // Drawing once without the sprite does two things: it proves that the sprite was visible,
        // and it gives the release a frame in which nothing used the page.
        Assert.NotEqual(seen, studio.Across());
        Texture.ReleaseUnused();
        Assert.False(sprite.Texture.IsLoaded);
        renderer.Enabled = true;
        // Nobody asks for the page by hand; drawing the renderer again brings it back with the
        // same picture.
        Assert.Equal(seen, studio.Across());
    }

    [Fact]
    public void A_closed_screens_pictures_go_before_the_next_frame_and_those_that_another_scene_shows_or_that_are_wanted_next_stay()
    {
        using var studio = CityScreen(out var city);
        var (closing, shared) = (Show(city, "Edge"), Show(city, "Far0"));
        // This sprite is kept across scenes and stays active, so it is what still shows the page
        // of "Far0" once that sprite's own object is switched off.
        Show(city, "Near2", y: 40).SceneObject.KeepAcrossScenes();
        studio.Across();
        studio.Across();
        Assert.True(closing.Sprite!.Texture.IsLoaded && shared.Sprite!.Texture.IsLoaded);

        // Asking the atlas for "Fog" stands for the next screen's wish. No renderer ever shows it
        // here, yet its page must go on decoding while the closed screen's page goes.
        var wanted = city.Find("Fog")!.Texture;
        closing.SceneObject.SetActive(false);
        shared.SceneObject.SetActive(false);
        studio.Across();
        Assert.False(closing.Sprite.Texture.IsLoaded);
        Assert.True(shared.Sprite.Texture.IsLoaded);
        Assert.True(wanted.IsDecodingAhead);
    }

    [Fact]
    public void A_frame_that_lets_a_closed_screens_pictures_go_holds_the_next_screens_back_until_it_is_over()
    {
        using var studio = CityScreen(out var city);
        var (covered, last) = (Show(city, "Edge"), Show(city, "Near2", y: 40));
        studio.Across();
        // The screen's last frame, under the change's cover, leaves some of its pictures undrawn.
        covered.Enabled = false;
        studio.Across();
        // Pictures that are merely undrawn do not count as a closed screen: "Near2" is still
        // active, so the frame goes on as usual.
        Assert.False(FrameDrawing.HoldsTheLastFrame());

        covered.SceneObject.SetActive(false);
        last.SceneObject.SetActive(false);
        // The wish comes after both objects are off, so at this moment the old pages are to go and
        // a new one is waiting. No frame is drawn before the checks below, which see the old pages
        // gone and the new one not yet begun.
        var next = city.Find("Fog")!.Texture;
        Assert.True(FrameDrawing.HoldsTheLastFrame());
        Assert.False(covered.Sprite!.Texture.IsLoaded || last.Sprite!.Texture.IsLoaded || next.IsLoaded);
        Assert.True(Texture.IsAnyWanted);

        // The frame after the held one starts the waiting page's decoding and clears the wish, so
        // the hold lasts for one frame and cannot repeat itself.
        studio.Across();
        Assert.False(Texture.IsAnyWanted);
        Assert.True(next.IsDecodingAhead);
        Assert.False(FrameDrawing.HoldsTheLastFrame());
    }

    [Fact]
    public void A_picture_in_pieces_holds_only_the_pieces_near_a_view_and_lets_go_of_those_it_leaves_and_of_all_as_it_goes()
    {
        using var studio = new Studio();
        var land = SceneObject.Create("Land");
        var pieces = land.Add(
            new NearbyPieces
            {
                Pieces =
                [
                    .. Atlas
                        .Require("Country")
                        .Listed.Select(piece => land.Child(piece.Name).Add(new SpriteRenderer { Sprite = piece })),
                ],
            }
        );
        // A piece counts as held from the moment its decoding starts, not only once it is loaded.
        // The list is worked out afresh at each call.
        string[] Held() =>
            [
                .. pieces
                    .Pieces.Where(piece => piece.Sprite!.Texture is { IsLoaded: true } or { IsDecodingAhead: true })
                    .Select(piece => piece.Sprite!.Name),
            ];

        studio.Across();
        studio.Host.Step();
        string[] middle = ["Country_5_3", "Country_5_4", "Country_6_3", "Country_6_4"];
        Assert.Equal(middle, Held().Order());

        // A step to the side, within the margin of those held, keeps them; a step far off lets them go.
        studio.Camera.Transform.Position = new(20, 0, -10);
        studio.Host.Step();
        Assert.Equal(middle, Held().Order());
        studio.Camera.Transform.Position = new(1000, 0, -10);
        studio.Host.Step();
        Assert.Equal(["Country_8_3", "Country_8_4"], Held().Order());
        Assert.DoesNotContain(Held(), middle.Contains);

        // Asked for as the view came near, and never drawn, they go with the land all the same, and are no screen's to
        // set aside while a popup covers it and to ask for again.
        studio.Camera.Transform.Position = new(0, 0, -10);
        studio.Host.Step();
        Assert.Equal(middle, Held().Order());
        // The pieces now decoding were asked for and not drawn, which is what this list looks for,
        // so only their being pieces keeps them out of it.
        Assert.DoesNotContain(Texture.UndrawnAskedAhead(), page => page.IsPiece);
        World.DestroyAtOnce(land);
        Assert.Empty(Held());
    }

    [Fact]
    public void An_atlas_decodes_ahead_only_the_pages_of_the_sprites_asked_for_and_again_after_they_were_freed()
    {
        using var studio = new Studio();
        // Reading each sprite below asks for its page, so all the city's pages start decoding
        // before any has been drawn.
        var atlas = Atlas.Require("City");
        var pages = atlas.Sprites.Select(sprite => sprite.Texture).Distinct().ToArray();
        // Pages asked for just now are the coming screen's, though no frame has shown them yet; a second later they
        // are unused.
        Texture.ReleaseUnused();
        Assert.All(pages, page => Assert.True(page.IsDecodingAhead));
        // At 60 frames a second, 61 steps are just over the second for which a page asked for
        // counts as wanted.
        studio.Host.Step(61);
        studio.Across();
        Texture.ReleaseUnused();
        Assert.All(pages, page => Assert.False(page.IsLoaded || page.IsDecodingAhead));

        var fog = atlas["Fog"].Texture;
        // Asking for one sprite must not wake the other pages of the same atlas.
        Assert.True(fog.IsDecodingAhead);
        Assert.All(pages.Where(page => page != fog), page => Assert.False(page.IsDecodingAhead));

        Studio.Place(new SpriteRenderer { Sprite = atlas["Fog"] });
        studio.Across();
        Assert.True(fog.IsLoaded);
        // Once drawn, the page is loaded and no longer counted as decoding ahead; the two states
        // replace each other.
        Assert.False(fog.IsDecodingAhead);
        World.DestroyAtOnce(World.FindAll<SpriteRenderer>()[0].SceneObject);
        studio.Across();
        Texture.ReleaseUnused();
        Assert.False(fog.IsLoaded);
        // A freed page starts again when the sprite is looked up, through Find as well as through
        // the indexer.
        Assert.True(atlas.Find("Fog")!.Texture.IsDecodingAhead);

        // A display that has not drawn for a while, as in a headless run that drew on request, decodes nothing ahead.
        studio.Host.Step(61);
        Texture.ReleaseUnused();
        Assert.False(fog.IsDecodingAhead);
        Assert.False(atlas.Find("Fog")!.Texture.IsDecodingAhead);
    }

    /// <summary>A studio whose camera outlives the screens that it shows, and the city's atlas to show from.</summary>
    private static Studio CityScreen(out Atlas city)
    {
        var studio = new Studio();
        studio.Camera.SceneObject.KeepAcrossScenes();
        city = Atlas.Require("City");
        return studio;
    }

    /// <summary>
    /// Returns the renderer, through which a test reaches both the scene object to switch off and
    /// the texture to watch.
    /// </summary>
    private static SpriteRenderer Show(Atlas atlas, string sprite, float y = 0) =>
        Studio.Place(new SpriteRenderer { Sprite = atlas[sprite] }, y: y);
}
