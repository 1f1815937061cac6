/*
 * Checks how long singletons live and how they are found: components, settings assets and services
 * in a locator. A component singleton is taken from the scene or made on first access, and its
 * origin decides whether a scene load destroys it. The Load helper drives these tests through the
 * two scenes in the catalog.
 */
using Kelzo.Attributes;
using Kelzo.Patterns.Services;
using Kelzo.Patterns.Singleton;

namespace Kelzo.Tests.Foundation;

public sealed class SingletonTests : IDisposable
{
    private readonly HeadlessHost _host = new(
        new Catalog()
            .AddScene("empty", () => SceneObject.Asleep("Root"))
            .AddScene("placed", () => SceneObject.Asleep("Root").Add<Manager>().SceneObject)
    );

    public void Dispose() => _host.Dispose();

    [Fact]
    public void One_made_on_demand_survives_a_scene_load_and_a_placed_one_does_not()
    {
        Load("placed");
        Assert.False(Manager.IsInstanceNull);
        Load("empty");
        Assert.True(Manager.IsInstanceNull);

        var made = Manager.Instance;
        Load("empty");
        Assert.Same(made, Manager.Instance);
        // One set-up in all shows that neither the scene load nor later access initialises it
        // again.
        Assert.Equal((nameof(Manager), 1), (made.SceneObject.Name, made.SetUps));
    }

    [Fact]
    public void An_object_of_the_types_name_is_adopted_and_the_last_to_wake_wins()
    {
        var named = SceneObject.Create(nameof(Manager));
        var first = Manager.Instance;
        Assert.Same(named, first.SceneObject);

        var second = SceneObject.Create("Other").Add<Manager>();
        // The second took over on waking, so destroying the first must not clear the instance.
        World.DestroyAtOnce(first);
        Assert.Same(second, Manager.Instance);
    }

    [Fact]
    public void A_missing_settings_asset_is_looked_for_again()
    {
        // The failed lookup must not be remembered, or the asset added next would stay unseen. The
        // path's leading slash does not count in the catalog.
        Assert.Null(Settings.Instance);
        App.Catalog.AddAsset("Sample/Settings", () => new Settings());
        Assert.NotNull(Settings.Instance);
    }

    [Fact]
    public void A_service_is_found_under_its_exact_type_only()
    {
        var locator = new ServiceLocator();
        locator.Set<IComparable>("service");
        // A plain object does not implement IComparable, so it is refused and the earlier service
        // stays.
        locator.Set(typeof(IComparable), new object());
        // The stored value is a string, but asking for string finds nothing because the key is the
        // type it was set under.
        Assert.Equal(("service", null), (locator.Get<IComparable>(), locator.Get<string>()));

        locator.Set<IComparable>(null);
        Assert.Null(locator.Get<IComparable>());
    }

    private void Load(string scene)
    {
        // The step lets the load take effect before the caller looks.
        Stage.Load(scene);
        _host.Step();
    }

    private sealed class Manager : SingletonComponent<Manager>
    {
        public int SetUps;

        protected override void Initialize()
        {
            base.Initialize();
            // Counts through Instance and not through this, so the base call above must already
            // have published the instance.
            Instance.SetUps++;
        }
    }

    [ResourcePath("/Sample/Settings")]
    private sealed class Settings : ScriptableSingleton<Settings>;
}
