/*
 * Launches the game twice on one installation: the first launch fills the media cache, and the
 * second must show the hub button's picture from it. The network with the picture files is
 * disposed between the two, while the data server lives on and still hands out the configuration
 * that lists them.
 */
using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.KelzoNetwork.Services;
using Kelzo.KelzoNetwork.Utilities;

namespace Kelzo.Tests.Content.Downloads;

/// <summary>The hub button's pictures come from the media cache, which outlives a launch and its servers.</summary>
public sealed class HubCacheTests : IDisposable
{
    private readonly Installation _device = new();

    public void Dispose() => _device.Dispose();

    [Fact]
    public void The_hub_shows_a_cached_picture_after_a_restart_with_its_file_server_down()
    {
        using var server = new SampleDataServer { Country = SampleNetwork.Country };
        using (var network = new SampleNetwork())
        {
            // The documents are copied because the network that holds them is gone by the second
            // launch.
            foreach (var (key, text) in network.Documents)
                server.Documents[key] = text;
            _device.Use(network);
            _device.Use(server);
            _device.Launch(game =>
            {
                var manager = Start(game);
                // The launch may end only when the listed pictures are stored, or the next one
                // would have nothing to show.
                game.Await(() => manager.Configuration!.TextureUris.All(NetworkMedia.Provider!.IsAssetAvailable));
            });
        }

        _device.Launch(game =>
        {
            var manager = Start(game);
            game.Await(() => manager.Configuration!.TextureUris.All(NetworkMedia.Provider!.IsAssetAvailable));
            game.JumpTo("MAIN_MENU");
            manager.ShowKelzoNetworkHubButton("MainMenu", null, null);
            var button = Navigation.Find<KelzoNetworkHubButton>();
            game.Until(() => button.CurrentStatus == eKelzoNetworkHubButtonStatus.DISPLAYED, seconds: 3);
            game.Run(seconds: 0.5f);

            // A texture of 1 by 1 does not count as a picture.
            Assert.True(manager.GetTexture(button.GetCurrentImage()) is { Width: > 1, Height: > 1 });
        });
    }

    private static KelzoNetworkHubButtonManager Start(HeadlessHost game)
    {
        // The button manager is initialized only after the service has its configuration from the
        // server, and then waits for its own.
        game.Await(() => KelzoNetworkService.Configuration?.DidReceiveDataFromServer == true);
        var manager = KelzoNetworkHubButtonManager.Instance;
        manager.Initialize(useUnscaledTime: true);
        game.Await(() => manager.Configuration?.DidReceiveDataFromServer == true);
        return manager;
    }
}
