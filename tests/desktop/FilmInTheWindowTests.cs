using SkiaSharp;

namespace Tumblix.Tests;

/// <summary>
/// Needs an X display: the real window's check runs it there. Under software OpenGL a small film is drawn in memory
/// until what it films comes from the GPU, and the picture must be the same either way.
/// </summary>
[Trait("Category", "Display")]
[Collection(nameof(OneWindowAtATime))]
public sealed class FilmInTheWindowTests
{
    private const int Side = 100;
    private const int SmallFilm = 20;

    // Too large to be drawn in memory, so that it lives on the GPU.
    private const int LargeFilm = 512;

    [DisplayComplaintsTests.OnDisplay]
    public void A_small_film_shows_what_its_camera_sees_drawn_flat_or_from_a_picture_on_the_gpu()
    {
        using var studio = new Studio();
        using var window = new GlWindow("Films", Side);
        var small = SmallFilmOnScreen(studio);
        var large = Film(new RenderTexture(LargeFilm, LargeFilm), layer: 2, depth: -2);

        var flat = Studio.Sheet(Color.Red);
        flat.SceneObject.Layer = 1;
        Assert.Equal(["red", "red"], Frames(window.Display, 2));

        // The large film is drawn on the GPU, and then filmed into the small one: first in memory, then there.
        flat.Enabled = false;
        Studio.Sheet(Color.Green).SceneObject.Layer = 2;
        Studio.Sheet(new Material { MainTexture = large }).SceneObject.Layer = 1;
        Assert.Equal(["green", "green", "green"], Frames(window.Display, 3));
    }

    // In a launch of its own: the page stays among its built-in pictures, and its file goes with the folder.
    [DisplayComplaintsTests.OnDisplay]
    public void A_small_film_of_a_part_of_a_page_on_the_gpu_stays_in_memory_and_shows_that_part()
    {
        using var folder = new TemporaryFolder();
        using var studio = new Studio();
        using var window = new GlWindow("Films", Side);
        var small = SmallFilmOnScreen(studio);

        // The film shows the page's right half, shrunk: a copy of the wrong part would show other colours.
        var page = Texture.FromFile(Quarters(folder.PathOf("Page.png")));
        var filmed = Studio.Place(
            new MeshRenderer
            {
                Mesh = Mesh.Quad(new(-50, -50, 100, 100), new(0.5f, 0, 0.5f, 1)),
                SharedMaterial = new Material { MainTexture = page },
            }
        );
        filmed.SceneObject.Layer = 1;
        for (var frame = 0; frame < 3; frame++)
        {
            window.Display.Draw(Side, Side);
            var picture = window.Display.ReadPixels();
            Assert.Equal(
                ("green", "yellow"),
                (
                    Studio.NameOf(picture.GetPixel(Side / 2, Side / 4)),
                    Studio.NameOf(picture.GetPixel(Side / 2, Side * 3 / 4))
                )
            );
            World.DestroyAtOnce(picture);
        }
        Assert.True(page.IsOnGpu);
        Assert.False(small.IsOnGpu);
    }

    // A program reads the whole page, which in memory would take a copy of all of it, kept in Skia's own cache.
    [DisplayComplaintsTests.OnDisplay]
    public void A_film_that_would_read_a_page_on_the_gpu_whole_is_drawn_there_from_its_first_frame_and_copies_nothing()
    {
        using var folder = new TemporaryFolder();
        using var studio = new Studio();
        using var window = new GlWindow("Films", Side);
        var film = SmallFilmOnScreen(studio);
        var page = Texture.FromFile(Quarters(folder.PathOf("Page.png")));
        Studio.Sheet(new Material(Shaders.Grayscale) { MainTexture = page }).SceneObject.Layer = 1;
        var pageBytes = (long)page.Width * page.Height * 4;
        // What earlier drawings in the process left there would go with the first frame.
        SKGraphics.PurgeResourceCache();
        var before = SKGraphics.GetResourceCacheTotalBytesUsed();

        Assert.Equal(["grey"], Frames(window.Display, 1));
        var filmed = SKGraphics.GetResourceCacheTotalBytesUsed();
        Assert.Equal(["grey"], Frames(window.Display, 1));

        Assert.True(page.IsOnGpu && film.IsOnGpu);
        Assert.True(
            filmed - before < pageBytes,
            $"{before >> 10} KB in Skia's cache, {filmed >> 10} KB with the page filmed, of {pageBytes >> 10} KB"
        );
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_film_that_may_show_its_last_frame_shows_what_comes_into_view_or_leaves_it_at_once()
    {
        using var studio = new Studio();
        using var window = new GlWindow("Films", Side);
        var film = SmallFilmOnScreen(studio);
        Camera.All.Single(camera => camera.Target == film).MayShowLastFrame = true;
        Assert.Equal(["blue", "blue"], Frames(window.Display, 2));

        var red = Studio.Sheet(Color.Red);
        red.SceneObject.Layer = 1;
        Assert.Equal(["red", "red"], Frames(window.Display, 2));

        // What it sees changes only in look: drawn in memory beside software OpenGL, the film is then a frame behind.
        red.SharedMaterial!.Color = Color.Yellow;
        Assert.Equal([Display.IsSoftware ? "red" : "yellow", "yellow"], Frames(window.Display, 2));

        // Another renderer in place of the first, then none: never the last frame's picture, nor an empty one.
        red.Enabled = false;
        Studio.Sheet(Color.Green).SceneObject.Layer = 1;
        Assert.Equal(["green", "green"], Frames(window.Display, 2));
        Camera.All.Single(camera => camera.Target == film).LayerMask = 0;
        Assert.Equal(["blue", "blue"], Frames(window.Display, 2));
    }

    /// <summary>A page in four colours: red and green below, blue and yellow above.</summary>
    private static string Quarters(string file)
    {
        const int PageSide = 256;
        var pixels = new ByteColor[PageSide * PageSide];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (isRight, isAbove) = (i % PageSide >= PageSide / 2, i / PageSide >= PageSide / 2);
            pixels[i] = (ByteColor)(
                (isRight, isAbove) switch
                {
                    (false, false) => Color.Red,
                    (true, false) => Color.Green,
                    (false, true) => Color.Blue,
                    _ => Color.Yellow,
                }
            );
        }
        var quarters = Texture.FromPixels(PageSide, PageSide, pixels);
        File.WriteAllBytes(file, quarters.EncodePng());
        World.DestroyAtOnce(quarters);
        return file;
    }

    // What the studio's camera shows, full size: a small film of layer 1.
    private static RenderTexture SmallFilmOnScreen(Studio studio)
    {
        var film = Film(new RenderTexture(SmallFilm, SmallFilm), layer: 1, depth: -1);
        studio.Camera.LayerMask = 1 << 0;
        Studio.Sheet(new Material { MainTexture = film });
        return film;
    }

    private static RenderTexture Film(RenderTexture film, int layer, float depth)
    {
        var camera = Studio.AddCamera();
        (camera.Target, camera.LayerMask, camera.Depth, camera.Background) = (film, 1 << layer, depth, Color.Blue);
        return film;
    }

    /// <summary>The colour in the middle of the window, a frame at a time.</summary>
    private static string[] Frames(Display display, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                {
                    display.Draw(Side, Side);
                    var picture = display.ReadPixels();
                    var seen = Studio.NameOf(picture.GetPixel(Side / 2, Side / 2));
                    World.DestroyAtOnce(picture);
                    return seen;
                }),
        ];
}
