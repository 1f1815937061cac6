/*
 * Tests the life of asset handles from the three kinds of provider: built-in resources, bundles
 * and addresses. A handle is obtained from a provider, loaded over frames, perhaps instantiated,
 * then unloaded or disposed, and the tests check what stays alive at each stage. xUnit creates the
 * class anew for each test, so each gets its own booted game. Unloading takes effect over frames,
 * which is why a step comes before most checks.
 */
using Kelzo.Assets;
using Kelzo.Assets.Addressable;
using Kelzo.Assets.Bundles;

namespace Kelzo.Tests.Content;

public sealed class AssetHandleTests : IDisposable
{
    /// <summary>
    /// Box names its dependency "Things/Note.txt" while the catalog holds "Things/Note", so the
    /// extension must be ignored for the dependency to load.
    /// </summary>
    private readonly HeadlessHost _game = HeadlessGame.Boot(adjust: catalog =>
        catalog
            .AddAsset("Things/Note", () => new TextAsset("note"))
            .AddTemplate(
                "Things/Box",
                () =>
                    SceneObject
                        .Asleep("Box")
                        .Add(new AssetDependencies { Dependencies = [new("Things/Note.txt", typeof(TextAsset))] })
                        .SceneObject
            )
    );

    private static bool IsCylinderBundleOpen => BundleUtility.GetLoadedByName("cylinder_assets_all.bundle") != null;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_template_brings_its_dependencies_and_takes_them_and_its_instances_away()
    {
        var handle = (BuiltinAssetHandle<SceneObject>)new BuiltinResources("Things").GetHandle<SceneObject>("Box")!;
        handle.Load();
        _game.Until(() => handle.Dependencies is { IsLoaded: true, Count: 1 });
        var instance = handle.Instantiate();

        handle.Unload();
        _game.Step();

        Assert.Equal((false, true), (instance.IsAlive(), handle.Dependencies!.IsUnloaded));
    }

    [Fact]
    public void A_bundled_asset_is_freed_by_the_last_handle_that_loaded_it_and_can_be_loaded_again()
    {
        var provider = new BundleResources("AddressableAssets/voices_assets_all.bundle");
        // The same key twice gives two separate handles on one clip, and both have to be unloaded
        // before it is freed.
        var handles = new AssetHandleCollection(provider, ["RUN_SLIDE", "RUN_SLIDE"]);
        var allLoaded = 0;
        handles.AllLoaded += _ => allLoaded++;
        handles.Load();
        _game.Until(() => handles.IsLoaded);
        var clip = handles.First().Asset;

        // This third handle was never loaded, so its Unload must not take away a share held by the
        // others. The first handle's own Unload still leaves the last one holding the clip.
        provider.GetHandle<SoundClip>("RUN_SLIDE")!.Unload();
        handles.First().Unload();
        _game.Step();
        Assert.Equal((true, 1), (clip.IsAlive(), allLoaded));

        handles.Last().Unload();
        _game.Step();
        Assert.False(clip.IsAlive());

        // The enumerated handle is kept before the collection is cleared, then loaded again alone.
        // AllLoaded has to fire for this second load too, bringing the count to 2.
        var again = handles.First();
        handles.Clear();
        handles.Add(again);
        handles.Load();
        _game.Until(() => again.Asset.IsAlive() && allLoaded == 2);
        provider.Clear();
        Assert.Null(BundleUtility.GetLoadedByPath("voices_assets_all.bundle"));
    }

    [Theory]
    [InlineData("builtin")]
    [InlineData("bundle")]
    [InlineData("address")]
    public void A_missing_key_disposes_the_handle_and_further_use_follows_the_error_policy(string kind)
    {
        AssetResources provider = kind switch
        {
            "builtin" => new BuiltinResources(""),
            "bundle" => new BundleResources("sphere_bundle/sphere_bundle"),
            _ => new AddressableResources(),
        };
        var handle = provider.GetHandle<SceneObject>("Nothing")!;
        handle.Load();
        // The failed load disposes the handle by itself, so Load below throws and the later
        // Dispose counts as use after disposal.
        _game.Until(() => handle.IsDisposed);
        Assert.Contains("does not contain", Assert.Single(_game.TakeErrors()));

        Assert.Throws<ObjectDisposedException>(handle.Load);
        // With throwing off, misuse is logged instead. Assert.Single also shows that the call that
        // threw had logged no error.
        AssetExceptions.IsThrowEnabled = false;
        handle.Dispose();
        Assert.Contains("already been disposed", Assert.Single(_game.TakeErrors()));
    }

    [Fact]
    public void An_addressed_instance_outlives_an_unload_and_goes_with_its_handle()
    {
        var handle = Cylinder();
        handle.Load();
        var making = handle.InstantiateAsync(null);
        _game.Until(() => handle.IsLoaded && making.IsDone);

        // Unload alone leaves the instance alive, and with it the bundle open. Dispose is what
        // destroys the instance and lets the bundle close.
        handle.Unload();
        _game.Step(3);
        Assert.Equal((true, true), (making.Result.IsAlive(), IsCylinderBundleOpen));

        handle.Dispose();
        _game.Step(3);
        Assert.Equal((false, false), (making.Result.IsAlive(), IsCylinderBundleOpen));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_addressed_load_that_ends_after_its_unload_is_released(bool disposed)
    {
        var handle = Cylinder();
        handle.Load();
        (disposed ? handle.Dispose : (Action)handle.Unload)();

        // The bundle still opens after the unload, because the load runs to its end. Waiting for
        // that first keeps the check below from passing before anything was loaded.
        _game.Until(() => IsCylinderBundleOpen);
        _game.Step(5);

        Assert.Equal((false, false), (handle.IsLoaded, IsCylinderBundleOpen));
    }

    private static AddressableAssetHandle<SceneObject> Cylinder() =>
        (AddressableAssetHandle<SceneObject>)new AddressableResources().GetHandle<SceneObject>("Samples/Cylinder")!;
}
