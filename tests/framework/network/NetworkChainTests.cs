/*
 * Drives whole launches against a sample server and device, from the first document requests to an
 * ad's click, gate and closing. NetworkInstallation supplies the data folder and the server for
 * one test and is disposed after it. The ad tests share one path: await the hub wrapper and the
 * landing page, preload, show, then click or press back. They copy what they see into locals
 * inside Apart.Run and assert on those once it has returned.
 */
using Kelzo.Advertising;
using Kelzo.Advertising.Helpers;
using Kelzo.KelzoNetwork.Hub;
using Kelzo.KelzoNetwork.Hub.Services;
using Kelzo.KelzoNetwork.Services;

namespace Kelzo.Tests.Network;

/// <summary>The network's start, from the media cache to the ads' readiness, against the sample network.</summary>
public sealed class NetworkChainTests : IDisposable
{
    private readonly NetworkInstallation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void The_documents_answer_in_turn_and_the_network_service_puts_the_user_on_later_queries()
    {
        _installation.Device.Launch(game =>
        {
            game.Await(() => KelzoNetworkService.User is not null);
            Assert.True(AdvertisementHelper.Initialized);
            game.Await(() => KelzoNetworkService.Configuration!.DidReceiveDataFromServer);
        });

        var asked = _installation.Server.Requests.Select(request => request.Target).ToList();
        Assert.Contains(asked, target => target.Contains("uuid="));
        // Gives the position of the first request whose address holds the key straight after an
        // encoded quote (%22), so comparing two positions compares the order of asking.
        int FirstAsking(string key) => asked.FindIndex(target => target.Contains($"%22{key}"));
        Assert.True(FirstAsking("KelzoNetworkCreatives") < FirstAsking("KelzoNetworkDistribution"));
        Assert.True(FirstAsking("KelzoNetworkDistribution") < FirstAsking("AdvertisementHelper"));
        // The closing %22 is needed because KelzoNetwork is also the beginning of
        // KelzoNetworkCreatives and KelzoNetworkDistribution, whose requests come earlier and
        // would otherwise match.
        Assert.True(FirstAsking("AdvertisementHelper") < FirstAsking("KelzoNetwork%22"));
    }

    [Fact]
    public void An_interstitial_leads_past_the_picture_gate_to_the_store_once_and_then_straight_there()
    {
        var root = _installation.Device.Root;
        var opened = new List<string>();
        // Each local starts at a value that its assertion rejects, so a step that is skipped
        // cannot pass unnoticed.
        var (succeeded, showingAfterClose, adsSeen) = (false, true, -1);
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root });
            game.Await(() => AdWrapper.IsInitialized<KelzoNetworkHubWrapper>());
            game.AwaitView("LANDING_PAGE", 60);
            var preloaded = false;
            // The handler is attached before the preload begins so that its answer cannot be
            // missed, and |= keeps a success even if a later result reports failure.
            AdvertisementHelper.OnPreloadResult += (success, _) => preloaded |= success;
            AdvertisementHelper.OnAdSuccess += () => succeeded = true;
            AdvertisementHelper.PreloadAdvertisement("MainMenu");
            game.Await(() => preloaded, 15);
            AdvertisementHelper.ShowAdvertisement("MainMenu");
            game.Await(() => KelzoNetworkHubAdService.MoreKelzoHubIsShowing(), 15);
            game.Run(1);
            game.Draw();
            // Read while the popup is still up, so the expected count of 1 shows that the ad is
            // counted on being shown and not on being closed.
            adsSeen = KelzoNetworkService.User!.UserTelemetry.TotalAdsSeen;

            game.Click("Download");
            game.UntilGate();
            game.Run(1);
            game.Draw();
            game.PassGate();
            game.Run(0.5f);
            // The gate has been passed once for this popup, so this second click must reach the
            // store without another one. Together the two clicks leave two equal addresses in
            // Opened.
            game.Click("Download");
            game.Run(0.5f);
            opened.AddRange(game.Shell.Opened);
            game.Click("Close");
            game.Run(0.5f);
            showingAfterClose = KelzoNetworkHubAdService.MoreKelzoHubIsShowing();
        });

        Assert.Equal(2, opened.Count);
        Assert.Equal(opened[0], opened[1]);
        var store = opened[0];
        Assert.Contains("id=org.sample.aaa", store);
        Assert.Contains("utm_campaign=KN_ZKW_T1US_P00_Img_Int_Interstitial", store);
        Assert.Contains("utm_source=HubInterstitial", store);
        Assert.False(showingAfterClose);
        Assert.True(succeeded);
        Assert.Equal(1, adsSeen);
    }

    [Fact]
    public void The_launch_video_holds_its_close_button_and_the_back_key_for_five_seconds()
    {
        var root = _installation.Device.Root;
        var (closeShownEarly, closedByEarlyBack, closeShownLater, closedByBack) = (true, true, false, false);
        Apart.Run(() =>
        {
            using var game = LaunchIntoHub(root, "Launch");
            // Waiting for a frame past 2 makes sure that the clip is really running before the
            // early checks are made.
            game.Await(() => World.Find<VideoPlayer>() is { IsPlaying: true, Frame: > 2 }, 15);
            game.Draw();
            closeShownEarly = Close.IsActive;
            game.Back();
            // One step lets the game handle the back key while the hold is still on; a longer run
            // here could outlast it.
            game.Step();
            closedByEarlyBack = !KelzoNetworkHubAdService.MoreKelzoHubIsShowing();
            // These five seconds come on top of the time already played, so the hold has ended
            // when the button is looked at again.
            game.Run(5);
            closeShownLater = Close.IsActive;
            game.Back();
            game.Run(0.5f);
            closedByBack = !KelzoNetworkHubAdService.MoreKelzoHubIsShowing();
        });

        Assert.False(closeShownEarly);
        Assert.False(closedByEarlyBack);
        Assert.True(closeShownLater);
        Assert.True(closedByBack);
    }

    // Launches to the landing page and shows the hub's ad for that place.
    private static HeadlessHost LaunchIntoHub(string root, string location)
    {
        // On success the caller owns the returned game and must dispose it.
        var game = HeadlessGame.Launch(new() { DataFolder = root });
        try
        {
            game.Await(() => AdWrapper.IsInitialized<KelzoNetworkHubWrapper>());
            game.AwaitView("LANDING_PAGE", 60);
            var preloaded = false;
            AdvertisementHelper.OnPreloadResult += (success, _) => preloaded |= success;
            AdvertisementHelper.PreloadAdvertisement(location);
            game.Await(() => preloaded, 15);
            AdvertisementHelper.ShowAdvertisement(location);
            game.Await(() => KelzoNetworkHubAdService.MoreKelzoHubIsShowing(), 15);
            return game;
        }
        catch
        {
            // The caller has no reference yet when a wait fails, so the game is disposed here
            // before the exception goes on.
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Looked up afresh at each use, and usable only while the hub service and its popup exist,
    /// since the null checks are waived.
    /// </summary>
    private static SceneObject Close => KelzoNetworkHubAdService.MoreKelzoAdService!.MoreKelzoHub!.m_CloseButton!;

    [Fact]
    public void The_back_key_cancels_the_picture_gate_and_the_popup_still_closes()
    {
        var root = _installation.Device.Root;
        // Starting at -1 sets a count that was never read apart from the expected 0.
        var (opened, gateGone, closed) = (-1, false, false);
        Apart.Run(() =>
        {
            using var game = LaunchIntoHub(root, "MainMenu");
            game.Run(1);
            game.Click("Download");
            game.UntilGate();
            game.Back();
            // The gate may take some frames to go, and Opened is read after that, so a store page
            // opened by the cancelled gate would be counted.
            game.Until(() => World.Find<Kelzo.AgeGates.AgeGate>() is null, 5);
            gateGone = true;
            opened = game.Shell.Opened.Count;
            game.Click("Close");
            game.Run(0.5f);
            closed = !KelzoNetworkHubAdService.MoreKelzoHubIsShowing();
        });

        Assert.True(gateGone);
        Assert.Equal(0, opened);
        Assert.True(closed);
    }
}
