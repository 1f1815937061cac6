using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.KelzoNetwork.Services;
using Kelzo.KelzoNetwork.Utilities;

namespace Kelzo.Tests.Network;

/// <summary>The hub button on the map, against the sample network.</summary>
public sealed class HubButtonTests : IDisposable
{
    private readonly SampleNetwork _network = new();
    private readonly SampleDataServer _server = new() { Country = SampleNetwork.Country };
    private readonly Installation _device = new();

    public HubButtonTests()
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
    public void The_button_slides_in_and_changes_its_icon()
    {
        _device.Launch(game =>
        {
            var manager = StartManager(game);
            game.JumpTo("MAIN_MENU");
            manager.ShowKelzoNetworkHubButton("MainMenu", null, null);
            var button = Navigation.Find<KelzoNetworkHubButton>();
            game.Until(() => button.CurrentStatus == eKelzoNetworkHubButtonStatus.DISPLAYED, seconds: 3);
            var first = button.GetCurrentImage();
            game.SavePng("/tmp/drawer_button_1.png");
            game.Until(() => button.GetCurrentImage() != first, seconds: 20);
            game.Run(seconds: 0.3f);
            game.SavePng("/tmp/drawer_button_2.png");
        });
    }

    // The ads start the manager once they are ready; here the test does.
    private static KelzoNetworkHubButtonManager StartManager(HeadlessHost game)
    {
        game.Await(() => KelzoNetworkService.Configuration?.DidReceiveDataFromServer == true);
        var manager = KelzoNetworkHubButtonManager.Instance;
        manager.Initialize(useUnscaledTime: true);
        game.Await(() => manager.Configuration?.DidReceiveDataFromServer == true);
        game.Await(() => manager.Configuration!.TextureUris.All(uri => NetworkMedia.Provider!.IsAssetAvailable(uri)));
        return manager;
    }
}
