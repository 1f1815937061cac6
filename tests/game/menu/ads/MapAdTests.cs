/*
 * Plays the tutorial from the landing page to its end and checks that the hub opens by itself
 * afterwards, that going back closes it, and that the map follows.
 */
using Kelzo.KelzoNetwork.Hub.Services;

namespace Tumblix.Tests;

/// <summary>The ads of the map, from the real screens, against the sample network.</summary>
[StartsFirst]
public sealed class MapAdTests : IDisposable
{
    private readonly NetworkInstallation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void The_map_after_the_tutorial_shows_the_launch_clip_and_plays_on_when_it_closes()
    {
        var root = _installation.Device.Root;
        var (shown, closed) = (false, false);
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root });
            game.AwaitView(GameConstants.LANDING_PAGE_VIEW_KEY, 60);
            game.Tap("Play");
            game.UntilView(GameConstants.TUTORIAL_VIEW_KEY);
            new TutorialPupil(game).PlayToTheEnd();
            game.Await(KelzoNetworkHubAdService.MoreKelzoHubIsShowing, 20);
            shown = true;
            game.Run(6);
            game.Draw();
            game.Back();
            game.Run(1);
            // Read one second after going back and before the wait for the map, so a hub that
            // lingers is noticed even if the map does open behind it.
            closed = !KelzoNetworkHubAdService.MoreKelzoHubIsShowing();
            game.UntilView(GameConstants.MAIN_MENU_VIEW);
        });

        Assert.True(shown);
        Assert.True(closed);
    }
}
