/*
 * Checks renderer bounds, material changes, colour ramps, pictures and the instance cache in a
 * headless scene. Quads are made with the same red material, and the tests read a renderer's own
 * material beside it to prove that changes land on private copies. Changes that take effect during
 * a frame need a host step before they are checked.
 */
using Kelzo.Colors;
using Kelzo.Curves;
using Kelzo.Extensions;
using Kelzo.Utilities;

namespace Kelzo.Tests.Foundation;

public sealed class RenderingTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Shared by all quads of a test; a change to it would show up on every one of them.
    /// </summary>
    private readonly Material _shared = new() { Color = Color.Red };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Composite_bounds_start_from_the_first_renderer_and_not_from_the_origin()
    {
        var root = Quad(null, x: 10);
        // The child sits at 10 + 4 = 14 in the world. Counting it, the bounds run from 9.5 to
        // 14.5, hence centre 12 and width 5; asleep, it is left out unless asked for. Bounds begun
        // at the origin would reach back to zero.
        Quad(root.Transform, x: 4).SceneObject.SetActive(false);

        Assert.Equal(new(new(10, 0, 0), new(1, 1, 0)), root.GetCompositeRendererBounds(includeChildren: true));
        Assert.Equal(new(new(12, 0, 0), new(5, 1, 0)), root.GetCompositeRendererBounds(true, includeInactive: true));
        Assert.Equal(default, SceneObject.Create("Empty").Transform.GetCompositeRendererBounds());
    }

    [Fact]
    public void A_switched_shader_and_colour_come_back_and_the_shared_material_is_untouched()
    {
        var root = Quad(null);
        var child = Quad(root.Transform);
        root.SceneObject.Add(
            new ShaderSwitcher { OriginalShaderName = Shaders.Tint.Name, NewShaderName = Shaders.Additive.Name }
        );
        _host.Step();
        root.SceneObject.ChangeShaderMainColorAlpha(0.5f);
        _host.Step();

        // The switcher sits on the root, yet the child's material changes too. It ends up white,
        // neither red nor half transparent.
        Assert.Equal((Shaders.Additive, Color.White), (child.OwnMaterial.Shader, child.OwnMaterial.Color));
        Assert.Equal((Shaders.Tint, Color.Red), (_shared.Shader, _shared.Color));
    }

    /// <summary>
    /// The longer side keeps a scale of 1 and the shorter gets its share of it: 2 / 4 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 1, 0.5f)]
    [InlineData(2, 4, 0.5f, 1)]
    public void A_texture_keeps_its_proportions_on_a_stretched_object(float width, float height, float u, float v)
    {
        var quad = Quad(null);
        quad.Transform.LocalScale = new(width, height, 1);
        quad.SceneObject.Add<RendererRatioToUV>();
        Assert.Equal(new(u, v), quad.OwnMaterial.TextureScale);
    }

    [Fact]
    public void A_ramp_is_on_a_private_material_until_it_is_disabled()
    {
        var quad = Quad(null);
        var resource = new ColorRampResource
        {
            Gradient = new(Color.Black, Color.Red),
            Width = 4,
            Height = 2,
        };
        var ramp = quad.SceneObject.Add(
            new DynamicColorRamp { _resource = resource, _texturePropertyName = Material.MainTextureProperty }
        );

        // Columns are sampled at 0, 0.25, 0.5 and 0.75 of the gradient, so 0.25 * 255 rounds to 64
        // and full red is not reached. The second row repeats the first.
        Assert.Equal(
            [0, 64, 128, 191, 0, 64, 128, 191],
            quad.SharedMaterial!.MainTexture!.Pixels.ToArray().Select(pixel => (int)pixel.R)
        );
        ramp.Enabled = false;
        // Disabling has to put the shared material itself back, not an equal copy.
        Assert.Same(_shared, quad.SharedMaterial);
        Assert.Null(_shared.MainTexture);
    }

    [Fact]
    public void A_saved_picture_shows_an_object_on_its_path_under_a_moved_and_scaled_parent()
    {
        // With the parent moved and scaled, the quad lands on the expected pixels only if the path
        // returns world positions.
        var parent = SceneObject.Create("Parent").Transform;
        (parent.Position, parent.LocalScale) = (new(-8, -8, 1), new(16));
        var path = SceneObject.Create("Path", parent).Add<BezierPath>();
        path.PreCalculatePoints();
        var mover = Quad(null).Transform;
        (mover.Position, mover.LocalScale) = (path.GetPointOnPath(0.5f), new(4));
        var camera = SceneObject.Create("Camera").Add(new Camera { Size = 16 });

        ImageManager.SaveTextureToDisk(
            DataFolder.Cache,
            "path.png",
            ImageManager.RenderToTexture(camera, 32, 32, garbageCollect: false)!
        );
        var picture = ImageManager.LoadTextureFromDisk(DataFolder.Cache, "path.png")!;

        // Rows 20 and 12 lie four either side of the middle row 16, so a picture turned upside
        // down on the way to disk or back would swap the colours.
        Assert.Equal(
            ((ByteColor)Color.Red, (ByteColor)Color.Black),
            (picture.GetPixel(16, 20), picture.GetPixel(16, 12))
        );
        // Rendering to a texture must not leave the camera bound to it.
        Assert.Null(camera.Target);
    }

    [Fact]
    public void A_cleared_target_has_one_colour()
    {
        var target = new RenderTexture(4, 4);
        target.Clear(Color.Green);
        Assert.Equal([Color.Green], target.ToTexture2D().GetPalette());
    }

    [Fact]
    public void A_cache_makes_one_copy_of_an_asset_and_takes_it_along()
    {
        var cache = new InstanceCache<Material>();
        var copy = cache.GetInstance(_shared);
        Assert.Equal((copy, _shared), (cache.GetInstance(_shared), cache.GetAsset(copy)));

        // Disposing destroys the copy, which the step carries out, and must spare the asset it was
        // made from.
        cache.Dispose();
        _host.Step();
        Assert.Equal((false, true), (copy.IsAlive(), _shared.IsAlive()));
    }

    /// <summary>
    /// The offset is local, so beneath a parent it adds to the parent's own position.
    /// </summary>
    private MeshRenderer Quad(Transform? parent, float x = 0)
    {
        var holder = SceneObject.Create("Quad", parent);
        holder.Transform.LocalPosition = new(x, 0, 0);
        return holder.Add(new MeshRenderer { Mesh = Mesh.UnitQuad, SharedMaterial = _shared });
    }
}
