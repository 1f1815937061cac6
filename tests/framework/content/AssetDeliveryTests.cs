/*
 * Covers the way from packs and bundles on disk to usable assets: fetching packs at start, loading
 * by address, opening bundle files and finding localized voice lines. Most tests boot a headless
 * game, load something, release it and then compare the open bundles or live objects with what was
 * there before. Loads finish over frames, so the tests step the game until an operation is done.
 * Errors that the code is expected to log are collected with TakeErrors.
 */
using Kelzo.AddressLoading;
using Kelzo.AssetDelivery;
using Kelzo.AssetDelivery.Settings;
using Kelzo.Assets.Addressable;
using Kelzo.Assets.Bundles;
using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Debugging.Dashboard;
using Kelzo.Downloads.Debug;

namespace Kelzo.Tests.Content;

public sealed class AssetDeliveryTests
{
    private const string Line = "Audio/VO/RUN_SLIDE";
    private const string Cylinder = "Samples/Cylinder";

    private static string VoicesFile =>
        Path.Combine(Bundle.ShippedFolder, "AddressableAssets/voices_assets_all.bundle");

    [Fact]
    public void Packs_are_fetched_by_mode_and_a_missing_one_does_not_stop_the_start()
    {
        // Delivery modes may be given by name or as a number in a string. The OnDemand entry must
        // not be retrieved at start. The others come out in an order set by their mode, not by
        // their place in this text: InstallTime, FastFollow, then "3".
        const string Packs = """
            {"assetBundles":[{"name":"absent","deliveryMode":"OnDemand"},{"name":"sphere_bundle","deliveryMode":"3"}],
             "assetPacks":[{"name":"missing","deliveryMode":"FastFollow"},{"name":"AddressableAssets","deliveryMode":"InstallTime"}]}
            """;
        List<string> log = [];
        // Subscribed before the boot because the packs are retrieved during it.
        Log.Written += entry => log.Add(entry.Text);

        using var game = HeadlessGame.Boot(adjust: catalog =>
            catalog.AddAsset(AssetDeliveryConfiguration.ConfigPath, () => new TextAsset(Packs))
        );

        Assert.Equal(
            ["AddressableAssets", "missing", "sphere_bundle"],
            log.Select(text => text.Split("Retrieving Pack - "))
                .Where(parts => parts.Length == 2)
                .Select(parts => parts[1])
        );
        Assert.Equal(["Error Downloading Pack \"missing\".\nError: PackUnavailable"], game.TakeErrors());
    }

    [Fact]
    public void A_clip_loads_by_address_out_of_a_pack_and_its_bundle_closes_at_the_first_release()
    {
        using var game = HeadlessGame.Boot();
        var before = Bundle.All.Count;

        // Loading the same address twice gives the same clip and opens one bundle. The loads are
        // not counted: the first Release closes the bundle and destroys the clip, and the second
        // finds no handle and logs an error.
        var clip = SyncAddressLoader.LoadAsset<SoundClip>(Line);
        Assert.Same(clip, SyncAddressLoader.LoadAsset<SoundClip>(Line));
        Assert.Equal(
            (BuiltIn.Require<SoundClip>("Audio/VO/RUN_SLIDE").Length, before + 1),
            (clip.Length, Bundle.All.Count)
        );

        SyncAddressLoader.Release(Line);
        SyncAddressLoader.Release(Line);
        Assert.Equal((false, before), (clip.IsAlive(), Bundle.All.Count));
        Assert.Equal([$"No Handle found for key {Line}, nothing will be released."], game.TakeErrors());
    }

    [Fact]
    public void A_dashboard_template_comes_by_address_out_of_its_bundle_in_a_pack_and_goes_with_its_handle()
    {
        using var game = HeadlessGame.Boot();
        // The corner watcher came out of the same bundle at the start, and holds it open.
        Assert.NotNull(BundleUtility.GetLoadedByName("dashboard_assets_all.bundle"));

        var handle =
            (AddressableAssetHandle<SceneObject>)
                new AddressableResources().GetHandle<SceneObject>(DashboardActivator.DashboardPrefabUri)!;
        handle.Load();
        game.Until(() => handle.IsLoaded);
        var making = handle.InstantiateAsync(null);
        game.Until(() => making.IsDone);
        var dashboard = making.Result!;
        Assert.Equal(
            (true, true),
            (dashboard.Get<Dashboard>() != null, dashboard.Get<ManifestProgressDisplay>() != null)
        );

        // Disposing the handle also destroys the dashboard made from it. IfAlive turns a destroyed
        // asset into null, so the last value compares as null even if a reference remains.
        handle.Dispose();
        game.Step(3);
        Assert.Equal((false, false, null), (dashboard.IsAlive(), handle.IsLoaded, handle.Asset.IfAlive()));
    }

    /// <summary>
    /// The first address is unknown and gives a null result. The second exists, as other tests load
    /// it over several frames, but cannot be served synchronously.
    /// </summary>
    [Theory]
    [InlineData("Nowhere", "Sync LoadAsset has null result Nowhere Exception: ")]
    [InlineData(Cylinder, "Sync LoadAsset failed to load in a sync way! ")]
    public void An_address_that_cannot_be_served_at_once_throws_and_holds_nothing(string key, string message)
    {
        using var game = HeadlessGame.Boot();
        var before = Bundle.All.Count;

        Assert.StartsWith(
            message,
            Assert.Throws<AddressLoadException>(() => SyncAddressLoader.LoadAsset<SceneObject>(key)).Message
        );
        // Gives a load that was started before the exception time to finish, so a bundle left open
        // by it would show in the count.
        game.Step(20);
        Assert.Equal(before, Bundle.All.Count);
    }

    [Fact]
    public void A_bundle_asked_for_while_it_closes_is_open_only_once_afterwards()
    {
        using var game = HeadlessGame.Boot();
        var first = Addresses.Load<SceneObject>(Cylinder);
        game.Until(() => first.IsDone);

        first.Release();
        // Asked for with no frame in between, so the release of the first load has not been
        // followed by a step when the second load begins.
        var second = Addresses.Load<SceneObject>(Cylinder).Hurry();
        game.Until(() => second.IsDone);

        Assert.NotNull(second.Result);
        Assert.Single(Bundle.All, bundle => bundle.Name.StartsWith("cylinder", StringComparison.Ordinal));
    }

    /// <summary>
    /// The group is the part of the file name before "_assets_" or "_SCENES_", and the folder is
    /// the one that holds the file, with either slash. In the last row nothing matches: the group
    /// is empty, the whole internal id takes the folder's position and the place is empty, which
    /// explains the spaces at both ends.
    /// </summary>
    [Theory]
    [InlineData(
        "root/AddressableAssetPack/ui_assets_all_77.bundle",
        "ui_assets_all_77.bundle",
        "ui AddressableAssetPack ui_assets_all_77.bundle"
    )]
    [InlineData(@"a\Pack\map_SCENES_1.bundle", "x/map_SCENES_1.bundle", "map Pack map_SCENES_1.bundle")]
    [InlineData("a/b/plain.bundle", "plain.bundle", " a/b/plain.bundle ")]
    public void A_location_splits_into_group_folder_and_place(string internalId, string key, string expected)
    {
        var location = new AssetDeliveryLocation(new(key, internalId, ""));
        Assert.Equal(
            expected,
            $"{location.AddressableGroupName} {location.AssetPackFolderName} {location.BundleLocationInAssetPack}"
        );
    }

    [Fact]
    public void A_bundle_opens_at_an_offset_and_never_when_it_is_cut_or_its_index_garbled()
    {
        using var host = new HeadlessHost();
        var (bytes, file) = (File.ReadAllBytes(VoicesFile), DataFolder.PathOf("pack"));
        // "before" is six bytes long, hence the offset of 6. The bytes after the bundle must not
        // disturb the opening.
        Files.Replace(file, [.. "before"u8, .. bytes, .. "after"u8]);
        Assert.NotNull(Bundle.Open(file, offset: 6)?.Load<SoundClip>("RUN_SLIDE"));

        // An empty file, two cuts near the start, a bundle short of its last byte, and one whose
        // first 34 bytes are intact but followed by 99 bytes of 255. Each must give null and not
        // throw.
        foreach (
            var broken in (byte[][])
                [
                    [],
                    bytes[..20],
                    bytes[..50],
                    bytes[..^1],
                    [.. bytes[..34], .. Enumerable.Repeat<byte>(255, 99)],
                ]
        )
        {
            Files.Replace(file, broken);
            Assert.Null(Bundle.Open(file));
        }
    }

    [Fact]
    public void A_sample_button_brings_a_shape_out_of_its_pack_and_takes_it_away_again()
    {
        using var game = HeadlessGame.Boot();
        var view = SceneObject.Create("Samples").Add<SampleView>();

        view.ButtonFire("sphere");
        game.Until(() => World.Find("Sphere(Clone)") != null);
        // The name is matched without regard to case, so this is the same button again. The shape
        // must be gone at once, without a step.
        view.ButtonFire("SPHERE");

        Assert.Null(World.Find("Sphere(Clone)"));
    }

    [Fact]
    public void A_bundled_line_is_found_in_the_bundle_of_a_fallback_locale()
    {
        using var game = HeadlessGame.Boot(new() { Locale = "fr" });
        var line = new BundleVoiceover { Name = "RUN_SLIDE" };
        Assert.Null(line.GetAudioClip());

        // The game runs in "fr", yet the file put in place is the "en" one, so the line can be
        // found just by falling back from the current locale.
        Files.Copy(VoicesFile, DataFolder.PathOf("Bundles/Android/voiceovers.en.bundle"));
        Assert.NotNull(line.GetAudioClip());
    }
}
