namespace Tumblix.Tests;

/// <summary>The child at the real window must find what a picture of a run shows, and nothing that it does not.</summary>
public sealed class WindowEyesTests
{
    private const int Width = 640;
    private const int Height = 360;
    private const int GroundRow = 288;
    private const int Sky = 0x87C8F0;
    private const int Soil = 0xBD7C4B;
    private const int Plum = 0x3B2A55;
    private const int PitShadow = 0x464E5F;
    private const int Lime = 0xD9F97A;
    private const int PaleLeaf = 0xC4EF9A;
    private const int HeartPink = 0xFF5C7F;
    private const int HandCuff = 0x2FD0B8;
    private const int Crystal = 0x41C9B4;

    [Fact]
    public void The_eyes_see_a_hazard_the_ground_and_a_pit_where_the_picture_shows_them()
    {
        var pixels = Run();
        Fill(pixels, 400, GroundRow, 80, Height - GroundRow, PitShadow);
        // A hazard's two eyes, and a pale leaf of the scenery near the ground, which is no hazard.
        Fill(pixels, 300, 268, 6, 6, Lime);
        Fill(pixels, 312, 268, 6, 6, Lime);
        Fill(pixels, 200, 270, 20, 12, PaleLeaf);
        var eyes = new Eyes(new Picture(Width, Height, pixels));

        var hazard = Assert.Single(eyes.Hazards());
        Assert.InRange(hazard.X, 300, 318);
        Assert.InRange(hazard.Y, 268, 274);
        Assert.InRange(eyes.GroundUnder(Eyes.RunnerX - 0.07f) ?? 0, GroundRow - 2, GroundRow + 2);
        var edge = eyes.EdgeAhead(GroundRow);
        Assert.NotNull(edge);
        Assert.InRange(edge.Value.Start, 398, 404);
        Assert.InRange(edge.Value.Width, 76, 84);
        Assert.Null(eyes.WallAhead(GroundRow));
        Assert.Equal(3, eyes.Hearts());
    }

    [Fact]
    public void The_eyes_see_a_wall_rise_from_the_ground_and_how_high_it_stands()
    {
        var pixels = Run();
        Fill(pixels, 500, 240, Width - 500, GroundRow - 240, Soil);
        Fill(pixels, 500, 238, Width - 500, 3, Plum);
        var eyes = new Eyes(new Picture(Width, Height, pixels));

        var wall = eyes.WallAhead(GroundRow);
        Assert.NotNull(wall);
        Assert.InRange(wall.Value.Start, 498, 504);
        Assert.InRange(wall.Value.Height, 46f / Height, 50f / Height);
        Assert.Null(eyes.EdgeAhead(GroundRow));
        Assert.Empty(eyes.Hazards());
    }

    /// <summary>
    /// The world stands still both while a hint waits for a tap and while the flimp hops before it falls into a pit:
    /// only the hint shows a hand, and a flimp's own teal crystals are no hand.
    /// </summary>
    [Theory]
    [InlineData(HandCuff, 14, 8, true)]
    [InlineData(HandCuff, 4, 4, false)]
    [InlineData(Crystal, 14, 8, false)]
    [InlineData(Sky, 14, 8, false)]
    public void The_eyes_see_a_hint_s_hand_only_where_its_cuff_shows(int colour, int width, int height, bool isHand)
    {
        var pixels = Run();
        Fill(pixels, 420, 170, width, height, colour);

        Assert.Equal(isHand, new Eyes(new Picture(Width, Height, pixels)).HintHand());
    }

    // The flight lesson's wait once went unseen for two minutes: the flimp's glow, the hand and the cards moved over
    // the still world, and changed more of the samples than the eyes allowed.
    [Fact]
    public void A_still_world_stays_still_under_what_moves_over_it_and_a_world_that_crawls_does_not()
    {
        var still = Scenery(shift: 0);
        var glowing = (int[])still.Clone();
        Fill(glowing, 60, 190, 110, 90, 0xFFF6E5);

        Assert.True(Eyes.IsStill(new Eyes(Picture(still)).Ground(), new Eyes(Picture(glowing)).Ground()));
        Assert.False(Eyes.IsStill(new Eyes(Picture(still)).Ground(), new Eyes(Picture(Scenery(shift: 3))).Ground()));

        static Picture Picture(int[] pixels) => new(Width, Height, pixels);
    }

    /// <summary>Fences and houses a few pixels wide each, as the scenery above the ground is, moved by some pixels.</summary>
    private static int[] Scenery(int shift)
    {
        var pixels = Run();
        for (var x = 0; x < Width; x++)
            Fill(pixels, x, 150, 1, GroundRow - 150, (x + shift) / 2 % 2 == 0 ? Sky : PaleLeaf);
        return pixels;
    }

    /// <summary>Sky over soil with a plum top, and three full hearts along the top.</summary>
    private static int[] Run()
    {
        var pixels = new int[Width * Height];
        Fill(pixels, 0, 0, Width, Height, Sky);
        Fill(pixels, 0, GroundRow, Width, Height - GroundRow, Soil);
        Fill(pixels, 0, GroundRow, Width, 3, Plum);
        foreach (var x in (int[])[260, 310, 360])
            Fill(pixels, x, 24, 24, 16, HeartPink);
        return pixels;
    }

    private static void Fill(int[] pixels, int left, int top, int width, int height, int colour)
    {
        for (var y = top; y < top + height; y++)
            Array.Fill(pixels, colour, y * Width + left, width);
    }
}
