/*
 * Checks when scenes are built, woken and torn down, and how resources are found by path. Catalogs
 * map names to functions that build the content, mostly sleeping Probe objects whose journal gives
 * the order of calls. A load or unload takes effect when the host steps, so tests look at its
 * outcome after stepping.
 */
namespace Engine.Tests;

public class StageTests
{
    private static Catalog TwoScenes() =>
        new Catalog().AddScene("a", () => Probed("a")).AddScene("b", () => Probed("b"));

    private static SceneObject Probed(string name) => SceneObject.Asleep(name).Add<Probe>().SceneObject;

    [Fact]
    public void Launch_hooks_surround_the_first_waking_and_a_load_reports_after_its_start()
    {
        var catalog = TwoScenes();
        catalog.BeforeFirstScene.Add(() => Probe.Journal.Add("before"));
        catalog.AfterFirstScene.Add(() => Probe.Journal.Add("after"));
        using var host = new HeadlessHost(catalog);
        // Only requests the load: the journal still shows scene a alone, and the swap comes with
        // the step.
        var load = Stage.Load("b");
        load.Completed += () => Probe.Journal.Add("done");
        Assert.Equal("before a.wake a.enable after", Probe.TakeJournal());

        host.Step();

        Assert.Equal("a.disable a.destroy b.wake b.enable b.start done b.update b.late", Probe.TakeJournal());
        Assert.Same(load.Scene, Stage.Active);
    }

    [Fact]
    public void An_object_dies_with_its_current_parent_and_a_kept_one_survives()
    {
        using var host = new HeadlessHost(TwoScenes());
        var (kept, moved) = (SceneObject.Create("kept"), SceneObject.Create("moved"));
        kept.KeepAcrossScenes();
        // Both scenes bear the name b. Once the second is unloaded, finding b must give the first.
        var (first, second) = (Stage.Load("b", LoadMode.Additive), Stage.Load("b", LoadMode.Additive));
        host.Step();
        // Created while scene a was active, the object now hangs below a root of the second scene
        // and must go when that one goes.
        moved.Transform.SetParent(second.Scene!.Roots[0].Transform);

        Stage.Unload(second.Scene);
        Assert.True(moved.IsAlive());
        host.Step();
        Assert.False(moved.IsAlive());
        Assert.Same(first.Scene, Stage.Find("b"));

        // Without the additive mode a load replaces all open scenes, so one remains, yet the kept
        // object lives on.
        Stage.Load("a");
        host.Step();
        Assert.True(kept.IsAlive());
        Assert.Single(Stage.Open);
    }

    [Fact]
    public void A_resource_path_gives_one_object_of_the_asked_type_or_none()
    {
        using var host = new HeadlessHost(
            new Catalog()
                .AddTemplate("Things/Probe", () => Probed("p"))
                .AddAsset("Things/Note", () => new TextAsset("hi"))
        );
        var note = BuiltIn.Require<TextAsset>("Things/Note");
        // Destroying a loaded asset must not spoil it for later loads, which give the same object.
        World.DestroyAtOnce(note);

        Assert.Same(note, BuiltIn.Load<TextAsset>("Things/Note"));
        Assert.Same(BuiltIn.Load<SceneObject>("Things/Probe"), BuiltIn.Require<Probe>("Things/Probe").SceneObject);
        // A path in the wrong case, an entry of another type and a path that climbs out of the
        // resources each give null.
        Assert.All(
            ["things/note", "Things/Probe", "../Engine.Tests.deps"],
            path => Assert.Null(BuiltIn.Load<TextAsset>(path))
        );
        // Loading a template must not wake it.
        Assert.Empty(Probe.Journal);
    }
}
