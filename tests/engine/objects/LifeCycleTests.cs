/*
 * Drives small hierarchies frame by frame and checks the order of component calls from waking to
 * destruction, along with activity, lookup by name, world poses and allocation. Order is read from
 * the journal that Probe components write; TakeJournal empties it, so each assertion covers just
 * the calls since the one before. Where allocation is measured the objects carry Counter instead,
 * as writing a journal would itself allocate.
 */
namespace Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_hierarchy_wakes_together_then_starts_updates_and_dies_at_the_end_of_a_frame()
    {
        var a = SceneObject.Asleep("a");
        a.Add<Probe>();
        var b = a.Child("b").Add<Probe>();
        Assert.Empty(Probe.Journal);

        a.Wake();
        Assert.Equal("a.wake b.wake a.enable b.enable", Probe.TakeJournal());
        // Destruction waits for the end of the frame: b is still alive right after this call, and
        // the next step runs start, update and late before disable and destroy. The second step
        // must add nothing to the journal.
        a.Destroy();
        Assert.True(b.IsAlive());
        _host.Step(2);

        Assert.Equal(
            "a.start b.start a.update b.update a.late b.late a.disable b.disable a.destroy b.destroy",
            Probe.TakeJournal()
        );
        Assert.Null(b.IfAlive());
        Assert.Throws<DestroyedObjectException>(() => b.Transform);
        Assert.Empty(Stage.Active.Roots);
    }

    [Theory]
    [InlineData(false, "a.wake")]
    [InlineData(true, "a.wake a.destroy")]
    public void A_wake_handler_may_deactivate_or_destroy_its_object(bool destroy, string expected)
    {
        var a = SceneObject.Create("a");
        // The reaction runs inside the wake call. The probe has not been enabled by then, so
        // neither outcome has an enable or a disable entry. In the destroy case the reaction runs
        // again from the destroy call and asks for the same destruction once more, which must add
        // no second entry.
        a.Add(
            new Probe
            {
                Reaction = call => (destroy ? () => World.DestroyAtOnce(a) : (Action)(() => a.SetActive(false)))(),
            }
        );
        _host.Step();

        Assert.Equal(expected, Probe.TakeJournal());
    }

    [Fact]
    public void An_error_in_a_handler_ends_that_call_only()
    {
        // The assertion throws inside a's update. a.late must still follow, b must run
        // undisturbed, and the host must have collected one error.
        SceneObject.Create("a").Add(new Probe { Reaction = call => Assert.NotEqual("update", call) });
        SceneObject.Create("b").Add<Probe>();
        _host.Step();

        Assert.EndsWith("a.update b.update a.late b.late", Probe.TakeJournal(), StringComparison.Ordinal);
        Assert.Single(_host.TakeErrors());
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_follows_the_new_parent_in_activity()
    {
        var parent = SceneObject.Create("parent").Transform;
        (parent.Position, parent.LocalAngle, parent.LocalScale) = (new(10, 0, 0), -270, new(2));
        var child = SceneObject.Create("child").Transform;
        child.Position = new(10, 4, 0);

        // The parent's -270 degrees equal 90, so the child's world offset (0, 4) turns back to (4,
        // 0) and halves to (2, 0) under scale 2. Its world angle of 0 becomes -90, which reads as
        // 270.
        child.SetParent(parent);
        Assert.Equal(90, parent.Angle);
        Assert.Equal(270, child.LocalAngle, 0.01f);
        Assert.Equal(0, Vector3.Distance(new(2, 0, 0), child.LocalPosition), 0.001f);

        // Local (2, 0) doubles to (4, 0), turns by 180 degrees to (-4, 0), and from the parent at
        // x = 10 lands at x = 6.
        parent.LocalAngle = 180;
        Assert.Equal(0, Vector3.Distance(new(6, 0, 0), child.Position), 0.001f);
        parent.SceneObject.SetActive(false);
        Assert.Null(World.Find("child"));
        // World.Find passes over objects under an inactive parent, so leaving it makes the child
        // findable again.
        child.SetParent(null);
        Assert.Same(child.SceneObject, World.Find("child"));
    }

    [Fact]
    public void Stepping_ten_thousand_components_allocates_nothing()
    {
        var counters = Enumerable.Range(0, 10_000).Select(_ => SceneObject.Create("n").Add<Counter>()).ToList();
        // These frames get the start calls done before measuring, and are the 2 in the expected
        // count below.
        _host.Step(2);

        var runs = 0;
        var allocated = Allocations.Fewest(() =>
        {
            // Fewest decides how often this body runs, so the runs are counted: after 3 of them
            // each counter must stand at 2 + 10 * 3 = 32.
            runs++;
            _host.Step(10);
        });

        Assert.Equal(0, allocated);
        Assert.All(counters, counter => Assert.Equal(2 + 10 * runs, counter.Frames));
    }

    [Fact]
    public void A_part_is_found_by_name_depth_first_from_the_object_itself_through_inactive_parts()
    {
        var rig = SceneObject.Create("Rig");
        var deep = rig.Child("Body").Child("Arm").Child("Hand");
        var shallow = rig.Child("Hand");
        // Switches off Arm, and with it the deeper Hand. That one must still win over the Hand
        // directly below the rig, because Body's branch is searched first.
        deep.Transform.Parent!.SceneObject.SetActive(false);

        Assert.Same(rig.Transform, rig.Transform.FindBelow("Rig"));
        Assert.Same(deep.Transform, rig.Transform.FindBelow("Hand"));
        Assert.Same(deep.Transform, rig.Transform.FindBelow("hand", StringComparison.OrdinalIgnoreCase));
        Assert.Null(rig.Transform.FindBelow("hand"));
        Assert.Same(shallow.Transform, shallow.Transform.FindBelow("Hand"));
        Assert.Null(rig.Transform.FindBelow("Foot"));
    }

    [Fact]
    public void Tearing_down_a_deep_hierarchy_takes_no_copies_of_it_for_each_level()
    {
        // Each object below tears down what is below it again, so copies for each level would grow with the depth.
        var (first, second) = (Tree(depth: 6), Tree(depth: 6));
        // Torn down unmeasured, so that whatever is allocated only once stays out of the count for
        // the second tree.
        World.DestroyAtOnce(first);

        var before = GC.GetAllocatedBytesForCurrentThread();
        World.DestroyAtOnce(second);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(second.IsAlive());
        Assert.Null(World.Find("leaf"));
        Assert.InRange(allocated, 0, 4_000);
    }

    // 2 ^ depth leaves, each with a component whose destroy handler runs.
    private static SceneObject Tree(int depth)
    {
        var root = SceneObject.Create("root");
        var level = new List<SceneObject> { root };
        // Each round doubles the level. Depth 6 gives 127 nodes with the root, 64 of them in the
        // last level, and then 64 leaves.
        for (var i = 0; i < depth; i++)
            level = [.. level.SelectMany(node => new[] { node.Child("branch"), node.Child("branch") })];
        foreach (var node in level)
            node.Child("leaf").Add<Counter>();
        return root;
    }

    private sealed class Counter : Component
    {
        public int Frames;

        protected override void EachFrame() => Frames++;
    }
}
