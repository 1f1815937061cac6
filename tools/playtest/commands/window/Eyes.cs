namespace Tumblix.Playtest;

/// <summary>
/// What a child makes of one look at a run, from its pixels alone. Whatever hurts is slate with lime eyes; a gap is a
/// dark pit where the ground should go on; a hint's hand and its sign are teal; full hearts are pink along the top.
/// Places are in shares of the window, which shows the game's whole screen.
/// </summary>
internal sealed class Eyes(Picture picture)
{
    private const int Lime = 0xD9F97A;
    private const int HeartPink = 0xFF5C7F;
    private const int Plum = 0x3B2A55;
    private const int HandTeal = 0x2FD0B8;
    private const int HandRoom = 8;

    /// <summary>Points of that teal, on the sampling grid, that make a hint: a few dozen pixels.</summary>
    private const int SmallestHand = 12;

    /// <summary>Where the flimp runs, across the screen, and the share of the screen ahead of it that a child watches.</summary>
    public const float RunnerX = 0.255f;

    private const float HudBottom = 0.15f;
    private const float EyesApart = 0.04f;
    private const int Step = 2;
    private const int SmallestEye = 5;
    private const int GroundSamples = 1000;
    private const int PitDark = 100;

    // Soil is warm, and grey where the colour has drained from it; the shadow of a pit is blue.
    private const int PitBlue = 12;

    // The shadow of a pit is nearly as dark as the plum of a top's edge: a top is plum within so little.
    private const int TopRoom = 16;

    public int Width => picture.Width;
    public int Height => picture.Height;

    /// <summary>Full hearts along the top: pink runs across a row through their middle.</summary>
    public int Hearts()
    {
        var (row, runs, isIn) = ((int)(0.085f * Height), 0, false);
        for (var x = (int)(0.38f * Width); x < (int)(0.62f * Width); x++)
        {
            var isPink = picture.Is(x, row, HeartPink, 40);
            runs += isPink && !isIn ? 1 : 0;
            isIn = isPink;
        }
        return runs;
    }

    /// <summary>
    /// A sparse sample of the scenery just above the ground, which scrolls past while the flimp runs and stands still
    /// while a hint holds the game for a tap.
    /// </summary>
    public int[] Ground()
    {
        var sample = new int[GroundSamples];
        for (var index = 0; index < GroundSamples; index++)
            sample[index] = picture[(index * 37 + 11) % Width, (int)((0.55f + 0.22f * index / GroundSamples) * Height)];
        return sample;
    }

    /// <summary>
    /// Whether two samples of the ground are the same, as when the world stands still. The tutorial's hand, its cards
    /// and a flimp in its power's glow move over a still world, and change up to a seventh of the samples while the
    /// flight lesson waits: a moving world changes two fifths of them or more.
    /// </summary>
    public static bool IsStill(int[] one, int[] other)
    {
        var changed = 0;
        for (var index = 0; index < one.Length; index++)
            changed += one[index] == other[index] ? 0 : 1;
        return changed * 5 < one.Length;
    }

    /// <summary>
    /// Whether a hint shows: the teal of its hand's cuff and of the sign on its bubble. The world also stands still for
    /// a moment when the flimp loses its footing over a pit, or runs out of hearts, and then nothing asks for a tap.
    /// </summary>
    public bool HintHand()
    {
        var points = 0;
        for (var y = (int)(HudBottom * Height); y < Height; y += Step)
        for (var x = 0; x < Width; x += Step)
            if (picture.Is(x, y, HandTeal, HandRoom) && ++points >= SmallestHand)
                return true;
        return false;
    }

    /// <summary>The eyes of whatever hurts, ahead of the flimp and above it alike: a place for each pair.</summary>
    public List<(float X, float Y)> Hazards()
    {
        List<(int X, int Y)> points = [];
        for (var y = (int)(HudBottom * Height); y < Height; y += Step)
        for (var x = (int)((RunnerX - 0.08f) * Width); x < Width; x += Step)
        {
            var pixel = picture[x, y];
            var (red, green, blue) = (pixel >> 16, (pixel >> 8) & 0xFF, pixel & 0xFF);
            if (red is >= 205 and <= 232 && green >= 238 && blue is >= 100 and <= 140)
                points.Add((x, y));
        }
        points.Sort((one, other) => one.X.CompareTo(other.X));

        List<(float X, float Y)> found = [];
        var apart = EyesApart * Width;
        var start = 0;
        for (var index = 1; index <= points.Count; index++)
        {
            if (index < points.Count && points[index].X - points[index - 1].X <= apart)
                continue;
            if (index - start >= SmallestEye)
            {
                var group = points.GetRange(start, index - start);
                found.Add(((float)group.Average(point => point.X), (float)group.Average(point => point.Y)));
            }
            start = index;
        }
        return found;
    }

    /// <summary>
    /// The row of the top of the ground under the flimp, where its plum edge runs straight across, or none over a pit:
    /// the outlines of sparkles, hazards and the flimp itself curve.
    /// </summary>
    public int? GroundUnder(float across)
    {
        var (x, aside) = ((int)(across * Width), (int)(0.015f * Width));
        for (var y = (int)(0.3f * Height); y < Height - 2; y++)
            if (IsEdge(x, y) && IsEdge(x - aside, y) && IsEdge(x + aside, y) && !IsPit(x, y + (int)(0.09f * Height)))
                return y;
        return null;

        bool IsEdge(int x, int y) =>
            picture.Is(x, y, Plum, 30) || picture.Is(x, y + 1, Plum, 30) || picture.Is(x, y - 1, Plum, 30);
    }

    /// <summary>
    /// Whether the ground ahead, below the top of the ground under the flimp, is a pit: dim and cool where soil is warm.
    /// </summary>
    public bool IsPit(int x, int y)
    {
        if (y >= Height)
            return false;
        var pixel = picture[x, y];
        var (red, green, blue) = (pixel >> 16, (pixel >> 8) & 0xFF, pixel & 0xFF);
        return picture.Brightness(x, y) < PitDark && blue >= red + PitBlue && green < PitDark + 10;
    }

    /// <summary>
    /// The nearest place ahead, past the flimp, where the top of the ground or platform that it runs on comes to an
    /// end, and how far it is to where a top goes on again near that height: a pit, or the end of a ledge. None while
    /// the top runs on as far as the screen shows.
    /// </summary>
    public (float Start, float Width)? EdgeAhead(int groundRow)
    {
        var (near, far) = ((int)(0.006f * Height), (int)(0.08f * Height));
        var run = 0;
        for (var x = (int)((RunnerX + 0.03f) * Width); x < Width; x += Step)
        {
            run = HasTop(x, near) ? 0 : run + 1;
            if (run * Step < 0.03f * Width)
                continue;
            var start = x - run * Step;
            while (x < Width - Step && !HasTop(x, far))
                x += Step;
            return (start, x - start);
        }
        return null;

        bool HasTop(int x, int room)
        {
            for (var y = Math.Max(groundRow - room, 0); y <= Math.Min(groundRow + room, Height - 1); y++)
                if (picture.Is(x, y, Plum, TopRoom))
                    return true;
            return false;
        }
    }

    /// <summary>
    /// The nearest place ahead where a wall rises from the ground that the flimp runs on, and how high it stands in
    /// shares of the screen: its face shows the same soil as the ground under the flimp, above the ground's top.
    /// </summary>
    public (float Start, float Height)? WallAhead(int groundRow)
    {
        var soil = new[] { groundRow + (int)(0.09f * Height), groundRow + (int)(0.14f * Height) }
            .Where(row => row < Height)
            .Select(row => picture[(int)(RunnerX * Width), row])
            .ToArray();
        var probe = groundRow - (int)(0.04f * Height);
        if (soil.Length == 0 || probe < 0)
            return null;
        var run = 0;
        for (var x = (int)((RunnerX + 0.05f) * Width); x < Width; x += Step)
        {
            run = IsSoil(x, probe) ? run + 1 : 0;
            if (run * Step < 0.03f * Width)
                continue;
            var face = x - run * Step;
            var top = probe;
            while (top > 0 && IsSoil(face + (int)(0.02f * Width), top))
                top--;
            return (face, (groundRow - top) / (float)Height);
        }
        return null;

        bool IsSoil(int x, int y)
        {
            var pixel = picture[x, y];
            return Array.Exists(
                soil,
                colour =>
                    Math.Abs((pixel >> 16) - (colour >> 16)) < 20
                    && Math.Abs(((pixel >> 8) & 0xFF) - ((colour >> 8) & 0xFF)) < 20
                    && Math.Abs((pixel & 0xFF) - (colour & 0xFF)) < 20
            );
        }
    }
}
