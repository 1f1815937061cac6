/*
 * Checks the hub button in a running game: its appearance and icon changes, its outline picture,
 * and the release of its textures. Each test goes through StartManager, which returns the manager
 * once its configuration and textures have arrived, and then shows the button or asks for a
 * texture. Waits are bounded in seconds, so a stuck animation fails the test.
 */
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
            // The image held from before is the reference; the test asks for a change within 20 s,
            // whichever icon comes next.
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
            // Alpha must equal the brightest channel: a pixel of 200, 120, 40 needs an alpha of
            // 200, and black must be clear. A picture not yet decoded would pass this trivially
            // with zeros, hence the wait above.
            Assert.All(
                outline.Pixels.ToArray(),
                pixel => Assert.Equal(Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)), pixel.A)
            );
        });
    }

    [Fact]
    public void Taking_the_button_away_frees_its_mask_and_outline_and_showing_it_again_reads_them_anew()
    {
        _installation.Device.Launch(game =>
        {
            var manager = StartManager(game);
            game.JumpTo("MAIN_MENU");
            manager.ShowKelzoNetworkHubButton("MainMenu", null, null);
            game.Until(
                () => World.Find<KelzoNetworkHubButton>() is { CurrentStatus: eKelzoNetworkHubButtonStatus.DISPLAYED },
                seconds: 3
            );
            // Kept from before the removal, because the manager gives out new textures afterwards
            // and the old ones could no longer be checked.
            Texture[] shown = [manager.GetMaskTexture()!, manager.GetOutlineTexture()!];

            manager.RemoveKelzoNetworkHubButton(clearCache: true);
            // Gives the removal two frames to take effect before the textures and the button are
            // looked for.
            game.Step(2);

            Assert.All(shown, texture => Assert.False(texture.IsAlive()));
            Assert.Null(World.Find<KelzoNetworkHubButton>());
            var mask = manager.GetMaskTexture();
            Assert.True(mask.IsAlive());
            // A mask that is alive might still be the old one, so it is also compared with those
            // held.
            Assert.DoesNotContain(mask, shown);
        });
    }

    // The ads start the manager once the hub is ready.
    private static KelzoNetworkHubButtonManager StartManager(HeadlessHost game)
    {
        // The steps build on each other: the instance is fetched after initialisation, and the
        // texture addresses are read from a configuration that the server has already filled.
        game.Await(() => KelzoNetworkHubButtonManager.Initialized);
        var manager = KelzoNetworkHubButtonManager.Instance;
        game.Await(() => manager.Configuration?.DidReceiveDataFromServer == true);
        game.Await(() => manager.Configuration!.TextureUris.All(uri => NetworkMedia.Provider!.IsAssetAvailable(uri)));
        return manager;
    }
}
