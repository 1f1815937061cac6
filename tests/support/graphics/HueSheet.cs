namespace Tumblix.Testing;

/// <summary>
/// A grey laid by its hue over a backdrop, a striped sheet and a half-clear sprite, through a mask that a camera seeing
/// nothing leaves clear: a sheet that the drawing may lay as a filter on what lies behind it. The white stripe, drained,
/// would be bluer than white: where the sprite lets the backdrop through it, the blend still gives all of that blue.
/// </summary>
public static class HueSheet
{
    private const int MaskLayer = 5;

    /// <param name="holdsBack">Whether the camera films a patch, off the middle, which the mask then holds back.</param>
    public static MeshRenderer Over(Studio studio, float opacity, BlendMode behind, bool holdsBack = false)
    {
        studio.Camera.Background = new(0.2f, 0.6f, 0.9f);
        var stripes = Studio.Stripes(
            Color.Red,
            new(0.95f, 0.8f, 0.1f),
            Color.Clear,
            new(0.1f, 0.3f, 0.8f, 0.5f),
            Color.White,
            Color.Hex(0x3b2a55)
        );
        Studio.Sheet(new Material(new Shader($"Test/Stripes {behind}", blend: behind)) { MainTexture = stripes }, z: 5);
        Studio.Place(
            new SpriteRenderer { Sprite = new Sprite(stripes, pixelsPerUnit: 2), Color = new(1, 1, 1, 0.6f) },
            x: 30,
            z: 4
        );
        var mask = new RenderTexture(10, 10);
        var filming = Studio.AddCamera();
        (filming.Target, filming.Background, filming.LayerMask, filming.Depth) = (mask, Color.Clear, 0, -1);
        if (holdsBack)
        {
            var patch = Studio.Place(
                new MeshRenderer { Mesh = Mesh.Quad(new(-25, 5, 10, 10), Rect.Unit), SharedMaterial = new() },
                z: 3
            );
            patch.SceneObject.Layer = MaskLayer;
            (filming.LayerMask, studio.Camera.LayerMask) = (1 << MaskLayer, Layers.All & ~(1 << MaskLayer));
        }
        var drain = new Shader("Test/Drain Behind", blend: BlendMode.Colour)
        {
            IsOverViewport = true,
            Masked = new("_MaskTex", new(0.5f, 0.49f, 0.55f)),
        };
        return Studio.Sheet(new Material(drain) { Color = Color.White.WithAlpha(opacity) }.Set("_MaskTex", mask));
    }

    /// <summary>
    /// A cool grey laid in part over opaque near-white things alone: a cream backdrop and a white sheet over its left
    /// half. The blend brings the grey over each back under white, keeping its lightness, before it mixes.
    /// </summary>
    public static MeshRenderer OverNearWhite(Studio studio, float opacity)
    {
        studio.Camera.Background = new(1, 0.98f, 0.93f);
        Studio.Place(
            new MeshRenderer { Mesh = Mesh.Quad(new(-50, -50, 50, 100), Rect.Unit), SharedMaterial = new() },
            z: 5
        );
        var mask = new RenderTexture(10, 10);
        var filming = Studio.AddCamera();
        (filming.Target, filming.Background, filming.LayerMask, filming.Depth) = (mask, Color.Clear, 0, -1);
        var drain = new Shader("Test/Drain Behind", blend: BlendMode.Colour)
        {
            IsOverViewport = true,
            Masked = new("_MaskTex", new(0.46f, 0.5f, 0.6f)),
        };
        return Studio.Sheet(new Material(drain) { Color = Color.White.WithAlpha(opacity) }.Set("_MaskTex", mask));
    }

    /// <summary>
    /// How far apart, at most, the picture is from the one drawn with a copy of the mask, which the drawing cannot know
    /// to be clear anywhere, and how many triangles fewer it took: the sheet's two, where it is laid as a filter.
    /// </summary>
    public static (int Apart, int TrianglesSaved) AgainstBlended(MeshRenderer sheet, Display display)
    {
        var (filtered, triangles) = Picture(display);
        var film = (RenderTexture)sheet.SharedMaterial!.GetTexture("_MaskTex")!;
        var copy = new Texture(film.Width, film.Height);
        copy.SetPixels(film.Pixels);
        sheet.SharedMaterial.Set("_MaskTex", copy);
        var (blended, blendedTriangles) = Picture(display);
        var apart = filtered
            .Zip(
                blended,
                (a, b) =>
                    Math.Max(
                        Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)),
                        Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A))
                    )
            )
            .Max();
        return (apart, blendedTriangles - triangles);
    }

    private static (ByteColor[] Pixels, int Triangles) Picture(Display display)
    {
        display.Draw(100, 100);
        return (display.ReadPixels().Pixels.ToArray(), RenderStats.LastFrame.Triangles);
    }
}
