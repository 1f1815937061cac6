/*
 * Checks sweeps, rays and bounds against shapes whose distances can be worked out by hand. Place
 * puts a collider on a new object, and the queries follow without a frame in between, so a
 * collider must count as soon as it is placed, turned or switched off. Sweeps write into a shared
 * array of two hits, which limits how many they can report.
 */
namespace Engine.Tests;

public sealed class CollisionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Hit2D[] _hits = new Hit2D[2];

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0, 0, 100, 80)]
    [InlineData(0, 0, 79, -1)]
    [InlineData(0, 16, 200, 82)]
    [InlineData(0, 21, 200, -1)]
    [InlineData(85, 0, 0, 0)]
    [InlineData(100, 0, 0, 0)]
    [InlineData(130, 0, 100, -1)]
    public void A_swept_circle_meets_faces_corners_and_what_it_already_overlaps(int x, int y, int length, int expected)
    {
        // The box spans x from 90 to 110 and y from -10 to 10. A circle of radius 10 starting at x
        // = 0 touches its face after 80, so 79 falls short. At y = 16 it meets the corner 6 below
        // its centre, 8 before x = 90, hence 82; at y = 21 it passes by. Starting in overlap gives
        // 0. The depth of 500 must not matter.
        Place(new BoxCollider2D { Size = new(20, 20) }, 100, 0, z: 500);

        var count = Collisions.SweepCircle(new(x, y), 10, Vector2.UnitX, length, _hits);

        Assert.Equal(expected, count == 0 ? -1 : _hits[0].Distance, 0.01);
    }

    [Fact]
    public void A_polygon_sweep_keeps_the_nearest_hits_in_order_and_allocates_nothing()
    {
        // The tip points along the sweep at x = 10. The box face at 35 is then 25 away and the
        // circle edge at 55 is 45 away. The circle at 90 comes third and finds no room in the
        // array, and the disabled one at 20 is ignored.
        var runner = Place(new PolygonCollider2D { Points = [new(0, -10), new(10, 0), new(0, 10)] }, 0, 0);
        Place(new CircleCollider2D { Radius = 5 }, 90, 0);
        var second = Place(new CircleCollider2D { Radius = 5 }, 60, 0);
        Place(new CircleCollider2D { Radius = 5 }, 20, 0).Enabled = false;
        var first = Place(new BoxCollider2D { Size = new(10, 10) }, 40, 0);

        Assert.Equal(2, runner.Sweep(Vector2.UnitX, 100, _hits));
        Assert.Equal([(first, 25), (second, 45)], _hits.Select(hit => (hit.Collider, (int)MathF.Round(hit.Distance))));

        Assert.Equal(0, Allocations.Fewest(() => runner.Sweep(Vector2.UnitX, 100, _hits)));
    }

    [Fact]
    public void Colliders_follow_rotation_and_scale_at_once_and_have_no_bounds_while_inactive()
    {
        var plank = Place(new BoxCollider2D { Size = new(100, 10) }, 0, 0);
        plank.Transform.LocalAngle = 90;
        // The length of 100 becomes 200, standing upright from y = -100 to 100, so the ray from
        // 150 hits after 50. The mirroring minus sign must not make the bounds negative.
        plank.Transform.LocalScale = new(-2, 1, 1);

        Assert.Equal(200, plank.Bounds.Size.Y, 0.01);
        Assert.Equal(50, Collisions.Ray2D(new(0, 150), -Vector2.UnitY, 500)!.Value.Distance, 0.01);
        Assert.Null(Collisions.Ray2D(new(0, 150), -Vector2.UnitY, 500, layerMask: 1 << 9));

        plank.SceneObject.SetActive(false);
        Assert.Equal(default, plank.Bounds);
    }

    [Fact]
    public void A_ray_in_depth_finds_flat_boxes_nearest_first_which_a_flat_ray_ignores()
    {
        BoxCollider3D Card(float x, float z) => Place(new BoxCollider3D { Size = new(50, 50, 0) }, x, 0, z);
        var far = Card(0, 10);
        var near = Card(20, -5);
        // Spans x from 5 to 55, so the ray along x = 0 misses it.
        Card(30, 0);
        // Lies in the very plane where the ray starts, and must not be reported.
        Card(0, -100);

        List<Hit3D> hits = [];
        Collisions.RayAll(new(0, 0, -100), Vector3.UnitZ, hits);

        Assert.Equal([(near, 95f), (far, 110f)], hits.Select(hit => (hit.Collider, hit.Distance)));
        Assert.Null(Collisions.Ray2D(new(-200, 0), Vector2.UnitX, 500));
    }

    private static T Place<T>(T collider, float x, float y, float z = 0)
        where T : Collider
    {
        SceneObject.Create("Shape").Add(collider).Transform.Position = new(x, y, z);
        return collider;
    }
}
