/*
 * Fills the air with passing flocks and clouds, a cued stream of balloons and a fixed border of
 * clouds round the map. Add makes one spawner for birds and one for clouds, each with sleeping
 * templates from Flock or Cloud and four paths from Crossing. The balloons manager takes the
 * mission manager from the view, so the missions must be built first. The Rainbow colours also
 * serve the intro and the payoff.
 */
using System.Collections.Immutable;
using Kelzo.Animations;
using Kelzo.Curves;

namespace Tumblix.Scenes;

/// <summary>What is in the air over the map: birds, clouds and balloons.</summary>
internal static class MapSky
{
    public static readonly ImmutableArray<Color> Rainbow =
    [
        Color.Hex(0xff6b6b),
        Palette.Orange,
        Palette.Gold,
        Color.Hex(0x6fdc6f),
        Palette.Sky,
        Color.Hex(0xb57bff),
        Color.Hex(0xff8fd0),
    ];

    private const int EdgeClouds = 18;

    public static void Add(SceneObject root, MainMenuView view)
    {
        var sky = root.Child("Sky", z: MapDepth.Sky);
        view.m_BirdsController = Spawner(sky.Child("Birds"), bend: 420, (16, 24), Flock(1), Flock(3), Flock(5));
        view.m_CloudsController = Spawner(sky.Child("Clouds", z: -1), bend: 90, (40, 60), Cloud(1.8f), Cloud(2.6f));

        // Upward twice over: direction 90 starts the balloons climbing, and a negative fall keeps
        // pulling them up.
        var balloons = sky.Child("Balloons")
            .Stream(Atlas.Require(MapScene.Atlas)["Balloon"], rate: 4)
            .OnCue()
            .Lasting(1.6f)
            .InWorld()
            .Flying((50, 110), direction: 90, spread: 70)
            .Falling(-22)
            .Living((4, 5))
            .Sized((70, 96))
            .Colored([.. Rainbow])
            .Fading(0.8f);
        view.m_BalloonsManager = sky.Add(
            new BalloonsManager { m_BalloonParticles = balloons, m_MissionsManager = view.m_MissionManager }
        );

        for (var i = 0; i < EdgeClouds; i++)
        {
            // Steps of 20 degrees, shifted by 6 so that no cloud lies exactly on an axis.
            var direction = Vector2.FromAngle(360f * (i + 0.3f) / EdgeClouds);
            // Dividing by the larger component pushes the point from the circle onto a square
            // whose edge is at 1. Scaling by half the map plus a margin then gives a rectangle
            // just outside the border. For i = 0 the rim is (1, 0.105), so x is half the width
            // plus 90. The vertical margin cycles through 70, 115 and 160, which keeps the row
            // uneven.
            var rim = direction / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
            var place = rim * (MapCountry.Size / 2 + new Vector2(90, 70 + i % 3 * 45));
            sky.Child("Cloud", place.X, place.Y, 1)
                .Sprite(MapScene.Atlas)
                .Scaled(1.3f + i % 4 * 0.2f)
                .With(new EdgeCloud());
        }
    }

    private static MapObjectSpawner Spawner(
        SceneObject parent,
        float bend,
        FloatRange seconds,
        params SceneObject[] templates
    ) =>
        parent.Add(
            new MapObjectSpawner
            {
                m_GameProgress = Managers.GameProgress,
                m_MovingObjectsPrefabs = templates,
                m_MovingObjectsParent = parent.Transform,
                m_MovementPaths =
                [
                    Crossing(parent, 700, 300, bend),
                    Crossing(parent, -200, 500, -bend),
                    Crossing(parent, 250, -450, bend),
                    Crossing(parent, -700, -350, -bend),
                ],
                m_MinMoveTime = seconds.Min,
                m_MaxMoveTime = seconds.Max,
            }
        );

    private static BezierPath Crossing(SceneObject parent, float fromY, float toY, float bend)
    {
        // Both ends lie 250 beyond the painted edge, so that travellers enter and leave out of
        // sight.
        var side = MapCountry.Painted.X / 2 + 250;
        var path = parent.Child("Path").Add<BezierPath>();
        // The four points are evenly spaced in x, so the bend shapes only the height. It is added
        // near the start and taken off near the end, which makes an S: from 700 to 300 with a bend
        // of 420, the heights are 700, 1120, -120 and 300.
        path.Points =
        [
            new(-side, fromY, 0),
            new(-side / 3, fromY + bend, 0),
            new(side / 3, toY - bend, 0),
            new(side, toY, 0),
        ];
        path.UpdateLength();
        path.PreCalculatePoints();
        return path;
    }

    private static SceneObject Flock(int birds)
    {
        var flock = SceneObject.Asleep("Flock");
        return flock.With(new Bird { m_CanFlip = true, m_Animations = [.. Enumerable.Range(0, birds).Select(Member)] });

        // In a V: the leader, then a pair to each row.
        KelzoAnimator Member(int i)
        {
            // Bird 0 gives row 0, birds 1 and 2 row 1, birds 3 and 4 row 2. Odd numbers go below
            // and even ones above, so bird 3 sits at (-116, -104) and bird 4 at (-116, 104). An
            // odd flock size therefore leaves no row half filled.
            var row = (i + 1) / 2;
            var bird = flock.Child("Bird", -58 * row, (i % 2 == 0 ? 52 : -52) * row);
            var rig = CutOut.On(bird, MapScene.Atlas, "Bird");
            rig.Part("Wings");
            rig.Part("Body");
            return bird.Animated(new AnimationClip("Flap", 0.45f).ScaleY("Wings", 1, 0.35, 1)).Idling("Flap");
        }
    }

    private static SceneObject Cloud(float scale)
    {
        var cloud = SceneObject.Asleep("Cloud").Scaled(scale);
        return cloud.With(
            new MapCloud { m_CanFlip = true, m_CloudSprite = cloud.Child("Cloud").Picture(MapScene.Atlas) }
        );
    }
}
