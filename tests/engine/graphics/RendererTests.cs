/*
 * Places sprites, meshes, lines, text, skins and overlays in a Studio and checks how they are
 * drawn. What is seen is compared by colour names or exact pixels, while draw calls, triangles,
 * filled pixels and allocated memory tell whether the cheaper way of drawing was taken. A frame
 * has to be drawn before its statistics or pixels are read, and the tests of garbage first draw
 * warm-up frames. Positions are in units of a view that spans -50 to 50 both ways, unless a test
 * changes the camera's size.
 */
namespace Engine.Tests;

public class RendererTests
{
    [Fact]
    public void A_thousand_tinted_sprites_of_one_atlas_are_one_draw_call_and_leave_no_garbage()
    {
        using var studio = new Studio();
        var all = Atlas.Require("Flimps").Sprites;
        // Sprites of one page share a texture, without which they could not be expected to form a
        // single batch.
        var sprites = all.Where(sprite => sprite.Texture == all[0].Texture).ToList();
        studio.Camera.Size = 5000;
        for (var i = 0; i < 1000; i++)
        {
            // Each sprite gets its own tint, and below its own material and one of seven depths.
            // None of these may split the batch.
            var sprite = new SpriteRenderer { Sprite = sprites[i % sprites.Count], Color = Color.Hex(i * 9973) };
            Studio.Place(sprite, x: i, z: i % 7).OwnMaterial.Color = Color.White.WithAlpha(0.5f);
        }
        // With a size of 5000 the view ends at x 5000, so this sprite lies outside it. It must not
        // add to the 1000 * 2 triangles and 1000 * 4 vertices expected.
        Studio.Place(new SpriteRenderer { Sprite = sprites[0] }, x: 9000);
        studio.Across();
        // Making a page's pictures allocates, once, in the first frames that draw it, and how many frames that spans
        // depends on how busy the machine is. What is counted is a frame like every later one.
        studio.Display.Draw(100, 100);

        Assert.Equal(0, Allocations.Fewest(() => studio.Display.Draw(100, 100)));
        Assert.Equal(
            new RenderStats(DrawCalls: 1, Batches: 1, Triangles: 2000, Vertices: 4000, Textures: 1),
            RenderStats.LastFrame
        );
    }

    [Fact]
    public void On_the_CPU_long_stretches_of_one_colour_in_a_mesh_are_drawn_apart_and_in_their_order()
    {
        using var studio = new Studio();
        var (vertices, colors, triangles) = (new List<Vector3>(), new List<Color>(), new List<int>());
        // Quads side by side over a band of x, each corner of its own colour.
        void Band(float left, float right, int quads, Func<int, Color> corner)
        {
            for (var quad = 0; quad < quads; quad++)
            {
                var (x0, x1) = (left + (right - left) * quad / quads, left + (right - left) * (quad + 1) / quads);
                var first = vertices.Count;
                vertices.AddRange([new(x0, -50, 0), new(x1, -50, 0), new(x0, 50, 0), new(x1, 50, 0)]);
                colors.AddRange([corner(0), corner(1), corner(2), corner(3)]);
                triangles.AddRange([first, first + 1, first + 2, first + 1, first + 3, first + 2]);
            }
        }
        // The three bands lie at the same depth in one mesh, so only the order of their triangles
        // puts green over red and blue over green.
        Band(-50, 50, quads: 8, _ => Color.Red);
        // The corners run from 1 down to 0.97 green, which still reads as green but is not one
        // colour. It therefore separates the two plain stretches.
        Band(-20, 50, quads: 1, corner => new(0, 1 - corner * 0.01f, 0));
        Band(20, 50, quads: 8, _ => Color.Blue);
        var mesh = new Mesh
        {
            Vertices = [.. vertices],
            Colors = [.. colors],
            Triangles = [.. triangles],
        };
        Studio.Place(new MeshRenderer { Mesh = mesh, SharedMaterial = new() });

        Assert.Equal("red green green blue", studio.Across());
        // One call each for red, green and blue. Joining red with blue would save a call but break
        // the order.
        Assert.Equal(3, RenderStats.LastFrame.DrawCalls);
    }

    [Fact]
    public void A_sprite_drawn_in_parts_shows_the_same_picture_and_fills_only_its_parts()
    {
        using var studio = new Studio();
        // A hill over the bottom half, a tower up the left side, and clear sky above.
        var (width, height) = (80, 60);
        var hill = new Texture(width, height);
        // Alpha runs in steps from 1 down to 2/8, so a pixel drawn twice or left out would change
        // the blend with the blue sheet behind.
        hill.SetPixels([
            .. Enumerable
                .Range(0, width * height)
                .Select(i =>
                    i / width < 30 || i % width < 10
                        ? (ByteColor)new Color(0.2f + i % width / 100f, 0.6f, 0.3f, 1 - i % 7 / 8f)
                        : default
                ),
        ]);
        Studio.Sheet(Color.Blue, z: 1);
        var renderer = Studio.Place(new SpriteRenderer { Sprite = new(hill) });
        // Off the pixels by a fraction, so that the texture is read between its texels.
        renderer.Transform.Position = new(0.5f, 0.25f, 0);
        studio.Display.Draw(100, 100);
        var (whole, filled) = (studio.Display.ReadPixels().Pixels.ToArray(), RenderStats.LastFramePixels);

        // The parts are the bottom 34 rows and, above them, the left 16 columns. That leaves 4
        // rows and 6 columns to spare around the painted area of 30 rows and 10 columns, for
        // texels read in between. The parts meet without overlapping, or half-clear pixels would
        // be blended twice.
        renderer.Sprite = new(hill) { Shape = [new(new(0, 0), new(1, 34 / 60f)), new(new(0, 34 / 60f), new(0.2f, 1))] };
        studio.Display.Draw(100, 100);

        Assert.Equal(whole, studio.Display.ReadPixels().Pixels.ToArray());
        // What is left out is the clear sky right of column 16 and above row 34: 64 * 26 = 1664
        // pixels.
        Assert.Equal(filled - (80 - 16) * 26, RenderStats.LastFramePixels, precision: 1);
    }

    [Fact]
    public void The_pixels_of_a_frame_count_each_layer_over_them_only_inside_the_screen_and_clear_triangles_are_not_drawn()
    {
        using var studio = new Studio();
        studio.Display.Draw(100, 100);
        var cleared = RenderStats.LastFramePixels;

        Studio.Sheet(Color.Red);
        // Half of this sheet lies beyond the right edge, so 50 * 100 pixels of it count.
        Studio.Sheet(Color.Green, z: -1).Transform.Position = new(50, 0, -1);
        var turned = Studio.Place(
            new MeshRenderer { Mesh = Mesh.Quad(new(-10, -10, 20, 20), Rect.Unit), SharedMaterial = new() },
            z: -2
        );
        // Turning the square keeps its area at 20 * 20. Counting its upright bounds would give
        // twice as much.
        turned.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Studio.Sheet(new Material { Color = Color.Red.WithAlpha(0) }, z: -3);
        var fading = Mesh.Quad(new(-20, -20, 40, 40), Rect.Unit);
        // The white corner belongs to one of the quad's two triangles. The other is clear at all
        // three corners and is dropped, leaving 40 * 40 / 2.
        fading.Colors = [Color.Clear, Color.Clear, Color.Clear, Color.White];
        Studio.Place(new MeshRenderer { Mesh = fading, SharedMaterial = new() }, z: -4);
        studio.Display.Draw(100, 100);

        // The sum is 10000 + 5000 + 400 + 800 = 16200. The fully clear sheet adds nothing, and the
        // background's own fill is taken off through the earlier count.
        Assert.Equal(100 * 100 + 50 * 100 + 20 * 20 + 40 * 40 / 2, RenderStats.LastFramePixels - cleared, precision: 1);
    }

    [Theory]
    [InlineData("covering", true)]
    [InlineData("covering in bands", true)]
    [InlineData("in bands with a gap", false)]
    [InlineData("short of an edge", false)]
    [InlineData("turned a little", false)]
    [InlineData("tinted half clear", false)]
    [InlineData("with a half-clear corner", false)]
    [InlineData("blended", false)]
    public void An_opaque_sheet_over_the_whole_view_spares_the_camera_what_lies_behind_it(string sheet, bool hides)
    {
        using var studio = new Studio();
        studio.Display.Draw(100, 100);
        // A frame of the empty scene gives the cost of the background alone.
        var cleared = RenderStats.LastFramePixels;

        Studio.Sheet(Color.Red, z: 2);
        var cover = Studio.Sheet(new Material(Shaders.Opaque) { MainTexture = Studio.Stripes(Color.Blue) }, z: 1);
        // The white half stands in front of the cover and must be drawn in each case, whatever is
        // spared behind.
        Studio.Place(
            new MeshRenderer { Mesh = Mesh.Quad(new(0, -50, 50, 100), Rect.Unit), SharedMaterial = new() },
            z: -1
        );
        switch (sheet)
        {
            case "covering in bands":
                // The bands meet at y 10, so together they cover the view although neither does
                // alone.
                cover.Mesh = Bands(-50, 10, 10, 50);
                break;
            case "in bands with a gap":
                // The gap from y 10 to 11 lets the red sheet show, so it has to be drawn.
                cover.Mesh = Bands(-50, 10, 11, 50);
                break;
            case "short of an edge":
                cover.Transform.LocalScale = new(0.99f, 1, 1);
                break;
            case "turned a little":
                // A hundredth of a radian is enough to bare thin slivers at the view's edges.
                cover.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.01f);
                break;
            case "tinted half clear":
                // The tint alone rules out hiding here, even with the opaque shader and an opaque
                // picture.
                cover.SharedMaterial!.Color = Color.White.WithAlpha(0.5f);
                break;
            case "with a half-clear corner":
                cover.Mesh!.Colors = [Color.White, Color.White, Color.White, Color.White.WithAlpha(0.5f)];
                break;
            case "blended":
                cover.SharedMaterial!.Shader = Shaders.Transparent;
                break;
        }
        // The picture reads the same in all the cases at these points, so just the pixel count
        // tells them apart.
        Assert.Equal("blue blue white white", studio.Across());

        // The slack of 0.98 is for covers that fall slightly short: at scale 0.99 the two sheets
        // fill 9900 + 10000, above the 19600 asked for. A missing red sheet would take away about
        // half.
        var covered = RenderStats.LastFramePixels - cleared;
        var front = 50 * 100;
        // Nor is the background cleared under it.
        if (hides)
            Assert.Equal(100 * 100 + front, RenderStats.LastFramePixels, precision: 1);
        else
            Assert.True(covered > 2 * 100 * 100 * 0.98 + front, $"{covered} pixels: the red sheet was left out");

        // Two sheets across the view, one above the other, in a single mesh.
        static Mesh Bands(float bottom, float firstTop, float secondBottom, float top)
        {
            // Both quads number their vertices from 0, so the upper one's indices are moved past
            // the four vertices of the lower.
            var (lower, upper) = (
                Mesh.Quad(new(-50, bottom, 100, firstTop - bottom), Rect.Unit),
                Mesh.Quad(new(-50, secondBottom, 100, top - secondBottom), Rect.Unit)
            );
            return new()
            {
                Vertices = [.. lower.Vertices, .. upper.Vertices],
                Uvs = [.. lower.Uvs, .. upper.Uvs],
                Triangles = [.. lower.Triangles, .. upper.Triangles.Select(index => index + 4)],
            };
        }
    }

    [Fact]
    public void An_opaque_sheet_without_a_picture_shows_its_vertex_colours_and_still_spares_what_lies_behind_it()
    {
        using var studio = new Studio();

        Studio.Sheet(Color.Red, z: 2);
        var sky = Studio.Sheet(new Material(Shaders.Opaque), z: 1);
        // The first two corners are the lower ones, so blue shows at the bottom and green at the
        // top.
        sky.Mesh!.Colors = [Color.Blue, Color.Blue, Color.Green, Color.Green];

        Assert.Equal("blue green", studio.Seen((0, -49), (0, 49)));
        // One screenful means that neither the background nor the red sheet was filled under the
        // sky.
        Assert.Equal(100 * 100, RenderStats.LastFramePixels, precision: 1);
    }

    [Fact]
    public void Text_lines_and_shaders_leave_no_garbage()
    {
        using var studio = new Studio();
        Studio.Place(new TextMesh { Text = "<b>1</b>2", Outline = new(2, Color.Black) });
        Studio.Place(new LineRenderer { Points = [Vector3.Zero, Vector3.One] });
        foreach (var shader in Shaders.All)
            Studio.Sheet(new Material(shader));
        // This frame lets what is made on first use be allocated before the counting starts.
        studio.Across();

        Assert.Equal(0, Allocations.Fewest(() => studio.Display.Draw(100, 100)));
    }

    [Fact]
    public void A_shared_material_changes_all_its_users_and_an_own_one_is_copied_once()
    {
        using var studio = new Studio();
        var shared = new Material().Set("_Radius", 7);
        var (left, right) = (Studio.Sheet(shared), Studio.Sheet(shared));
        // The right sheet was added later, so it covers the left one from x 0 on, and each half of
        // the view shows one of them.
        right.Transform.Position = new(50, 0, 0);
        shared.Color = Color.Red;
        Assert.Equal("red red red red", studio.Across());

        // The first use of OwnMaterial makes the copy and the next must return it again. A fresh
        // copy of the shared material would lose the green.
        right.OwnMaterial.Color = Color.Green;
        right.OwnMaterial.Shader = Shaders.Transparent;
        // The new instance lies exactly over the right sheet and must get a copy of its own. Were
        // the material shared between them, clearing it would make the green vanish too.
        right.Instantiate().OwnMaterial.Color = Color.Clear;
        Assert.Equal("red red green green", studio.Across());
        Assert.Same(shared, left.SharedMaterial);
        Assert.Same(right.SharedMaterial, right.OwnMaterial);
        // The copy carries over values set by name as well as the colour.
        Assert.Equal(7, right.OwnMaterial.GetFloat("_Radius"));
        Assert.Equal(7, shared.Duplicate().GetFloat("_Radius"));
    }

    [Fact]
    public void A_nine_slice_keeps_its_border_and_a_tile_repeats()
    {
        using var studio = new Studio();
        var stripes = Studio.Stripes(Color.Red, Color.Green, Color.Green, Color.Blue);
        var sliced = new Sprite(stripes, pixelsPerUnit: 5) { Border = new(5, 0, 5, 0) };
        var renderer = Studio.Place(new SpriteRenderer { Sprite = sliced, Size = new(100, 20) });
        // Stretched plainly to 100 units, the four stripes would be 25 wide and red would still
        // show at -43. The border keeps the end stripes narrow, and the middle takes up the
        // stretch.
        Assert.Equal("red green green blue", studio.Seen((-48, 0), (-43, 0), (43, 0), (48, 0)));

        stripes.Repeats = true;
        renderer.Sprite = new(stripes, pixelsPerUnit: 2);
        // Red and blue both come twice across 100 units, so the picture repeats every 50 rather
        // than being stretched.
        Assert.Equal("red blue red blue", studio.Seen((-45, 0), (-5, 0), (5, 0), (45, 0)));
    }

    [Fact]
    public void Pictures_and_shapes_of_one_colour_blend_over_what_is_behind_by_that_colour()
    {
        using var studio = new Studio();
        Studio.Sheet(Color.Blue, z: 1);
        var stripes = Studio.Stripes(Color.Red, Color.Green);
        Studio.Place(new SpriteRenderer { Sprite = new(stripes), Color = Color.White.WithAlpha(0.5f) }, x: -25, z: -1);
        Studio.Place(new SpriteRenderer { Sprite = new(stripes), Color = Color.Hex(0xff8000) }, x: 25, z: -2);
        Studio.Place(
            new MeshRenderer
            {
                Mesh = Mesh.Quad(new(-50, 30, 100, 20), Rect.Unit),
                SharedMaterial = new() { Color = new(1, 0.5f, 0.5f, 0.5f) },
            },
            z: -3
        );
        studio.Display.Draw(100, 100);
        var picture = studio.Display.ReadPixels();
        // Half red over blue, half pink over that, and green tinted orange over all.
        ByteColor[] expected = [new(128, 0, 128, 255), new(191, 64, 128, 255), new(0, 128, 0, 255)];
        ByteColor[] seen = [picture.GetPixel(20, 50), picture.GetPixel(20, 90), picture.GetPixel(90, 50)];
        Assert.All(
            expected.Zip(seen),
            pair =>
                Assert.True(
                    Math.Abs(pair.First.R - pair.Second.R) <= 2
                        && Math.Abs(pair.First.G - pair.Second.G) <= 2
                        && Math.Abs(pair.First.B - pair.Second.B) <= 2,
                    $"{pair.Second}, not {pair.First}"
                )
        );
    }

    [Fact]
    public void A_line_narrows_and_changes_colour_along_its_points()
    {
        using var studio = new Studio();
        Studio.Place(
            new LineRenderer
            {
                Points = [new(-50, 0, 0), new(-50, 0, 0), new(-20, 0, 0), new(20, 0, 0), new(50, 0, 0)],
                StartWidth = 60,
                EndWidth = 10,
                Gradient = new((0.4f, Color.Red), (0.6f, Color.Blue)),
            }
        );
        // The width falls from 60 to 10 over 100 units. At x -40 it is 55, reaching 27.5 above the
        // middle, so y 15 is red. At x 40 it is 15, reaching 7.5, so y 15 is black.
        Assert.Equal("red red blue black", studio.Seen((-40, 0), (-40, 15), (40, 0), (40, 15)));
    }

    [Fact]
    public void A_skinned_vertex_follows_its_bones_by_their_weights_and_flat_texture_coordinates_still_draw()
    {
        using var studio = new Studio();
        var (back, front) = (SceneObject.Create("Back").Transform, SceneObject.Create("Front").Transform);
        // The texture rectangle has no width, so all four corners read the same column of the
        // picture.
        var mesh = Mesh.Quad(new(-50, -50, 20, 100), new(0, 0, 0, 1));
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        // The first and last corners follow the back bone alone, the middle two follow both by
        // half.
        mesh.BoneWeights = [new(0, 1), new(0, 0.5f, 1, 0.5f), new(0, 0.5f, 1, 0.5f), new(0, 1)];
        var material = new Material { MainTexture = Studio.Stripes(Color.Green) };
        var skin = Studio.Place(
            new SkinnedRenderer
            {
                Mesh = mesh,
                Bones = [back, front],
                SharedMaterial = material,
            }
        );

        front.Position = new(100, 0, 0);
        // The front bone moves by 100 and has half the weight, so a corner at x -30 goes to -30 +
        // 50 = 20.
        Assert.Equal(20, skin.Bounds.Max.X);
        Assert.Equal("green green green black", studio.Across());
    }

    [Fact]
    public void Where_each_camera_of_a_picture_sees_a_renderer_and_a_skin_follows_its_bones_as_they_stand_for_that_picture()
    {
        using var studio = new Studio();
        // A second camera over the first reads the same places within each picture.
        var over = Studio.AddCamera();
        (over.Depth, over.Clear) = (1, ClearMode.Nothing);
        var (back, front) = (SceneObject.Create("Back").Transform, SceneObject.Create("Front").Transform);
        // The skin fills the lower half alone, which leaves the sheet behind it visible at y 25.
        var mesh = Mesh.Quad(new(-50, -50, 20, 50), new(0, 0, 0, 1));
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        mesh.BoneWeights = [new(0, 1), new(0, 0.5f, 1, 0.5f), new(0, 0.5f, 1, 0.5f), new(0, 1)];
        var skin = Studio.Place(
            new SkinnedRenderer
            {
                Mesh = mesh,
                Bones = [back, front],
                SharedMaterial = new Material { MainTexture = Studio.Stripes(Color.Green) },
            }
        );
        var sheet = Studio.Sheet(Color.Red, z: 5);
        // The sheet starts outside the view. If the finding that it is unseen were kept for the
        // next picture, it would stay missing after it moves in.
        sheet.Transform.Position = new(200, 0, 5);
        front.Position = new(100, 0, 0);
        Assert.Equal("green black black", studio.Seen((-40, -25), (40, -25), (40, 25)));

        front.Position = new(300, 0, 0);
        sheet.Transform.Position = new(0, 0, 5);
        // Half of 300 moves the corner from -30 to 120. The bounds are asked for before the next
        // picture is drawn, and must not still give the 20 of the last one.
        Assert.Equal(120, skin.Bounds.Max.X);
        Assert.Equal("green green red", studio.Seen((-40, -25), (40, -25), (40, 25)));
    }

    [Fact]
    public void An_overlay_is_clipped_and_masked_and_its_failure_spoils_nothing_after_it()
    {
        using var studio = new Studio();
        Overlays.Add(
            new Overlay(painter =>
            {
                // The clip is left open when the exception comes. If it stayed in force, the next
                // overlay would be confined to a single pixel.
                painter.PushClip(new(0, 0, 1, 1), Matrix4x4.Identity);
                throw new InvalidOperationException("Oops");
            })
        );
        Overlays.Add(
            new Overlay(painter =>
            {
                // The clip is moved by its matrix and spans x 25 to 75.
                painter.PushClip(new(0, 0, 50, 100), Matrix4x4.CreateTranslation(25, 0, 0));
                painter.BeginMasked();
                painter.Begin(null, null, Matrix4x4.Identity);
                painter.Quad(Screen.Area, Rect.Unit, Color.Red);
                // The content comes first and the shape that masks it second. The shape covers x
                // 50 to 100, so with the clip just 50 to 75 stays red, the third of the four
                // places read.
                painter.BeginMaskShape();
                painter.Quad(new(50, 0, 50, 100), Rect.Unit, Color.White);
                painter.EndMasked();
                painter.PopClip();
            })
        );
        Assert.Equal("black black red black", studio.Across());
        // The failure is reported once to the host and does not end the frame.
        Assert.Contains("Oops", Assert.Single(studio.Host.TakeErrors()));
    }

    private sealed class Overlay(Action<Painter> draw) : IOverlay
    {
        /// <summary>
        /// Both overlays have the same order.
        /// </summary>
        public int Order => 0;

        public void Draw(Painter painter) => draw(painter);
    }
}
