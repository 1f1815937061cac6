/*
 * Plays whole runs headlessly to check how a run is paused, lost, restarted, won and left, and
 * what is saved on the way. Tests move the game on by frames, seconds or until a view opens, then
 * read the shared singletons such as the tracker, the pause manager and the flow manager. Where
 * saving matters, two launches run apart on one data folder, and the first is killed so that the
 * second sees only what had been written by then.
 */
using Kelzo.Advertising.Helpers;
using Kelzo.Audio;
using Kelzo.Flow;
using Kelzo.Pausing;
using static Tumblix.Playtest.Navigation;
using static Tumblix.Tests.RunFixture;

namespace Tumblix.Tests;

public sealed class RunViewTests
{
    [Theory]
    [InlineData("button", "en-US", "GO!")]
    [InlineData("back", "de-DE", "Los!")]
    [InlineData("focus", "ru-RU", "GO!")]
    public void A_pause_freezes_the_run_and_resuming_counts_down(string way, string locale, string go)
    {
        using var game = HeadlessGame.Boot(new() { Locale = locale });
        var runner = game.StartLevel(Level(80)).FlimpTransform;
        game.Run(3);
        game.Jump();

        // The same way is used to pause and, further down, to resume, except that the run paused
        // by lost focus is resumed with a tap on the screen.
        if (way == "button")
            game.Tap("Pause");
        else if (way == "back")
            game.Back();
        else
            game.LeaveFor(TimeSpan.FromMinutes(1));
        game.UntilView(Popup);
        var frozenAt = runner.Position;
        game.Run(2);
        Assert.Empty(SoundingLoops);

        if (way == "button")
            game.Tap("Resume");
        else if (way == "back")
            game.Back();
        else
            game.Tap(new Vector2(100, 100));

        var (text, shown) = (Find<Countdown>().m_Text, new List<string>());
        game.Until(() => text.SceneObject.IsActive, seconds: 1);
        // Steps a single frame at a time for as long as the pause lasts, so every frame checks
        // that the runner stays put and records the text. The go text appears only as the pause
        // ends, after the last recorded frame, and is therefore appended below.
        for (; PauseManager.Instance.IsPaused; game.Step())
        {
            Assert.Equal(frozenAt, runner.Position);
            shown.Add(text.Text);
        }
        Assert.Equal(["3", "2", "1", go], shown.Append(text.Text).Distinct());
        // Three numbers at about 60 frames each make 180, with two frames of leeway either way.
        Assert.InRange(shown.Count, 178, 182);

        game.Run(1.1f);
        Assert.False(text.SceneObject.IsActive);
        Assert.True(runner.Position.X > frozenAt.X + 400);
        Assert.Equal(2, SoundingLoops.Count());
    }

    [Fact]
    public void Focus_lost_during_the_countdown_pauses_again()
    {
        using var game = HeadlessGame.Boot();
        game.StartLevel(Level(80));
        game.Back();
        game.UntilView(Popup);
        game.Tap("Resume");
        game.Run(1);

        // One second into the countdown two are left, so the three seconds that follow would be
        // enough to set the run going again if the lost focus were ignored.
        App.SetFocus(false);
        game.Run(3);

        Assert.Equal(Popup, SettledView);
    }

    [Fact]
    public void The_death_popup_waits_for_the_fall_and_a_restart_brings_the_hearts_back()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Level(48, ThreeObstacles)).FlimpTransform;

        // Back on the death popup restarts the run, so the second round starts with full hearts,
        // while the death count carries over and reads 1 and then 2.
        for (var deaths = 1; deaths <= 2; deaths++)
        {
            game.Until(() => Tracker.CurrentHeartCount == 0);
            game.Until(() => FlowManager.Instance.IsBusy);
            // The flow gets busy when the popup starts to open, and by then the runner must be
            // well below the bottom edge: on a screen 1000 high, lower than -230.
            Assert.True(OnScreen(runner).Y < -0.23f * Screen.Height);
            game.UntilView(Popup);
            Assert.Equal(deaths, Tracker.DeathCount);

            game.Back();
            game.UntilView(Run);
            game.Run(3);
            Assert.Equal(3, Tracker.CurrentHeartCount);
            Assert.True(Screen.Area.Contains(OnScreen(runner)));
        }
    }

    [Fact]
    public void A_pause_during_the_last_fall_puts_the_death_popup_off_and_a_restart_calls_it_off()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Level(48, ThreeObstacles)).FlimpTransform;

        // The order matters. The restart comes first and must leave the death count at 0, so that
        // the resumed fall in the second round ends at exactly 1.
        foreach (var (button, deaths) in (ReadOnlySpan<(string, int)>)[("Restart", 0), ("Resume", 1)])
        {
            game.Until(() => Tracker.CurrentHeartCount == 0);
            game.Back();
            game.UntilView(Popup);
            game.Run(3);
            game.Tap(button);
            // Resuming takes longer because the countdown uses up about three seconds before the
            // fall goes on and the popup can open.
            game.Run(deaths == 0 ? 3 : 6);

            Assert.Equal(deaths, Tracker.DeathCount);
            Assert.Equal(deaths == 0 ? Run : Popup, SettledView);
            Assert.Equal(deaths == 0, Screen.Area.Contains(OnScreen(runner)));
        }
    }

    [Fact]
    public void A_free_mission_restarts_through_character_select_and_closing_that_goes_home()
    {
        using var game = HeadlessGame.Boot();
        List<string> preloaded = [];
        // Collects the ad locations in the order their preloads report back, so the checks below
        // also show that none was prepared twice.
        AdvertisementHelper.OnPreloadResult += (_, location) => preloaded.Add(location);
        game.PlayFreeMission(eCharacter.ORVELLA, 0);
        game.Run(2);
        var chosen = Find<CharacterControllerContext>().CurrentCharacter;

        game.Tap("Pause");
        game.UntilView(Popup);
        game.Tap("Restart");
        game.UntilView(GameConstants.CHARACTER_SELECT_POPUP);
        // The popup must open with the character of the interrupted run already chosen.
        Assert.Equal(chosen, FlowManager.Instance.CurrentView!.GetParameter(GameConstants.CHARACTER_SELECTED_KEY));
        Assert.Equal(["Restart"], preloaded);

        game.Run(2);
        game.Tap("Close");
        game.UntilView(Map);
        Assert.False(PauseManager.Instance.IsPaused);
        // The map prepares an ad of its own as it opens.
        Assert.Equal(["Restart", "HomeButton", "MainMenu"], preloaded);
    }

    [Theory]
    [InlineData("Home", Map, "phone", "GO_TO_MAIN_MENU")]
    [InlineData("Home", Map, "low-end", "GO_TO_MAIN_MENU_LOADING")]
    [InlineData("Upgrade", GameConstants.FLIMP_UPGRADE_VIEW, "phone", "GO_TO_FLIMP_UPGRADE")]
    public void Leaving_saves_the_currency_still_in_flight_and_silences_the_run(
        string button,
        string view,
        string device,
        string action
    )
    {
        using var folder = new TemporaryFolder();
        var root = folder.Root;
        Apart.Run(() =>
        {
            var game = HeadlessGame.Boot(new() { DataFolder = root, Device = DeviceProfile.Named(device) });
            game.StartLevel(Level(48, [.. ThreeObstacles, (18, "FPVariable")]));
            // Home is tapped from a pause made while the particles still fly and the power still
            // reads 0. Upgrade is tapped from the popup that opens once the run is lost.
            if (button == "Home")
            {
                game.Until(() => World.FindAll<SteeredParticles>().Exists(flock => flock.IsPlayingEffect));
                game.Back();
                Assert.Equal(0, GameProgressTracker.Instance.CurrentPower);
            }
            game.UntilView(Popup);
            // Taken before leaving, so that loops which only the next view starts do not count
            // against the run.
            var loops = AudioManager.Instance.LoopingSFXs.Keys.ToList();

            game.Tap(button);
            game.UntilView(view);
            Assert.Equal(action, FlowManager.Instance.LastUsedActionKey);
            game.Run(2);

            Assert.Empty(SoundingLoops.Intersect(loops));
            Assert.False(PauseManager.Instance.IsPaused);
            Assert.Equal(1, GlobalTime.TimeScale);
            // Ends the launch without disposing of the game, so the power of 1 read below must
            // have been saved while it was still running.
            game.Kill();
        });
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Boot(new() { DataFolder = root });
            Assert.Equal(1, GameProgressTracker.Instance.CurrentPower);
        });
    }

    [Fact]
    public void A_win_outlives_a_power_cut()
    {
        using var folder = new TemporaryFolder();
        // Both launches share these two variables: the first notes the missions on offer as text,
        // and the second must offer the very same ones after loading.
        var (root, open) = (folder.Root, "");
        Apart.Run(() =>
        {
            var game = HeadlessGame.Boot(new() { DataFolder = root });
            game.StartLevel(Level(16, (2, "FPTrail")), eCharacter.ORVELLA);
            game.Until(() => Tracker.CurrentProgress == 1);
            // A short absence right after the win must not keep the game from going on to the map.
            game.LeaveFor(TimeSpan.FromSeconds(5));
            game.UntilView(Map);
            game.Run(1.5f);
            open = string.Join(' ', GameProgressTracker.Instance.GetAvailableMissions());
            game.Kill();
        });
        Apart.Run(() =>
        {
            using var game = HeadlessGame.Boot(new() { DataFolder = root });
            var progress = GameProgressTracker.Instance;
            Assert.Equal(eMissionState.COMPLETED, progress.GetMissionState(eCharacter.ORVELLA, 0));
            Assert.Single(progress.GetAvailableMissions());
            Assert.Equal(open, string.Join(' ', progress.GetAvailableMissions()));
            Assert.Equal(5, progress.CurrentPower);
        });
    }
}
