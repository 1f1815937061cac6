/*
 * Launches the game under conditions that should keep an app or an ad from being offered, then
 * looks at what the player would get. Each test alters the sample device, server documents or file
 * host first, because the launch inside Apart.Run reads them. Results leave that block through
 * locals and are asserted afterwards. HubShows supplies the shared launch and preload steps.
 */
using System.Text.Json.Nodes;
using Kelzo.Advertising.Helpers;
using Kelzo.CrossPromo;
using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.KelzoNetwork.Hub.Services;

namespace Kelzo.Tests.Network;

/// <summary>The network when a file is missing, the connection drops, or an app may not be promoted.</summary>
public sealed class NetworkConditionsTests : IDisposable
{
    private readonly NetworkInstallation _installation = new();

    public void Dispose() => _installation.Dispose();

    // The first app of every list is the first one offered: the hub's first ad, the button's icons and the tray.
    [Theory]
    [InlineData("", "org.sample.aaa")]
    [InlineData("installed", "org.sample.bbb")]
    [InlineData("blocked", "org.sample.bbb")]
    public void An_installed_app_and_a_blocked_brand_are_offered_nowhere(string condition, string firstStorePage)
    {
        if (condition == "installed")
        {
            _installation.Device.Set("InstalledApps", new[] { "org.sample.aaa" });
            // The device lists packages while the network lists app codes, so this map is what
            // ties the installed package to AAA.
            Change("KelzoNetwork", network => network["PackageIdMap"] = new JsonObject { ["org.sample.aaa"] = "AAA" });
        }
        if (condition == "blocked")
            _installation.Server.Documents["KelzoNetworkDistribution"] = """
                {"APP_BRANDS":{"AAA":"Puddles"},"BRAND_BLOCKED":{"Puddles":["US"]}}
                """;

        var root = _installation.Device.Root;
        var (opened, trayApps, buttonApps) = ("", new List<string>(), new List<string>());
        Apart.Run(() =>
        {
            using var game = Tests.Ads.HubShows.LaunchToLandingPage(root);
            // The tray and button lists are read after the server's data has arrived, so that they
            // show the offered documents and not an earlier state.
            game.Await(() => CrossPromoDrawer.CurrentConfiguration?.DidReceiveDataFromServer == true);
            trayApps.AddRange(CrossPromoDrawer.CurrentConfiguration!.AppDetails.Keys);
            game.Await(() => KelzoNetworkHubButtonManager.Initialized);
            game.Await(() => KelzoNetworkHubButtonManager.Instance.Configuration?.DidReceiveDataFromServer == true);
            buttonApps.AddRange(KelzoNetworkHubButtonManager.Instance.Configuration!.Apps);

            Assert.True(Tests.Ads.HubShows.Preload(game, "MainMenu"));
            AdvertisementHelper.ShowAdvertisement("MainMenu");
            game.Await(KelzoNetworkHubAdService.MoreKelzoHubIsShowing, 15);
            game.Run(1);
            game.Click("Download");
            game.UntilGate();
            game.PassGate();
            game.Run(0.5f);
            // With nothing opened this stays empty, and the check for the store id then fails in
            // place of an exception here.
            opened = game.Shell.Opened.FirstOrDefault() ?? "";
        });

        Assert.Contains("id=" + firstStorePage, opened);
        var offered = condition == "" ? "AAA" : "BBB";
        Assert.Equal(offered, trayApps.First());
        Assert.Equal(offered, buttonApps.First());
        // Without a condition AAA has to be in at least one list; with either condition it must be
        // in neither, not merely moved from the front.
        Assert.Equal(condition == "", trayApps.Contains("AAA") || buttonApps.Contains("AAA"));
    }

    [Fact]
    public void A_clip_that_the_host_does_not_have_leaves_its_ad_unshown_and_nothing_opens_empty()
    {
        // The file goes before the launch, so no copy of it can have reached the media cache.
        _installation.Network.Files.Files.TryRemove("prod/AAA_video_480.webp", out _);

        var root = _installation.Device.Root;
        var (cached, showing, failed, errors) = (true, true, false, new List<string>());
        Apart.Run(() =>
        {
            using var game = Tests.Ads.HubShows.LaunchToLandingPage(root);
            cached = Tests.Ads.HubShows.Preload(game, "Launch");
            // Attached before the show call, since the failure may be reported during it.
            AdvertisementHelper.OnAdFailure += () => failed = true;
            AdvertisementHelper.ShowAdvertisement("Launch");
            game.Run(1);
            showing = KelzoNetworkHubAdService.MoreKelzoHubIsShowing();
            errors.AddRange(game.TakeErrors());
        });

        Assert.False(cached);
        Assert.False(showing);
        Assert.True(failed);
        Assert.Empty(errors);
        // Proves that the clip was asked for, so the failed preload comes from the missing file
        // and not from a request that was left out.
        Assert.Contains(_installation.Network.Files.Requests, request => request.Target.Contains("AAA_video_480"));
    }

    /// <summary>
    /// Edits one server document in place: it is parsed, handed to the callback and written back,
    /// so the parts the callback leaves alone survive. The key must already hold a JSON object.
    /// </summary>
    private void Change(string key, Action<JsonObject> change)
    {
        var document = JsonNode.Parse(_installation.Server.Documents[key])!.AsObject();
        change(document);
        _installation.Server.Documents[key] = document.ToJsonString();
    }
}
