/*
 * Draws small scenes with one or more cameras and checks what ends up on the screen or in a render
 * texture. Most tests place sheets in a Studio, let it draw a frame and compare the names of the
 * colours seen at a few points; changes made between two reads show what the next frame must take
 * into account. Several also compare the count of pixels filled, which reveals skipped work that
 * the picture alone cannot show. The scenes rely on a square view of 100 by 100 units centred on
 * the origin.
 */
namespace Engine.Tests;

public class CameraTests
{
    [Fact]
    public void Nearer_and_later_renderers_cover_others_until_they_reach_the_camera()
    {
        using var studio = new Studio();
        var near = Studio.Sheet(Color.Red, z: -5);
        var first = Studio.Sheet(Color.Green);
        var second = Studio.Sheet(Color.Blue);
        Assert.Equal("red", studio.Seen((0, 0)));

        // At z -10 the sheet is level with the camera and no longer drawn, though it stays in
        // play, as the check on IsInPlay shows.
        near.Transform.Position = new(0, 0, -10);
        // Switching a renderer off and on must not make it the later one, or green would now cover
        // blue.
        first.Enabled = false;
        first.Enabled = true;
        // A negative scale turns the quad's winding round, and it must still be drawn.
        second.Transform.LocalScale = new(-1, 1, 1);
        Assert.Equal("blue", studio.Seen((0, 0)));
        Assert.True(near.IsInPlay);

        second.SceneObject.SetActive(false);
        Assert.Equal("green", studio.Seen((0, 0)));
        Assert.Equal(default, second.Bounds);
    }

    [Fact]
    public void A_camera_that_sees_nothing_fills_no_background_that_a_later_camera_replaces()
    {
        using var studio = new Studio();
        studio.Camera.Background = Color.Red;
        var later = Studio.AddCamera();
        later.Background = Color.Blue;
        later.Viewport = new(0, 0.5f, 1, 0.5f);
        Assert.Equal("red red blue blue", studio.Upwards());
        // The first camera fills the whole screen red and the second fills the upper half blue:
        // 10000 + 5000 pixels. Once the second covers everything, the red fill would be wasted,
        // and the count falls to 10000.
        Assert.Equal(100 * 100 * 1.5, RenderStats.LastFramePixels);

        later.Viewport = Rect.Unit;
        Assert.Equal("blue blue blue blue", studio.Upwards());
        Assert.Equal(100 * 100, RenderStats.LastFramePixels);
    }

    [Theory]
    [InlineData(255, 4, "blue blue blue blue", 1)]
    [InlineData(254, 4, "blue blue blue blue", 2)]
    [InlineData(255, 3, "red blue blue blue", 1.75)]
    public void Opaque_pictures_that_tile_the_view_leave_its_background_unfilled(
        byte alpha,
        int tiles,
        string seen,
        double screensFilled
    )
    {
        using var studio = new Studio();
        studio.Camera.Background = Color.Red;
        var blue = new Texture(5, 5);
        blue.SetPixels([.. Enumerable.Repeat(new ByteColor(0, 0, 255, alpha), 25)]);
        // Five pixels at 0.1 pixels per unit make a tile 50 units wide, so four of them cover the
        // view exactly.
        var tile = new Sprite(Texture.Decode(blue.EncodePng())!, pixelsPerUnit: 0.1f);
        (float X, float Y)[] quarters = [(-25, -25), (25, -25), (-25, 25), (25, 25)];
        // Counting from the end drops the lower left quarter first, which is where the case of
        // three tiles expects red.
        foreach (var (x, y) in quarters[^tiles..])
            Studio.Place(new SpriteRenderer { Sprite = tile }, x, y);

        Assert.Equal(seen, studio.Seen((-25, -25), (25, -25), (-25, 25), (25, 25)));
        // Four opaque tiles fill one screen and no background. At alpha 254 the background is
        // needed as well, making 2, and three opaque tiles add 0.75 to it, making 1.75.
        Assert.Equal(100 * 100 * screensFilled, RenderStats.LastFramePixels);
    }

    [Fact]
    public void Cameras_draw_their_layers_into_their_viewports_in_order_of_depth()
    {
        using var studio = new Studio();
        Studio.Sheet(Color.Red).SceneObject.Layer = 3;
        // The mask has a bit for each layer, so 1 admits layer 0 alone and this camera misses the
        // red sheet on layer 3.
        studio.Camera.LayerMask = 1;
        studio.Camera.Background = Color.Blue;
        var inset = Studio.AddCamera();
        inset.Viewport = new(0, 0.5f, 1, 0.5f);
        Assert.Equal("blue blue red red", studio.Upwards());

        // The lower depth draws first, so the main camera's blue background now wipes out the
        // inset. When that camera stops clearing, the inset's red survives.
        inset.Depth = -1;
        Assert.Equal("blue blue blue blue", studio.Upwards());
        studio.Camera.Clear = ClearMode.Nothing;
        Assert.Equal("black black red red", studio.Upwards());
    }

    [Fact]
    public void Conversions_follow_viewport_and_aspect_separately_and_go_beyond_the_view()
    {
        using var studio = new Studio();
        var camera = studio.Camera;
        camera.Transform.Position = new(1000, 0, -10);
        camera.Viewport = new(0.5f, 0, 0.5f, 1);
        // The viewport is 50 by 100 pixels, so the view is 50 units wide and its right edge lies
        // 25 beyond 1000. The z is the camera's own.
        Assert.Equal(new Vector3(1025, 50, -10), camera.ScreenToWorld(new Vector2(100, 100)));

        camera.Aspect = 2;
        // At aspect 2 the view is 200 by 100 units. Viewport 1.5 is one whole width right of the
        // centre, 1000 + 200, and -0.5 one height below it, while depth 10 is counted from z -10.
        Assert.Equal(new Vector3(1200, -100, 0), camera.ViewportToWorld(new(1.5f, -0.5f, 10)));
        // The way back uses the viewport's pixels, not the aspect: 50 + 1.5 * 50 = 125 across and
        // -0.5 * 100 = -50 up.
        Assert.Equal(new Vector3(125, -50, 10), camera.WorldToScreen(new(1200, -100, 0)));
    }

    [Fact]
    public void A_wide_window_shows_the_screen_between_black_bars()
    {
        using var studio = new Studio();
        studio.Camera.Background = Color.Green;
        studio.Display.Draw(400, 200);
        var picture = studio.Display.ReadPixels();
        // The square picture is 200 pixels wide in the middle of 400, so it spans columns 100 to
        // 299. These are the pixels on either side of both edges.
        int[] columns = [99, 100, 299, 300];
        Assert.Equal(["black", "green", "green", "black"], columns.Select(x => Studio.NameOf(picture.GetPixel(x, 0))));
    }

    [Fact]
    public void A_target_holds_what_its_camera_last_drew_the_right_way_up()
    {
        using var studio = new Studio();
        var sheet = Studio.Sheet(Color.Red);
        sheet.Transform.Position = new(0, 50, 0);
        var target = new RenderTexture(20, 20);
        var snapshot = Studio.AddCamera();
        (snapshot.Target, snapshot.Enabled, snapshot.Background) = (target, false, Color.Blue);
        // The camera is disabled, so its target changes just when RenderNow is called.
        snapshot.RenderNow();
        Assert.Equal("red", Studio.NameOf(target.GetPixel(0, 19)));

        sheet.Enabled = false;
        Studio.Sheet(new Material { MainTexture = target }).SceneObject.Layer = 1;
        Assert.Equal("blue blue red red", studio.Upwards());
        // Layer 0 alone leaves out the sheet that shows the target, so the camera does not film
        // its own picture. The red sheet is off, and blue remains.
        snapshot.LayerMask = 1;
        snapshot.RenderNow();
        Assert.Equal("blue blue blue blue", studio.Upwards());
    }

    [Fact]
    public void A_texture_that_a_camera_cleared_stays_undrawn_while_the_camera_sees_nothing()
    {
        using var studio = new Studio();
        var film = new RenderTexture(20, 20);
        var filming = Studio.AddCamera();
        (filming.Target, filming.Background, filming.LayerMask, filming.Depth) = (film, Color.Blue, 1 << 2, -1);
        studio.Camera.LayerMask = 1;
        Studio.Sheet(new Material { MainTexture = film });
        Assert.Equal("blue blue blue blue", studio.Across());
        var cleared = RenderStats.LastFramePixels;
        Assert.Equal("blue blue blue blue", studio.Across());
        // The film is already blue and nothing is in front of its camera, so the second frame
        // saves its 20 * 20 pixels of clearing.
        Assert.Equal(cleared - 20 * 20, RenderStats.LastFramePixels);

        var seen = Studio.Sheet(Color.Red);
        seen.SceneObject.Layer = 2;
        Assert.Equal("red red red red", studio.Across());
        seen.Enabled = false;
        Assert.Equal("blue blue blue blue", studio.Across());
        filming.Background = Color.Green;
        Assert.Equal("green green green green", studio.Across());
        // Writing to the film from outside must make the camera clear it again, or this red pixel
        // would stay.
        film.SetPixel(0, 0, Color.Red);
        studio.Across();
        Assert.Equal("green", Studio.NameOf(film.GetPixel(0, 0)));
    }

    [Fact]
    public void A_film_that_follows_the_screen_shrinks_with_the_window_but_never_grows_and_shows_the_same()
    {
        using var studio = new Studio();
        var following = new RenderTexture(40, 40) { FollowsScreen = true };
        var fixedSize = new RenderTexture(40, 40);
        foreach (var (film, layer) in new[] { (following, 1), (fixedSize, 2) })
        {
            var filming = Studio.AddCamera();
            (filming.Target, filming.LayerMask, filming.Depth) = (film, 1 << layer, -1);
        }
        var filmed = Studio.Sheet(new Material { MainTexture = Studio.Stripes(Color.Red, Color.Blue) });
        filmed.SceneObject.Layer = 1;
        Studio.Sheet(new Material { MainTexture = Studio.Stripes(Color.Green, Color.Yellow) }).SceneObject.Layer = 2;
        studio.Camera.LayerMask = 1;
        var shown = Studio.Sheet(new Material { MainTexture = following });

        // The side is 40 scaled by the window's size over 100, but never above 40: a window of 50
        // gives 20, and 300 still gives 40.
        foreach (var (window, side) in new[] { (50, 20), (100, 40), (300, 40), (10, 4) })
        {
            studio.Display.Draw(window, window);
            var picture = studio.Display.ReadPixels();
            Assert.Equal((side, side), (following.Width, following.Height));
            Assert.Equal((40, 40), (fixedSize.Width, fixedSize.Height));
            int[] across = [window / 10, window * 3 / 10, window * 7 / 10, window * 9 / 10];
            Assert.Equal(
                "red red blue blue",
                string.Join(' ', across.Select(x => Studio.NameOf(picture.GetPixel(x, window / 2))))
            );
        }
        shown.SharedMaterial!.MainTexture = fixedSize;
        Assert.Equal("green green yellow yellow", studio.Across());
    }

    [Fact]
    public void A_post_render_hook_can_freeze_the_picture()
    {
        using var studio = new Studio();
        var sheet = Studio.Sheet(new Material { MainTexture = Studio.Stripes(Color.Red, Color.Green) });
        var freezer = studio.Camera.SceneObject.Add<Freezer>();
        studio.Across();
        sheet.Enabled = false;
        Assert.Equal("red red green green", studio.Across());
        freezer.Enabled = false;
        Assert.Equal("black black black black", studio.Across());
    }

    private sealed class Freezer : Component, IPostRender
    {
        private RenderTexture? _kept;

        public Texture AfterRender(Texture picture)
        {
            // Copying on the first call alone is what freezes the picture: later frames are
            // ignored and the copy is shown in their place.
            if (_kept is null)
                (_kept = new(64, 64)).CopyFrom(picture);
            return _kept;
        }
    }
}
