using Kelzo.CrossPromo;
using Kelzo.KelzoNetwork.Services;
using Kelzo.KelzoNetwork.Utilities;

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
    public void The_tray_opens_on_the_landing_page_with_the_downloaded_icons()
    {
        _device.Launch(game =>
        {
            StartDrawer(game);
            game.JumpTo(LandingPage);
            game.Await(() => CrossPromoDrawer.Existing is { CurrentState: CrossPromoController.eState.SHOW });
            game.Run(seconds: 2);
            game.SavePng("/tmp/drawer_landing.png");
        });
    }

    // The hub's ad service readies the ads, which then start the drawer; here the test does both.
    private static void StartDrawer(HeadlessHost game)
    {
        game.Await(() => KelzoNetworkService.Configuration?.DidReceiveDataFromServer == true);
        CrossPromoDrawer.PrewarmInstance();
        game.Await(() => CrossPromoDrawer.CurrentConfiguration?.DidReceiveDataFromServer == true);
        var icons = CrossPromoDrawer.CurrentConfiguration!.AppDetails.Values.Select(app => app.TrayIconImagePath);
        game.Await(() => icons.All(NetworkMedia.IsCached));
        game.Network.IsOnline = false;
        game.Step();
        game.Network.IsOnline = true;
        game.Step();
    }
}
