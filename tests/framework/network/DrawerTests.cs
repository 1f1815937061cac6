/*
 * Plays the cross-promotion tray through on the landing page, with icons that are cached, missing
 * or slow to arrive. A first launch fills the device's cache; two of the tests then delete one
 * icon file, make the network refuse or hold its request, and launch again. Await is used for what
 * arrives from the servers, while Run advances the game by a set time. Shown reads which apps the
 * tray holds at that moment.
 */
using Kelzo.CrossPromo;
using Kelzo.KelzoNetwork.Utilities;
using Kelzo.UI.Scrollers;
using Microsoft.AspNetCore.Http;

namespace Kelzo.Tests.Network;

/// <summary>The drawer on the landing page, against the sample network.</summary>
public sealed class DrawerTests : IDisposable
{
    private const string LandingPage = "LANDING_PAGE";

    private readonly SampleNetwork _network = new();
    private readonly SampleDataServer _server = new() { Country = SampleNetwork.Country };
    private readonly Installation _device = new();

    public DrawerTests()
    {
        foreach (var (key, text) in _network.Documents)
            _server.Documents[key] = text;
        _device.Use(_network);
        _device.Use(_server);
    }

    public void Dispose()
    {
        _device.Dispose();
        _server.Dispose();
        _network.Dispose();
    }

    [Fact]
    public void The_tray_opens_scrolls_closes_reopens_by_itself_and_guards_its_apps_with_a_gate()
    {
        _device.Launch(game =>
        {
            // Listening starts before the tray can open, so that its opening event is caught.
            var telemetry = EventRecorder.Listen();
            StartDrawer(game);
            game.JumpTo(LandingPage);
            game.Await(() => Drawer.CurrentState == CrossPromoController.eState.SHOW);
            Assert.Equal("startOpen", telemetry.Last("DisplayCrossPromoDrawer")["open_reason"]);

            var icon = World.FindAll<CrossPromoItem>()[0].Transform;
            var before = icon.Position;
            game.Run(seconds: 2);
            // Nothing touches the tray in these two seconds, so a changed position shows that it
            // scrolls by itself.
            Assert.NotEqual(before, icon.Position);
            game.Draw();

            game.Tap("CloseTop");
            game.Until(() => Drawer.CurrentState == CrossPromoController.eState.HIDE_WITH_TRAY_BUTTON);
            Assert.Equal("player", telemetry.Last("CloseCrossPromoDrawer")["close_reason"]);
            // The tray must still be closed after 14 s and open by 15.5 s, which brackets the
            // automatic reopening.
            game.Run(seconds: 14);
            Assert.NotEqual(CrossPromoController.eState.SHOW, Drawer.CurrentState);
            game.Run(seconds: 1.5f);
            Assert.Equal(CrossPromoController.eState.SHOW, Drawer.CurrentState);
            Assert.Equal("automatic", telemetry.Last("DisplayCrossPromoDrawer")["open_reason"]);

            game.Run(seconds: 1);
            game.Tap(Navigation.OnScreen(World.FindAll<CrossPromoItem>()[2].Transform));
            game.UntilView("AGE_GATE");
            game.Draw();
            game.Back();
            game.UntilView(LandingPage);
            Assert.Equal("CANCELLED", telemetry.Last("CloseExitGate")["close_reason"]);
            // Going back must report the cancelled gate once, not once for each step on the way to
            // the landing page.
            Assert.Single(telemetry.Named("CloseExitGate"));

            game.Tap("Play");
            game.Until(() => telemetry.Named("CloseLandingPage").Any());
            Assert.Equal("true", telemetry.Last("CloseLandingPage")["drawer_displayed"]);
            // Leaving the landing page must also take the drawer away, not merely hide it.
            game.Until(() => CrossPromoDrawer.IsInstanceNull);
        });
    }

    [Fact]
    public void An_icon_that_arrives_while_the_tray_is_open_joins_every_app_already_there()
    {
        // Fills the cache, so that the deleted icon is the one file missing at the next launch.
        _device.Launch(StartDrawer);
        var late = Assert.Single(Directory.GetFiles(_device.Root, "DDD_icon*", SearchOption.AllDirectories));
        File.Delete(late);
        var isMissing = true;
        _network.Files.Interceptor = async context =>
        {
            // Returning false lets the sample network answer as usual; true marks the request as
            // already answered, here with a 503.
            if (!isMissing || !context.Request.Path.Value!.Contains("DDD_icon", StringComparison.Ordinal))
                return false;
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            await context.Response.CompleteAsync();
            return true;
        };

        _device.Launch(game =>
        {
            // StartDrawer would not do here: it waits until every icon is cached, and one is being
            // refused.
            game.Await(() => CrossPromoDrawer.CurrentConfiguration?.DidReceiveDataFromServer == true);
            game.JumpTo(LandingPage);
            game.Await(() => CrossPromoDrawer.Existing?.CurrentState == CrossPromoController.eState.SHOW);
            game.Run(seconds: 1);
            Assert.Equal(["AAA", "BBB", "CCC", "EEE", "FFF"], Shown().Order());

            // Each return of the network asks again for what is missing, and shows what has arrived.
            isMissing = false;
            // The first return fetches the icon and the second shows it. The wait between them
            // matters, as the second finds nothing new before the file is on disk.
            NetworkReturns(game);
            game.Await(() => File.Exists(late));
            NetworkReturns(game);
            game.Run(seconds: 1);
            Assert.Equal(["AAA", "BBB", "CCC", "DDD", "EEE", "FFF"], Shown().Order());
        });
    }

    // The cache answers one address at a time, so the icons after one being fetched wait for it, even those on disk.
    [Fact]
    public void An_icon_fetched_as_the_tray_opens_brings_every_app_in_its_place_once_it_arrives()
    {
        _device.Launch(StartDrawer);
        var late = Assert.Single(Directory.GetFiles(_device.Root, "BBB_icon*", SearchOption.AllDirectories));
        File.Delete(late);
        var arrives = new TaskCompletionSource();
        _network.Files.Interceptor = async context =>
        {
            // Held as a slow server holds it, so that the game plays on meanwhile.
            if (context.Request.Path.Value!.Contains("BBB_icon", StringComparison.Ordinal))
                await Stall.Until(arrives.Task, context.RequestAborted);
            // Once released, the request is served normally.
            return false;
        };

        try
        {
            _device.Launch(game =>
            {
                game.JumpTo(LandingPage);
                game.Await(() => CrossPromoDrawer.Existing?.CurrentState == CrossPromoController.eState.SHOW);
                // Released after the tray has opened, so that the icon arrives late on purpose.
                arrives.SetResult();
                // The pictures asked for after it come in turn, each as its answer comes.
                game.Await(() => Shown().Count() == Apps.Length, awaited: "every app in the tray");
                game.Run(seconds: 1);
                var shown = Shown().ToList();
                var first = shown.IndexOf(Apps[0]);
                // The tray scrolls, so the list may begin anywhere. It is turned until AAA leads:
                // CCC, DDD, EEE, FFF, AAA, BBB becomes AAA to FFF. If AAA is missing, the list is
                // compared as it stands, since an index of -1 could not be sliced.
                Assert.Equal(Apps, first < 0 ? shown : [.. shown[first..], .. shown[..first]]);
            });
        }
        finally
        {
            // Frees the held request when the launch fails early. TrySetResult is needed because a
            // second SetResult would throw.
            arrives.TrySetResult();
        }
    }

    private static readonly string[] Apps = ["AAA", "BBB", "CCC", "DDD", "EEE", "FFF"];

    /// <summary>
    /// The step in between lets the game see itself offline; without it the state would be back
    /// before a frame had noticed the change.
    /// </summary>
    private static void NetworkReturns(HeadlessHost game)
    {
        game.Network.IsOnline = false;
        game.Step();
        game.Network.IsOnline = true;
        game.Step();
    }

    // The apps whose icons the tray's places hold now.
    private static IEnumerable<string> Shown() =>
        World
            .FindAll<CrossPromoItem>()
            .Where(item => item.SceneObject.IsActive && item.Transform.Parent?.SceneObject.Get<ItemContainer>() != null)
            .Select(item => item.ParentScrollDataItem!.ItemID);

    private static CrossPromoDrawer Drawer => CrossPromoDrawer.Existing!;

    // The ads start the drawer once the hub is ready. A return of the network fills the tray with what has arrived.
    private static void StartDrawer(HeadlessHost game)
    {
        game.Await(() => CrossPromoDrawer.CurrentConfiguration?.DidReceiveDataFromServer == true);
        // The query is lazy, so each check below reads the image paths again.
        var icons = CrossPromoDrawer.CurrentConfiguration!.AppDetails.Values.Select(app => app.TrayIconImagePath);
        game.Await(() => icons.All(NetworkMedia.IsCached));
        NetworkReturns(game);
    }
}
