namespace Parallax;

/// <summary>
/// Lays the sky's colours under the fog, band by band, so that a fog drawn over its colours brings the sky that shows
/// through it along, in one pass over the screen, and the sky's own sheets, hidden behind it, need not be drawn.
/// </summary>
public class FogOverSky : Component
{
    /// <summary>
    /// Sheets of sky across the whole level, each from one colour at its foot to another at its top; a later one covers
    /// an earlier.
    /// </summary>
    internal MeshRenderer[] m_Sky = [];

    private MeshRenderer m_Fog = null!;

    /// <summary>A mesh for each number of bands: their count changes as the sky's ends pass, with no garbage.</summary>
    private Mesh[] m_Meshes = [];
    private float[] m_Edges = [];

    protected override void WhenWoken()
    {
        m_Fog = Require<MeshRenderer>();
        // Between any two edges of a sheet lies one band, and one more lies at either end.
        var most = 2 * m_Sky.Length + 1;
        m_Meshes = [.. Enumerable.Range(1, most).Select(Bands)];
        m_Edges = new float[2 * m_Sky.Length + 2];
        // Its first picture may come before its first late frame.
        LayBands();
    }

    protected override void EachLateFrame() => LayBands();

    private void LayBands()
    {
        // From the fog's own height, -0.5 at its foot to 0.5 at its top, to the world's and back.
        var toWorld = m_Fog.Transform.ToWorld;
        var (foot, top) = (
            Vector3.Transform(new(0, -0.5f, 0), toWorld).Y,
            Vector3.Transform(new(0, 0.5f, 0), toWorld).Y
        );
        if (top <= foot)
            return;

        var count = 0;
        m_Edges[count++] = foot;
        m_Edges[count++] = top;
        foreach (var sheet in m_Sky)
        {
            var bounds = sheet.Bounds;
            foreach (var edge in (ReadOnlySpan<float>)[bounds.Min.Y, bounds.Max.Y])
            {
                if (edge > foot && edge < top)
                    m_Edges[count++] = edge;
            }
        }
        var edges = m_Edges.AsSpan(0, count);
        edges.Sort();
        var bands = 0;
        for (var i = 0; i + 1 < edges.Length; i++)
            bands += edges[i + 1] > edges[i] ? 1 : 0;

        var mesh = m_Meshes[bands - 1];
        var band = 0;
        for (var i = 0; i + 1 < edges.Length; i++)
        {
            var (low, high) = (edges[i], edges[i + 1]);
            if (high <= low)
                continue;
            var (bottom, upper) = ((low - foot) / (top - foot) - 0.5f, (high - foot) / (top - foot) - 0.5f);
            var sheet = SheetOver((low + high) / 2);
            Lay(mesh, band++, bottom, upper, ColourAt(sheet, low), ColourAt(sheet, high));
        }
        mesh.RecalculateBounds();
        m_Fog.Mesh = mesh;
    }

    /// <summary>The sheet that shows at a height, the last drawn there; none where the background does.</summary>
    private MeshRenderer? SheetOver(float height)
    {
        for (var i = m_Sky.Length - 1; i >= 0; i--)
        {
            var bounds = m_Sky[i].Bounds;
            if (height >= bounds.Min.Y && height <= bounds.Max.Y)
                return m_Sky[i];
        }
        return null;
    }

    private Color ColourAt(MeshRenderer? sheet, float height)
    {
        if (sheet is not { Mesh.Colors: [var foot, _, var top, _] })
            return Camera.Main?.Background ?? Color.Clear;
        var bounds = sheet.Bounds;
        var along = Math.Clamp((height - bounds.Min.Y) / (bounds.Max.Y - bounds.Min.Y), 0, 1);
        return Color.Lerp(foot, top, along) * (sheet.SharedMaterial?.Color ?? Color.White);
    }

    /// <summary>A band across the fog, its texture where the fog's whole sheet would put it.</summary>
    private static void Lay(Mesh mesh, int band, float bottom, float top, Color below, Color above)
    {
        var (vertices, uvs, colors) = (mesh.Vertices, mesh.Uvs, mesh.Colors);
        var corner = band * 4;
        Span<Vector2> corners = [new(-0.5f, bottom), new(0.5f, bottom), new(0.5f, top), new(-0.5f, top)];
        for (var i = 0; i < 4; i++)
        {
            vertices[corner + i] = corners[i].WithZ(0);
            uvs[corner + i] = corners[i] + new Vector2(0.5f);
        }
        (colors[corner], colors[corner + 1], colors[corner + 2], colors[corner + 3]) = (below, below, above, above);
    }

    private static Mesh Bands(int count) =>
        new()
        {
            Vertices = new Vector3[4 * count],
            Uvs = new Vector2[4 * count],
            Colors = new Color[4 * count],
            Triangles =
            [
                .. Enumerable
                    .Range(0, count)
                    .SelectMany(band =>
                        (int[])[4 * band, 4 * band + 1, 4 * band + 2, 4 * band, 4 * band + 2, 4 * band + 3]
                    ),
            ],
        };
}
