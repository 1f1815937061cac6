/*
 * Launches the game on a temporary data folder, with no network installed, and visits the title,
 * the map and the pause popup in turn. At each stop Look adds any drawer, button or popup it finds
 * to one shared list, which must still be empty after the run. On the title an advertisement is
 * requested too, to see that the request ends without success.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.CrossPromo;
using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.KelzoNetwork.Hub.Services;
using static Tumblix.Tests.RunFixture;

namespace Tumblix.Tests;

/// <summary>The shipped game, which knows no network: none of its pieces appears anywhere.</summary>
public sealed class NoNetworkTests
{
    [Fact]
    public void Without_a_host_no_drawer_button_or_popup_appears_on_the_title_the_map_or_the_pause_popup()
    {
        using var folder = new TemporaryFolder();
        var root = folder.Root;
        var seen = new List<string>();
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Launch(new() { DataFolder = root });
            var (ended, shown) = (0, false);
            AdvertisementHelper.OnAdResult += () => ended++;
            AdvertisementHelper.OnAdSuccess += () => shown = true;

            game.UntilView(GameConstants.LANDING_PAGE_VIEW_KEY, 30);
            game.Run(16);
            Look("title");
            AdvertisementHelper.ShowAdvertisement("MainMenu");
            // The request must report its end exactly once, and before another frame runs.
            Assert.Equal((1, false), (ended, shown));

            GameProgressTracker.Instance.SetMissionState(eCharacter.ORVELLA, 0, eMissionState.COMPLETED);
            game.JumpTo(Map);
            game.Run(5);
            Look("map");

            game.PlayFreeMission(eCharacter.ORVELLA, 1);
            game.Run(2);
            game.Tap("Pause");
            game.UntilView(Popup);
            game.Run(3);
            Look("pause");
            Assert.False(shown);
        });

        Assert.Empty(seen);

        // Collects instead of asserting, so one run names all the places where something appeared.
        void Look(string place)
        {
            if (!CrossPromoDrawer.IsInstanceNull)
                seen.Add(place + ": drawer");
            if (World.FindAll<KelzoNetworkHubButton>().Count > 0 || KelzoNetworkHubButtonManager.Initialized)
                seen.Add(place + ": button");
            if (KelzoNetworkHubAdService.MoreKelzoHubIsShowing())
                seen.Add(place + ": popup");
        }
    }
}
