using Kelzo.Advertising.Helpers;
using Kelzo.KelzoNetwork.Hub;
using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.KelzoNetwork.Hub.Services;
using Tumblix.Scenes;

namespace Tumblix.Tests.Menu;

/// <summary>The hub button on the map, against the sample network.</summary>
public sealed class HubButtonOnMapTests : IDisposable
{
    private readonly NetworkInstallation _installation = new();

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void The_map_shows_the_button_after_a_won_mission_and_a_tap_opens_the_hub_from_which_it_returns()
    {
        _installation.Device.Launch(game =>
        {
            game.Await(() => KelzoNetworkHubButtonManager.Initialized);
            GameProgressTracker.Instance.SetMissionState(eCharacter.ORVELLA, 0, eMissionState.COMPLETED);
            game.JumpTo("MAIN_MENU");
            game.Until(() => Shown() is { CurrentStatus: eKelzoNetworkHubButtonStatus.DISPLAYED }, seconds: 10);

            game.Tap(Navigation.OnScreen(Shown()!.Transform));
            game.Await(KelzoNetworkHubAdService.MoreKelzoHubIsShowing);
            Assert.Equal(eHubTrigger.HUB_BUTTON_TAPPED, KelzoNetworkHubWrapper.HubTrigger);
            game.Run(seconds: 6);
            game.SavePng("/tmp/drawer_hub_from_button.png");
            game.Back();
            game.Until(() => !KelzoNetworkHubAdService.MoreKelzoHubIsShowing());
            Assert.Equal(eHubTrigger.NONE, KelzoNetworkHubWrapper.HubTrigger);
            game.Until(() => Shown() is { CurrentStatus: eKelzoNetworkHubButtonStatus.DISPLAYED }, seconds: 5);
            Assert.Equal(HubButtonScene.Sparkle, KelzoNetworkHubButtonManager.CurrentButtonAnimationName);
        });

        static KelzoNetworkHubButton? Shown() => World.FindAll<KelzoNetworkHubButton>().FirstOrDefault();
    }

    [Fact]
    public void The_map_button_goes_with_the_connection_and_comes_back_with_it_and_ads_wait_for_it()
    {
        _installation.Device.Launch(game =>
        {
            game.Await(() => KelzoNetworkHubButtonManager.Initialized);
            GameProgressTracker.Instance.SetMissionState(eCharacter.ORVELLA, 0, eMissionState.COMPLETED);
            game.JumpTo("MAIN_MENU");
            var manager = KelzoNetworkHubButtonManager.Instance;
            game.Until(manager.IsKelzoNetworkHubButtonVisible, seconds: 10);

            game.Network.IsOnline = false;
            game.Run(0.5f);
            Assert.False(manager.IsKelzoNetworkHubButtonVisible());
            var refused = false;
            AdvertisementHelper.OnAdFailure += () => refused = true;
            AdvertisementHelper.ShowAdvertisement("MainMenu");
            Assert.True(refused);

            game.Network.IsOnline = true;
            game.Until(manager.IsKelzoNetworkHubButtonVisible, seconds: 10);
        });
    }
}
