namespace Parallax;

/// <summary>
/// Lays the sky's colours under the fog, band by band, so that a fog drawn over its colours brings the sky that shows
/// through it along, in one pass over the screen, and the sky's own sheets, hidden behind it, need not be drawn. A fog
/// whose picture changes only along its height is laid into the bands' colours as well, and drawn without its picture:
/// a software renderer fills colours that change smoothly across a band far faster than it reads a picture for each
/// pixel of the screen.
/// </summary>
public class FogOverSky : Component
{
    /// <summary>
    /// Sheets of sky across the whole level, each from one colour at its foot to another at its top; a later one covers
    /// an earlier.
    /// </summary>
    internal MeshRenderer[] m_Sky = [];

    // What the colours of a band cut from a stretch may stray from the fog's mix with the sky along it: a tenth of a
    // step of 255.
    private const float Tolerance = 0.1f / 255;

    // What the rows of a straight stretch of the fog's picture may stray from its line: a picture rounds each colour to
    // a step of 255, half a step either way, and a little more for the stretch's bend at its ends.
    private const float FitTolerance = 0.6f / 255;

    // A fog that lets the sky through more in one place than another mixes two colours that change along a band, which
    // no straight blend across it follows: such a band is cut in up to this many, each close enough.
    private const int MostCuts = 16;

    private MeshRenderer m_Fog = null!;

    /// <summary>A mesh for each number of bands, made as it is first needed: their count changes as the sky's ends pass.</summary>
    private readonly Dictionary<int, Mesh> m_Meshes = [];
    private Mesh? m_Mesh;
    private float[] m_Edges = [];
    private int[] m_Cuts = [];

    /// <summary>The fog's material as the scenery set it, and what it is drawn with in its place once laid in.</summary>
    private Material? m_Laid;
    private Material? m_Plain;

    /// <summary>
    /// Along the fog's picture, from its foot (0) to its top (1): the ends of the stretches where its colour, with its
    /// alpha multiplied in, runs straight, and its colours at either end of each; none where the fog is drawn with its
    /// picture.
    /// </summary>
    private float[]? m_FogAt;
    private (Vector4 Low, Vector4 High)[] m_FogLines = [];

    /// <summary>The edges of the bands last laid, and for which material.</summary>
    private float[] m_LastEdges = [];
    private int m_LastCount = -1;

    protected override void WhenWoken()
    {
        m_Fog = Require<MeshRenderer>();
        TakeMaterial();
        // Its first picture may come before its first late frame.
        LayBands();
    }

    protected override void EachLateFrame()
    {
        TakeMaterial();
        LayBands();
    }

    /// <summary>Notes a material that the scenery gave the fog since the last frame, and lays in its picture where it can.</summary>
    private void TakeMaterial()
    {
        var material = m_Fog.SharedMaterial;
        if (material is null || material == m_Plain)
            return;
        if (material != m_Laid)
        {
            m_Laid = material;
            m_FogAt = PictureAlongHeight(material) is { } column ? Stretches(column, out m_FogLines) : null;
            // Its foot and top, the edges of the sheets and the ends of the fog's stretches.
            m_Edges = new float[2 * m_Sky.Length + 2 + (m_FogAt?.Length ?? 0)];
            m_Cuts = new int[m_Edges.Length];
            m_LastEdges = new float[m_Edges.Length];
            m_LastCount = -1;
        }
        if (m_FogAt is not null)
            m_Fog.SharedMaterial = m_Plain ??= new(Shaders.Opaque);
    }

    /// <summary>
    /// The fog's picture, row by row from its foot, with its alpha multiplied in, where it is drawn whole as it is over
    /// the sky's colours and is alike across each row; none otherwise.
    /// </summary>
    private static Vector4[]? PictureAlongHeight(Material material)
    {
        if (
            material is not { MainTexture: { } picture, Color: var tint, TextureScale: var scale }
            || material.Shader != Shaders.Opaque
            || tint != Color.White
            || scale != Vector2.One
            || material.TextureOffset != Vector2.Zero
        )
            return null;
        var pixels = picture.Pixels;
        var rows = new Vector4[picture.Height];
        for (var row = 0; row < picture.Height; row++)
        {
            var first = pixels[row * picture.Width];
            foreach (var pixel in pixels.Slice(row * picture.Width, picture.Width))
            {
                if (pixel != first)
                    return null;
            }
            var alpha = first.A / 255f;
            rows[row] = new(first.R / 255f * alpha, first.G / 255f * alpha, first.B / 255f * alpha, alpha);
        }
        return rows;
    }

    /// <summary>
    /// Where the picture, read smoothly between the middles of its rows and held beyond the first and the last, runs
    /// straight, from 0 to 1: stretches that meet at their ends, and the line that each keeps to, through its colours
    /// at either end. A picture holds each colour to a step of 255, so a stretch takes the line nearest its rows, which
    /// stray from it by about half a step, rather than the line through two of them.
    /// </summary>
    private static float[] Stretches(Vector4[] rows, out (Vector4 Low, Vector4 High)[] lines)
    {
        // Its colour at its foot, at the middle of each row, and at its top.
        var along = new float[rows.Length + 2];
        var points = new Vector4[rows.Length + 2];
        (along[0], points[0]) = (0, rows[0]);
        for (var row = 0; row < rows.Length; row++)
            (along[row + 1], points[row + 1]) = ((row + 0.5f) / rows.Length, rows[row]);
        (along[^1], points[^1]) = (1, rows[^1]);

        List<float> ends = [0];
        List<(Vector4, Vector4)> kept = [];
        var from = 0;
        while (from < points.Length - 1)
        {
            // The longest stretch from here whose rows keep near one line.
            var (to, line) = (from + 1, Nearest(along, points, from, from + 1));
            while (
                to + 1 < points.Length
                && Nearest(along, points, from, to + 1) is var longer
                && Strays(along, points, from, to + 1, longer) <= FitTolerance
            )
                (to, line) = (to + 1, longer);
            ends.Add(along[to]);
            kept.Add(line);
            from = to;
        }
        lines = [.. kept];
        return [.. ends];
    }

    /// <summary>The line nearest the points of a stretch, by least squares: its colours at the stretch's two ends.</summary>
    private static (Vector4 Low, Vector4 High) Nearest(float[] along, Vector4[] points, int from, int to)
    {
        var count = to - from + 1;
        var (meanAt, meanColour) = (0f, Vector4.Zero);
        for (var i = from; i <= to; i++)
            (meanAt, meanColour) = (meanAt + along[i] / count, meanColour + points[i] / count);
        var (spread, together) = (0f, Vector4.Zero);
        for (var i = from; i <= to; i++)
            (spread, together) = (
                spread + (along[i] - meanAt) * (along[i] - meanAt),
                together + (along[i] - meanAt) * (points[i] - meanColour)
            );
        var slope = spread > 0 ? together / spread : Vector4.Zero;
        return (meanColour + slope * (along[from] - meanAt), meanColour + slope * (along[to] - meanAt));
    }

    private static float Strays(float[] along, Vector4[] points, int from, int to, (Vector4 Low, Vector4 High) line)
    {
        var most = 0f;
        for (var i = from; i <= to; i++)
        {
            var t = (along[i] - along[from]) / (along[to] - along[from]);
            var off = Vector4.Abs(points[i] - Vector4.Lerp(line.Low, line.High, t));
            most = Math.Max(most, Math.Max(Math.Max(off.X, off.Y), Math.Max(off.Z, off.W)));
        }
        return most;
    }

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
        foreach (var bend in m_FogAt ?? [])
        {
            if (bend > 0 && bend < 1)
                m_Edges[count++] = foot + bend * (top - foot);
        }
        var edges = m_Edges.AsSpan(0, count);
        edges.Sort();
        // The bands change only as the fog or the sky moves up or down, or grows.
        if (m_Mesh is not null && count == m_LastCount && edges.SequenceEqual(m_LastEdges.AsSpan(0, count)))
        {
            m_Fog.Mesh = m_Mesh;
            return;
        }
        edges.CopyTo(m_LastEdges);
        m_LastCount = count;

        var bands = 0;
        for (var i = 0; i + 1 < edges.Length; i++)
        {
            var (low, high) = (edges[i], edges[i + 1]);
            var sheet = SheetOver((low + high) / 2);
            var (fogLow, fogHigh) = FogBetween((low - foot) / (top - foot), (high - foot) / (top - foot));
            var (skyLow, skyHigh) = (ColourAt(sheet, low), ColourAt(sheet, high));
            bands += m_Cuts[i] = high > low ? Cuts(fogHigh.W - fogLow.W, skyHigh.ToVector() - skyLow.ToVector()) : 0;
        }
        if (!m_Meshes.TryGetValue(bands, out var mesh))
            m_Meshes[bands] = mesh = Bands(bands);
        m_Mesh = mesh;

        var band = 0;
        for (var i = 0; i + 1 < edges.Length; i++)
        {
            var (low, high, cuts) = (edges[i], edges[i + 1], m_Cuts[i]);
            if (cuts == 0)
                continue;
            var sheet = SheetOver((low + high) / 2);
            var (fogLow, fogHigh) = FogBetween((low - foot) / (top - foot), (high - foot) / (top - foot));
            var (skyLow, skyHigh) = (ColourAt(sheet, low), ColourAt(sheet, high));
            for (var cut = 0; cut < cuts; cut++)
            {
                var (from, to) = ((float)cut / cuts, (float)(cut + 1) / cuts);
                var (bottom, upper) = (low + from * (high - low), low + to * (high - low));
                Lay(
                    band++,
                    (bottom - foot) / (top - foot) - 0.5f,
                    (upper - foot) / (top - foot) - 0.5f,
                    Over(Vector4.Lerp(fogLow, fogHigh, from), Color.Lerp(skyLow, skyHigh, from)),
                    Over(Vector4.Lerp(fogLow, fogHigh, to), Color.Lerp(skyLow, skyHigh, to))
                );
            }
        }
        m_Mesh.RecalculateBounds();
        m_Fog.Mesh = m_Mesh;
    }

    /// <summary>
    /// Into how many bands a stretch is cut, where the fog's alpha changes along it as the sky's colour does: a straight
    /// blend across strays from their mix by at most a quarter of the two changes multiplied.
    /// </summary>
    private int Cuts(float alphaChange, Vector4 skyChange)
    {
        if (m_FogAt is null)
            return 1;
        var change = Vector4.Abs(skyChange) * Math.Abs(alphaChange);
        var stray = Math.Max(change.X, Math.Max(change.Y, change.Z)) / 4;
        return Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(stray / Tolerance)), 1, MostCuts);
    }

    /// <summary>
    /// The fog's colours, alpha multiplied in, at two points from its foot to its top along one of its straight
    /// stretches, the one that holds both; clear where none is laid in.
    /// </summary>
    private (Vector4 Low, Vector4 High) FogBetween(float low, float high)
    {
        if (m_FogAt is not { } ends)
            return default;
        var stretch = 0;
        while (stretch < m_FogLines.Length - 1 && ends[stretch + 1] <= (low + high) / 2)
            stretch++;
        var (line, from, to) = (m_FogLines[stretch], ends[stretch], ends[stretch + 1]);
        return (
            Vector4.Lerp(line.Low, line.High, (low - from) / (to - from)),
            Vector4.Lerp(line.Low, line.High, (high - from) / (to - from))
        );
    }

    /// <summary>The fog laid over a colour, as it is drawn over the vertex colours.</summary>
    private static Color Over(Vector4 fog, Color below) =>
        Color.FromVector((fog + below.ToVector() * (1 - fog.W)) with { W = below.A });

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

    private static Color ColourAt(MeshRenderer? sheet, float height)
    {
        if (sheet is not { Mesh.Colors: [var foot, _, var top, _] })
            return Camera.Main?.Background ?? Color.Clear;
        var bounds = sheet.Bounds;
        var along = Math.Clamp((height - bounds.Min.Y) / (bounds.Max.Y - bounds.Min.Y), 0, 1);
        return Color.Lerp(foot, top, along) * (sheet.SharedMaterial?.Color ?? Color.White);
    }

    /// <summary>A band across the fog, its texture where the fog's whole sheet would put it.</summary>
    private void Lay(int band, float bottom, float top, Color below, Color above)
    {
        var (vertices, uvs, colors) = (m_Mesh!.Vertices, m_Mesh.Uvs, m_Mesh.Colors);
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
