using System.Threading;
using Engine;
using Tumblix.Testing;

namespace Tumblix.Tests;

/// <summary>Needs an X display and OpenGL: the real window's check runs it there.</summary>
[Trait("Category", "Display")]
[Collection(nameof(OneWindowAtATime))]
public sealed class DecodingAheadTests
{
    // Far longer than the start screen's page takes to decode, even on a busy machine.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    [DisplayComplaintsTests.OnDisplay]
    public void Before_the_first_picture_a_page_asked_for_is_decoded_whole_while_the_launch_goes_on_without_frames()
    {
        using var window = new GlWindow("Ahead", 64);
        var page = Atlas.Require("Start")["Meadow"].Texture;
        Thread.Sleep(Patience);

        // One copy of what came, as the host makes after each frame that it does not draw, makes the page: it needed no
        // frame to start, nor one to take its rows as they came.
        Display.UploadDecoded();
        Assert.True(page.IsLoaded);
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_page_asked_for_while_the_window_is_made_decodes_meanwhile_and_is_made_once_its_display_is_there()
    {
        Display.IsComing = true;
        var page = Atlas.Require("Start")["Meadow"].Texture;
        Assert.True(page.IsDecodingAhead);
        Thread.Sleep(Patience);

        using var window = new GlWindow("Coming", 64);
        Assert.False(Display.IsComing);
        Display.UploadDecoded();
        Assert.True(page.IsLoaded);
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_page_that_a_closed_screen_showed_and_the_next_one_asks_for_is_made_ahead_and_kept_for_it()
    {
        using var studio = new Studio();
        studio.Camera.SceneObject.KeepAcrossScenes();
        // Made after the studio's, its display is the one that draws.
        using var window = new GlWindow("Next screen", 64);
        var city = Atlas.Require("City");
        var last = Studio.Place(new SpriteRenderer { Sprite = city["Edge"] });
        var page = last.Sprite!.Texture;
        window.Display.Draw(64, 64);
        Assert.True(page.IsLoaded);

        // The screen closes, and its page goes; the next one asks for it as it is built, and the change of screen
        // then lets go of the pictures that its last frame did not show.
        last.SceneObject.SetActive(false);
        window.Display.Draw(64, 64);
        Assert.False(page.IsLoaded);
        _ = city["Edge"];
        Texture.ReleaseUnused();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!page.IsLoaded && waited.Elapsed < Patience)
            window.Display.Draw(64, 64);
        Assert.True(page.IsLoaded);

        // Made, it is the next screen's, not a picture that the closed one left behind.
        window.Display.Draw(64, 64);
        Assert.True(page.IsLoaded);
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_page_that_the_next_screen_asks_for_as_the_last_one_closes_is_made_again_ahead_of_its_first_drawing()
    {
        using var studio = new Studio();
        studio.Camera.SceneObject.KeepAcrossScenes();
        using var window = new GlWindow("Asked as it closes", 64);
        var city = Atlas.Require("City");
        var last = Studio.Place(new SpriteRenderer { Sprite = city["Edge"] });
        var page = last.Sprite!.Texture;
        window.Display.Draw(64, 64);

        // Built in the step that closes the last screen, the next one asks for the page: the change lets it go with
        // the rest of what the closed screen showed, and then makes it again, though nothing has drawn it yet.
        _ = city["Edge"];
        last.SceneObject.SetActive(false);
        window.Display.Draw(64, 64);
        Assert.False(page.IsLoaded);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!page.IsLoaded && waited.Elapsed < Patience)
            window.Display.Draw(64, 64);
        Assert.True(page.IsLoaded);
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_page_that_particles_draw_keeps_every_level_and_is_never_made_again_from_a_smaller_one()
    {
        using var studio = new Studio();
        using var window = new GlWindow("Particles", 64);
        var dot = Atlas.Require("Particles")["Dot"];
        var emitter = Studio.Place(new ParticleEmitter { StartSize = 4, PlaysWhenEnabled = false });
        emitter.SceneObject.Add(new ParticleRenderer { Sprites = [dot] });
        emitter.Emit(1);

        // A dot drawn far smaller than its picture, for longer than a screen takes to learn how its pages are drawn:
        // a bigger one may come at any time.
        for (var frame = 0; frame < 90; frame++)
        {
            window.Display.Draw(64, 64);
            Assert.True(dot.Texture.IsLoaded);
            Assert.False(dot.Texture.IsDecodingAhead, $"The page was made again at frame {frame}.");
        }
    }

    // A page that the map draws small and the pause popup large: asked for by the map, it starts from the map's level.
    [DisplayComplaintsTests.OnDisplay]
    public void A_page_that_two_screens_draw_at_two_sizes_is_made_ahead_for_each_from_the_level_that_it_drew_there()
    {
        using var folder = new TemporaryFolder();
        var file = folder.PathOf("Page.png");
        WritePage(file);
        Texture? made = null;
        // Drawn some 40 texels a pixel across, it needs its fourth level at the finest; under 2, its full size.
        var catalog = new Catalog()
            .AddScene("Far", () => Screen(made ??= Texture.FromFile(file), 16))
            .AddScene("Near", () => Screen(made!, 400));
        using var host = new HeadlessHost(catalog, "Far");
        using var window = new GlWindow("Two screens", 64);
        var page = made!;

        // Long enough on each screen to learn how it draws the page, and for the page to come at that level.
        Show(host, window, 90, page);
        Assert.Equal(3, page.LevelsLeftOut);
        var far = CentreOf(window);
        Stage.Load("Near");
        Show(host, window, 90, page);
        Assert.Equal(0, page.LevelsLeftOut);

        // Made ahead for the first screen again, as its closing leaves it, it starts from that screen's level.
        Stage.Load("Far");
        Show(host, window, 1, page);
        Assert.Equal(3, page.LevelsLeftOut);
        Assert.Equal(far, CentreOf(window));
    }

    // The whole map's view draws each piece of the land at some three texels a pixel, a view zoomed in at one.
    [DisplayComplaintsTests.OnDisplay]
    public void A_piece_that_a_far_view_draws_small_starts_from_a_smaller_level_and_comes_whole_as_the_view_nears()
    {
        using var folder = new TemporaryFolder();
        var file = folder.PathOf("Piece.png");
        WritePage(file);
        using var studio = new Studio();
        using var window = new GlWindow("Pieces", 64);
        var page = Texture.FromFile(file);
        page.IsPiece = true;
        // 256 texels across the view's 100 units, which the window shows in 64 pixels: 4 texels a pixel.
        var piece = Studio.Place(new SpriteRenderer { Sprite = new Sprite(page, pixelsPerUnit: 2.56f) });
        Studio.Place(new NearbyPieces { Pieces = [piece] });

        Show(studio.Host, window, 2, page);
        Assert.Equal(1, page.LevelsLeftOut);
        var far = CentreOf(window);

        studio.Camera.Size = 5;
        Show(studio.Host, window, 2, page);
        Assert.Equal(0, page.LevelsLeftOut);

        // Made whole, it shows the far view as the smaller level did.
        studio.Camera.Size = 50;
        Show(studio.Host, window, 1, page);
        Assert.Equal(0, page.LevelsLeftOut);
        Assert.Equal(far, CentreOf(window));
    }

    private static SceneObject[] Screen(Texture page, float side)
    {
        // As a builder's sprites ask for their pages.
        page.DecodeAhead();
        var camera = SceneObject.Asleep("Camera");
        camera.Transform.Position = new(0, 0, -10);
        camera.Add(new Camera { Size = 50, Background = Color.Blue });
        var quad = SceneObject.Asleep("Page");
        quad.Add(
            new MeshRenderer
            {
                Mesh = Mesh.Quad(new(-side / 2, -side / 2, side, side), Rect.Unit),
                SharedMaterial = new Material { MainTexture = page },
            }
        );
        return [camera, quad];
    }

    /// <summary>So many frames, and then more until a page made again in the background has come.</summary>
    private static void Show(HeadlessHost host, GlWindow window, int frames, Texture page)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (var frame = 0; frame < frames || page.IsDecodingAhead && waited.Elapsed < Patience; frame++)
        {
            host.Step();
            window.Display.Draw(64, 64);
        }
    }

    private static ByteColor CentreOf(GlWindow window)
    {
        var picture = window.Display.ReadPixels();
        var centre = picture.GetPixel(32, 32);
        World.DestroyAtOnce(picture);
        return centre;
    }

    /// <summary>A page of fine stripes, whose every level differs from the next.</summary>
    private static void WritePage(string file)
    {
        const int Side = 256;
        var pixels = new ByteColor[Side * Side];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = (ByteColor)(
                i % Side % 3 == 0 ? Color.Red
                : i / Side % 5 == 0 ? Color.Green
                : Color.White
            );
        var picture = Texture.FromPixels(Side, Side, pixels);
        File.WriteAllBytes(file, picture.EncodePng());
        World.DestroyAtOnce(picture);
    }

    [Fact]
    public void A_page_asked_for_for_a_display_that_draws_on_the_processor_is_decoded_whole_when_it_is_needed()
    {
        Display.IsComing = true;
        var page = Atlas.Require("Start")["Meadow"].Texture;
        using var display = new Display();

        Assert.False(Display.IsComing);
        Assert.Contains(page.Pixels.ToArray(), pixel => pixel.A == byte.MaxValue);
    }
}
