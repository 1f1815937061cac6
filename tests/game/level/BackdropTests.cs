/*
 * Checks that the ground drawn for a level lies where its track says, in three locations. The test
 * builds one layout with Build, makes the whole track visible and gathers the upper edges of the
 * ground meshes with Surface. It then walks along the track in steps of 11 and compares gaps and
 * heights with the edges found at each spot.
 */
using Tumblix.Scenes;

namespace Tumblix.Tests;

public class BackdropTests
{
    internal const string EveryGround = """
        { "FLOORS": [
          { "StartingUnit": 0, "ModuleName": "SlopeUp" },
          { "StartingUnit": 1, "ModuleName": "Gap", "Attributes": { "Width": 1.4, "Height": -1 } },
          { "StartingUnit": 2, "ModuleName": "Wall", "Attributes": { "Height": 2 } },
          { "StartingUnit": 3, "ModuleName": "Flat1" },
          { "StartingUnit": 4, "ModuleName": "Slide" },
          { "StartingUnit": 5, "ModuleName": "Ramp", "Attributes": { "Width": 2 } },
          { "StartingUnit": 6, "ModuleName": "Wall" },
          { "StartingUnit": 7, "ModuleName": "SlopeDown" },
          { "StartingUnit": 8, "ModuleName": "SlideLong" },
          { "StartingUnit": 9, "ModuleName": "Flat2" }
        ] }
        """;

    [Theory]
    [InlineData("RESIDENTIAL")]
    [InlineData("FARM")]
    [InlineData("CITY")]
    public void The_drawn_ground_lies_exactly_under_the_track(string location)
    {
        using var game = HeadlessGame.Boot();
        var builder = Build(EveryGround, Enum.Parse<eLocation>(location));
        var track = builder.TrackPaths[0];
        // A sample outside the visible range could find no edge and pass for a gap, so the range
        // covers the whole track.
        builder.SetVisibleRange(0, track.TrackLength);
        var surface = Surface(builder);

        Assert.Empty(builder.BuildErrors);
        for (var x = 3f; x < track.TrackLength; x += 11)
        {
            // Cliffs overhang a little.
            if (track.GetTrackInfo(x - 12).m_IsGap != track.GetTrackInfo(x + 12).m_IsGap)
                continue;
            // Near a wall the height jumps by more than 50 between x - 2 and x + 12, and a
            // slanting edge there cannot be held against one track height. Rises and falls both
            // count.
            if (Math.Abs(track.GetTrackInfo(x + 12).m_TrackHeight - track.GetTrackInfo(x - 2).m_TrackHeight) > 50)
                continue;

            var info = track.GetTrackInfo(x);
            // Both ends of an edge are included, so a sample on a joint finds two edges and each
            // must fit.
            var drawn = surface.Where(edge => edge.From.X <= x && x <= edge.To.X).ToList();
            Assert.True(info.m_IsGap == (drawn.Count == 0), $"Ground and track disagree on a gap at {x}.");
            // The picture reaches above the track by its outline and a clear rim.
            foreach (var (from, to) in drawn)
                Assert.InRange(float.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X)) - info.m_TrackHeight, 1, 7);
        }
        Assert.Empty(game.Errors);
    }

    internal static LevelBuilder Build(string level, eLocation location)
    {
        // The components are added while the root sleeps, so the builder holds its module data
        // before anything wakes. Parsing must come before building, which takes the parser's
        // layouts.
        var root = SceneObject.Asleep("Level");
        var parser = root.Add<LevelParser>();
        var builder = root.Add(new LevelBuilder { m_CommonModuleData = root.Add<PlatformingModuleData>() });
        root.Wake();
        parser.ParseText(level);
        builder.BuildLevel(
            parser.GroundFloorLayout,
            parser.FloatingPlatformsLayouts,
            parser.ObjectsLayout,
            parser.RespawnPoints,
            location,
            buildLevelEnd: true
        );
        return builder;
    }

    /// <summary>The upper edges of all ground in view, each from left to right.</summary>
    private static List<(Vector3 From, Vector3 To)> Surface(LevelBuilder builder)
    {
        const int Rows = 3;
        List<(Vector3, Vector3)> edges = [];
        foreach (var ground in builder.GetAllBelow<MeshRenderer>())
        {
            // Keeps only plain meshes at z 0 or beyond that are at least as tall as the terrain is
            // deep.
            if (ground is SkinnedRenderer || ground.Transform.Position.Z < 0 || ground.Bounds.Size.Y < Terrain.Depth)
                continue;
            var tops = ground.Mesh!.Vertices.Chunk(Rows).Select(rib => ground.Transform.PointToWorld(rib[0])).ToList();
            // Three rib tops at x 0, 10 and 20 give the edges 0 to 10 and 10 to 20. Ends that run
            // right to left are swapped, because the test looks edges up and divides by their
            // width from left to right.
            edges.AddRange(tops.Zip(tops.Skip(1), (a, b) => a.X < b.X ? (a, b) : (b, a)));
        }
        return edges;
    }
}
