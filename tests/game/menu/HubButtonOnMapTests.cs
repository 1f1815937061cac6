/*
 * Drives the hub button through a headless game whose device and server come from one
 * NetworkInstallation per test. The tests wait for KelzoNetworkHubButtonManager.Initialized, then
 * change mission progress, the connection or the server's answers, open the map or the pause
 * popup, and read the button's status, bounds or animation from the live scene. The work happens
 * inside the callback given to Device.Launch, where the test itself moves the game on with Await,
 * Until, Run and Step. The order of these calls matters: progress and server hooks have to be in
 * place before the view that reads them opens.
 */
using System.Threading;
using Kelzo.Advertising.Helpers;
using Kelzo.KelzoNetwork.Hub;
using Kelzo.KelzoNetwork.Hub.Button;
using Kelzo.KelzoNetwork.Hub.Services;
using Tumblix.Scenes;

namespace Tumblix.Tests.Menu;

/// <summary>The hub button on the map, against the sample network.</summary>
public sealed class HubButtonOnMapTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so hooks such as Server.Live or
    /// Server.Before go with the installation they were set on.
    /// </summary>
    private readonly NetworkInstallation _installation = new();

    /// <summary>
    /// Looks the document up in Server.Documents and is compared with the requested key in
    /// Server.Live, so it has to match the name the game asks for.
    /// </summary>
    private const string Key = "KelzoNetworkHubButton";

    public void Dispose() => _installation.Dispose();

    [Fact]
    public void The_map_shows_the_button_after_a_won_mission_and_a_tap_opens_the_hub_from_which_it_returns()
    {
        _installation.Device.Launch(game =>
        {
            game.Await(() => KelzoNetworkHubButtonManager.Initialized);
            // Set before the jump, so that the map already finds a won mission when it opens.
            GameProgressTracker.Instance.SetMissionState(eCharacter.ORVELLA, 0, eMissionState.COMPLETED);
            game.JumpTo("MAIN_MENU");
            // The property pattern is false for null, so the wait simply goes on while the map has
            // not built a button yet.
            game.Await(() => Shown() is { CurrentStatus: eKelzoNetworkHubButtonStatus.DISPLAYED }, seconds: 10);

            game.Tap(Navigation.OnScreen(Shown()!.Transform));
            game.Await(KelzoNetworkHubAdService.MoreKelzoHubIsShowing);
            Assert.Equal(eHubTrigger.HUB_BUTTON_TAPPED, KelzoNetworkHubWrapper.HubTrigger);
            game.Run(seconds: 6);
            game.Draw();
            game.Back();
            game.Until(() => !KelzoNetworkHubAdService.MoreKelzoHubIsShowing());
            // The tap's trigger must be cleared again once the hub is gone, or a later opening
            // could be put down to the button.
            Assert.Equal(eHubTrigger.NONE, KelzoNetworkHubWrapper.HubTrigger);
            game.Until(() => Shown() is { CurrentStatus: eKelzoNetworkHubButtonStatus.DISPLAYED }, seconds: 5);
            Assert.Equal(HubButtonScene.Sparkle, KelzoNetworkHubButtonManager.CurrentButtonAnimationName);
        });

        // Searches the scene on each call and keeps nothing, so a button built anew after the hub
        // is found as well; null when there is none.
        static KelzoNetworkHubButton? Shown() => World.FindAll<KelzoNetworkHubButton>().FirstOrDefault();
    }

    [Theory]
    [InlineData(GameConstants.MAIN_MENU_VIEW)]
    [InlineData(GameConstants.PLATFORMING_POPUP)]
    public void The_button_reads_its_document_again_each_time_the_map_or_the_pause_popup_opens(string view)
    {
        using var folder = new TemporaryFolder();
        var changed = Path.Combine(folder.Root, "changed");
        // Dropping the first app moves the second to the front: a list that starts with AAA, BBB
        // is served as one that starts with BBB, which is what Apps[0] shows at the end.
        var document = _installation.Server.Documents[Key].Replace("\"AAA\", ", "", StringComparison.Ordinal);
        // The marker file is looked for at each request, so the answer changes as soon as the
        // launch below creates it. Until then null is returned, and the test expects the stored
        // document with AAA.
        _installation.Server.Live = key => key == Key && File.Exists(changed) ? document : null;
        _installation.Device.Launch(game =>
        {
            var manager = KelzoNetworkHubButtonManager.Instance;
            game.Await(() => KelzoNetworkHubButtonManager.Initialized);
            // The first answer has to be in before the marker exists. Otherwise the launch's own
            // request could already bring the changed document, and BBB would prove nothing about
            // opening a view.
            game.Await(() => manager.Configuration?.DidReceiveDataFromServer == true);
            Assert.Equal("AAA", manager.Configuration!.Apps[0]);

            File.WriteAllText(changed, "");
            // The map can be jumped to, but the pause popup needs a running mission to be paused.
            if (view == GameConstants.MAIN_MENU_VIEW)
                game.JumpTo(view);
            else
            {
                game.StartMission(eCharacter.TAMSEL, 1);
                game.Run(2);
                game.Tap("Pause");
                game.UntilView(view);
            }
            // The test never calls Load here, so the change has to come from a request that the
            // game makes itself.
            game.Await(() => manager.Configuration!.Apps[0] == "BBB", awaited: "the changed document");
        });
    }

    [Fact]
    public void No_edge_icon_of_the_map_covers_the_button()
    {
        _installation.Device.Launch(game =>
        {
            game.Await(() => KelzoNetworkHubButtonManager.Initialized);
            // Progress is spread over all the regions rather than one, so that edge icons have
            // targets in many directions.
            foreach (var region in GameConstants.CHARACTERS)
                GameProgressTracker.Instance.SetMissionState(region, 0, eMissionState.COMPLETED);
            GameProgressTracker.Instance.SetAvailableMissions(false, false);
            game.JumpTo("MAIN_MENU");
            game.Await(() => Shown() is { CurrentStatus: eKelzoNetworkHubButtonStatus.DISPLAYED }, seconds: 10);
            game.Run(1);

            var map = Navigation.Find<NavigationManager>();
            // Read once, after the button has had a second to settle: the sweep moves the map and
            // relies on the button staying where it is.
            var area = Shown()!.ButtonCollider!.Bounds;
            var (seen, covering) = (0, new List<string>());
            // Steps of 0.125 and 0.25 are exact in binary, so both loops reach 1 itself: 17
            // columns by 9 rows, 153 places from one edge of the map to the other.
            for (var x = -1f; x <= 1; x += 0.125f)
            {
                for (var y = -1f; y <= 1; y += 0.25f)
                {
                    map.SetPosition(new(x * map.MapWidth / 2, y * map.MapHeight / 2, 0));
                    // Gives the icons two frames to follow the map before they are measured.
                    game.Step(2);
                    foreach (var icon in World.FindAll<TrackingIcon>().FindAll(icon => icon.IsIconActive))
                    {
                        seen++;
                        var place = icon.Transform.Position.XY;
                        // The clamp finds the point of the button's rectangle nearest to the icon,
                        // and the gap is 0 inside it. With a rectangle from 0 to 100 both ways and
                        // an icon at (130, 50), the nearest point is (100, 50) and the gap 30,
                        // which counts as covering at scale 1.
                        var gap = Vector2.Distance(Vector2.Clamp(place, area.Min.XY, area.Max.XY), place);
                        if (gap < 60 * icon.Transform.LocalScale.X)
                            covering.Add($"at ({x}, {y}) an icon at {place:F0} covers the button");
                    }
                }
            }
            Assert.True(covering.Count == 0, string.Join("\n", covering));
            // An empty list of faults would also come from a sweep that met no icons, so a minimum
            // of sightings is required.
            Assert.True(seen > 20);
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
            game.Await(manager.IsKelzoNetworkHubButtonVisible, seconds: 10);

            game.Network.IsOnline = false;
            game.Run(0.5f);
            Assert.False(manager.IsKelzoNetworkHubButtonVisible());
            var refused = false;
            // Subscribed before the request, and checked with no frame in between, so the refusal
            // must arrive during ShowAdvertisement itself.
            AdvertisementHelper.OnAdFailure += () => refused = true;
            AdvertisementHelper.ShowAdvertisement("MainMenu");
            Assert.True(refused);

            game.Network.IsOnline = true;
            game.Await(manager.IsKelzoNetworkHubButtonVisible, seconds: 10);
        });
    }

    // The map asks for the button's document again as it opens: on a slow network, or a busy machine, the answer may
    // come only when the popup has opened and its bubble waves in.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_popup_waves_its_bubble_in_and_changes_the_icon_half_a_second_into_the_change_clip(
        bool documentComesLate
    )
    {
        // Cancelling this token is what lets the held answer go, so it has to outlive the launch.
        using var held = new CancellationTokenSource();
        _installation.Device.Launch(game =>
        {
            game.Await(() => KelzoNetworkHubButtonManager.Initialized);
            GameProgressTracker.Instance.SetMissionState(eCharacter.ORVELLA, 0, eMissionState.COMPLETED);
            game.PlayFreeMission(eCharacter.ORVELLA, 1);
            var (document, answered) = (KelzoNetworkHubButtonManager.Instance.Configuration!, false);
            // The launch asked for the document first. On a busy machine that answer may still be on its way here,
            // and held back with the late one it would leave the popup no place for the button at all.
            game.Await(() => document.DidReceiveDataFromServer, awaited: "the launch's own answer of the document");
            // Subscribed only after the launch's answer is in, so that answered speaks of the
            // second request alone.
            document.ServerResponseReceived += _ => answered = true;
            if (documentComesLate)
                _installation.Server.Before = _ => Stall.Until(held.Token);
            // Asked for after the stall is in place, so that this request is the one held back. In
            // the other case the answer is awaited below, before the game is paused.
            document.Load();
            game.Run(2);
            if (!documentComesLate)
                game.Await(() => answered);
            game.Tap("Pause");
            game.UntilView(GameConstants.PLATFORMING_POPUP);
            game.Await(() => World.FindAll<KelzoNetworkHubButtonUIBlurbWave>().Count > 0, seconds: 10);
            Assert.Equal(HubButtonScene.BlurbWave, KelzoNetworkHubButtonManager.CurrentButtonAnimationName);

            var wave = World.FindAll<KelzoNetworkHubButtonUIBlurbWave>()[0];
            var button = World.FindAll<KelzoNetworkHubButton>()[0];
            // The picture on the button, which changes later than the app that the cycle has moved on to, and not
            // when a late document shows the button again on its way in.
            Texture? Icon() => button.ButtonRendererMaterial?.GetTexture("_MainTex");
            // The icon is remembered before a late document is let go. The times start at -1,
            // which stands for "not seen yet" and is what the checks against 0 rely on.
            var (clips, icon, changeStartedAt, iconChangedAt) = (new List<string>(), Icon(), -1f, -1f);
            if (documentComesLate)
            {
                // Proves that the hold worked, then releases the answer while the button is still
                // sliding in, which is the overlap this case is about.
                Assert.False(answered);
                held.Cancel();
                game.Await(() => answered);
                Assert.Equal(eKelzoNetworkHubButtonStatus.SLIDING_IN, button.CurrentStatus);
            }
            // At most 1500 frames, or 25 seconds at sixty a second, and it ends as soon as the
            // icon has changed. If it never changes, the time stays at -1 and the range below
            // fails.
            for (var frame = 0; frame < 60 * 25 && iconChangedAt < 0; frame++)
            {
                var clip = wave.m_Animation.CurrentClip?.Name ?? "";
                // Notes a clip only when it differs from the last one, so a clip that lasts many
                // frames is entered once and its start is timed on its first frame.
                if (clips.Count == 0 || clips[^1] != clip)
                {
                    clips.Add(clip);
                    if (clip == KelzoNetworkHubButtonUIBlurbWave.ANIMATION.CHANGE_ICONS)
                        changeStartedAt = Clock.UnscaledTime;
                }
                // Compared only once the change clip runs. An icon that had changed too early
                // would be noticed in the clip's first frame, giving a difference of 0 and failing
                // the range.
                if (changeStartedAt >= 0 && Icon() != icon)
                    iconChangedAt = Clock.UnscaledTime;
                game.Step();
            }

            // Gaps without a clip and repeats are dropped, so only the order in which the clips
            // first appear is checked.
            Assert.Equal(["In", "Still", "Idle_02", "ChangeIcons"], clips.Where(clip => clip != "").Distinct().Take(4));
            Assert.InRange(iconChangedAt - changeStartedAt, 0.45f, 0.6f);
            Assert.DoesNotContain(game.Warnings, warning => warning.Contains("finds nothing to move"));
        });
    }
}
