using System.Collections.Immutable;

namespace Tumblix.Scenes;

/// <summary>Where a region's things stand. The gardens and roads of the picture "Country" are painted to match.</summary>
/// <param name="Landmark">The foot of the region's great building.</param>
/// <param name="Wheel">Where the landmark's turning part sits on it.</param>
/// <param name="Houses">In mission order, along the road from the lake.</param>
internal sealed record MapRegion(eCharacter Owner, Vector2 Landmark, Vector2 Wheel, ImmutableArray<Vector2> Houses)
{
    private const float LakeRoadRadius = 275;
    private const float RoadBelowHouse = 20;

    public static readonly ImmutableArray<MapRegion> All =
    [
        // Crystal towers round a castle.
        new(
            eCharacter.ORVELLA,
            new(-1085, 315),
            new(0, 252),
            Places(
                -450,
                150,
                -735,
                125,
                -1005,
                110,
                -1275,
                165,
                -1490,
                325,
                -1420,
                580,
                -1165,
                685,
                -895,
                645,
                -735,
                395
            )
        ),
        // Barns round a windmill.
        new(
            eCharacter.TAMSEL,
            new(75, 320),
            new(0, 168),
            Places(-225, 415, -355, 645, -95, 725, 175, 710, 465, 735, 730, 680, 630, 435, 350, 220, 365, 485)
        ),
        // Toadstool cottages round a giant flower.
        new(
            eCharacter.WISPRA,
            new(1205, 275),
            new(0, 190),
            Places(550, 40, 765, 200, 910, 425, 995, 680, 1265, 660, 1485, 470, 1490, 205, 1270, 50, 1010, 95)
        ),
        // Acorns round an old oak.
        new(
            eCharacter.BRENLO,
            new(-1180, -495),
            new(0, 222),
            Places(
                -565,
                -95,
                -770,
                -265,
                -895,
                -505,
                -995,
                -750,
                -1265,
                -715,
                -1460,
                -535,
                -1490,
                -270,
                -1280,
                -105,
                -1015,
                -160
            )
        ),
        // Toy blocks round a big wheel.
        new(
            eCharacter.CORVANE,
            new(-70, -565),
            new(0, 136),
            Places(
                225,
                -430,
                335,
                -700,
                75,
                -745,
                -190,
                -790,
                -475,
                -805,
                -730,
                -730,
                -615,
                -485,
                -385,
                -295,
                -360,
                -560
            )
        ),
        // Beach huts round a lighthouse.
        new(
            eCharacter.TALVIK,
            new(1090, -545),
            new(0, 198),
            Places(
                460,
                -215,
                735,
                -165,
                1000,
                -175,
                1270,
                -220,
                1490,
                -375,
                1385,
                -625,
                1150,
                -760,
                890,
                -685,
                735,
                -450
            )
        ),
    ];

    /// <summary>The Bézier points of the stretch of road that ends at a house.</summary>
    public Vector2[] RoadTo(int index)
    {
        var (before, from, to, after) = (Stop(index - 2), Stop(index - 1), Stop(index), Stop(index + 1));
        return [from, from + (to - before) / 6, to - (after - from) / 6, to];
    }

    private static ImmutableArray<Vector2> Places(params float[] xy) =>
        [.. xy.Chunk(2).Select(pair => new Vector2(pair))];

    private Vector2 Stop(int index) =>
        index < 0
            ? Houses[0].Normalized * LakeRoadRadius
            : Houses[Math.Min(index, Houses.Length - 1)] - new Vector2(0, RoadBelowHouse);
}
