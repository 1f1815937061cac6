/*
 * Sets up small scenes, draws them and reports the colours at chosen points as words that a test
 * can compare. Making a Studio starts the host, sizes the screen and adds the main camera, so it
 * comes before the static helpers that place objects. Seen then draws a frame, reads it back and
 * passes each pixel to NameOf; Across and Upwards are fixed choices of points for it.
 */
namespace Tumblix.Testing;

/// <summary>A 100 × 100 screen on which a camera at z -10 shows one unit a pixel, with the origin in the middle.</summary>
public sealed class Studio : IDisposable
{
    private const int Side = 100;

    /// <summary>
    /// Field and property initializers run in textual order before the constructor's body, so the
    /// host exists before the display, the screen settings and the camera.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public Studio()
    {
        Screen.Configure(Side, Side, dpi: 100);
        // What a frame fills tells what it drew.
        RenderStats.CountsPixels = true;
        Camera = AddCamera();
    }

    public Display Display { get; } = new();
    public Camera Camera { get; }
    public HeadlessHost Host => _host;

    /// <summary>
    /// Size is half the height of the view: 50 units above and below the middle make 100 units for
    /// 100 pixels.
    /// </summary>
    public static Camera AddCamera() => Place(new Camera { Size = Side / 2 }, z: -10);

    public static T Place<T>(T component, float x = 0, float y = 0, float z = 0)
        where T : Component
    {
        // The holder is moved before the component is added, so the component finds itself in
        // place from the start.
        var holder = SceneObject.Create(typeof(T).Name);
        holder.Transform.Position = new(x, y, z);
        return holder.Add(component);
    }

    /// <summary>Fills the view.</summary>
    public static MeshRenderer Sheet(Material material, float z = 0) =>
        Place(
            new MeshRenderer { Mesh = Mesh.Quad(new(-50, -50, 100, 100), Rect.Unit), SharedMaterial = material },
            z: z
        );

    public static MeshRenderer Sheet(Color color, float z = 0) => Sheet(new Material { Color = color }, z);

    /// <summary>Upright stripes of equal width, from left to right.</summary>
    public static Texture Stripes(params Color[] colors)
    {
        var texture = new Texture(Side, Side);
        // The column is i % Side, and integer division turns it into a stripe: with four colours,
        // column 30 gives 30 * 4 / 100 = 1, the second colour. If the count does not divide 100,
        // widths differ by a pixel: three colours get 34, 33 and 33 columns. At least one colour
        // is needed.
        texture.SetPixels([
            .. Enumerable.Range(0, Side * Side).Select(i => (ByteColor)colors[i % Side * colors.Length / Side]),
        ]);
        return texture;
    }

    /// <summary>The colours seen at four points across the middle, as "red red black black".</summary>
    public string Across() => Seen((-40, 0), (-15, 0), (15, 0), (40, 0));

    public string Upwards() => Seen((0, -40), (0, -15), (0, 15), (0, 40));

    public string Seen(params (int X, int Y)[] points)
    {
        // Each call draws a new frame, so it shows changes made to the scene since the last one.
        // Points are offsets from pixel (50, 50) and may run from -50 to 49.
        Display.Draw(Side, Side);
        var picture = Display.ReadPixels();
        return string.Join(
            ' ',
            points.Select(point => NameOf(picture.GetPixel(Side / 2 + point.X, Side / 2 + point.Y)))
        );
    }

    /// <summary>
    /// The first match wins, so the order matters: pure white also fits the pink pattern and must
    /// be tested before it. Grey compares neighbouring channels only, so (120, 110, 125) is grey,
    /// while (120, 110, 130) differs by 20 and comes back as its own text.
    /// </summary>
    public static string NameOf(ByteColor pixel) =>
        pixel switch
        {
            { R: < 20, G: < 20, B: < 20 } => "black",
            { R: > 235, G: > 235, B: > 235 } => "white",
            { R: > 235, G: < 20, B: < 20 } => "red",
            { R: < 20, G: > 235, B: < 20 } => "green",
            { R: < 20, G: < 20, B: > 235 } => "blue",
            { R: > 235, G: > 235, B: < 20 } => "yellow",
            { R: > 235, G: > 100, B: > 100 } => "pink",
            _ when Math.Abs(pixel.R - pixel.G) < 20 && Math.Abs(pixel.G - pixel.B) < 20 => "grey",
            _ => pixel.ToString(),
        };

    public void Dispose()
    {
        // The display goes first, while the host it was made under still exists.
        Display.Dispose();
        _host.Dispose();
    }
}
