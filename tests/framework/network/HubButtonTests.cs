using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.KelzoNetwork.Utilities;

namespace Kelzo.Tests.Network;

/// <summary>The hub button on the map, against the sample network.</summary>
public sealed class HubButtonTests : IDisposable
{
    private readonly NetworkInstallation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void The_button_slides_in_and_changes_its_icon()
    {
        _installation.Device.Launch(game =>
        {
            var manager = StartManager(game);
            game.JumpTo("MAIN_MENU");
            manager.ShowKelzoNetworkHubButton("MainMenu", null, null);
            var button = Navigation.Find<KelzoNetworkHubButton>();
            game.Until(() => button.CurrentStatus == eKelzoNetworkHubButtonStatus.DISPLAYED, seconds: 3);
            var first = button.GetCurrentImage();
            game.Draw();
            game.Until(() => button.GetCurrentImage() != first, seconds: 20);
            game.Run(seconds: 0.3f);
            game.Draw();
        });
    }

    [Fact]
    public void The_outline_covers_the_icon_as_far_as_it_is_light()
    {
        _installation.Device.Launch(game =>
        {
            var outline = StartManager(game).GetOutlineTexture();
            Assert.NotNull(outline);
            // The picture is decoded away from the frame; until then it is clear.
            game.Until(() => outline.Pixels.ToArray().Any(pixel => pixel.R + pixel.G + pixel.B > 0), seconds: 3);
            Assert.All(
                outline.Pixels.ToArray(),
                pixel => Assert.Equal(Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)), pixel.A)
            );
        });
    }

    // The ads start the manager once the hub is ready.
    private static KelzoNetworkHubButtonManager StartManager(HeadlessHost game)
    {
        game.Await(() => KelzoNetworkHubButtonManager.Initialized);
        var manager = KelzoNetworkHubButtonManager.Instance;
        game.Await(() => manager.Configuration?.DidReceiveDataFromServer == true);
        game.Await(() => manager.Configuration!.TextureUris.All(uri => NetworkMedia.Provider!.IsAssetAvailable(uri)));
        return manager;
    }
}
