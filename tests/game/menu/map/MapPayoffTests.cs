/*
 * Boots a headless game with a chosen number of wins, brings it back to the map and checks how the
 * payoff colours the won house and opens missions. Most tests call ReturnFromWin, which records
 * one more win before jumping to the map, then FinishPayoff, which waits for the payoff to
 * complete. What they read comes through MapVisit's properties, which look the view up afresh at
 * each use. Order matters: anything that must be true before the payoff is asserted between those
 * two calls.
 */
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using static Tumblix.Tests.Menu.MapVisit;
using FlowManager = Kelzo.Flow.FlowManager;

namespace Tumblix.Tests.Menu;

[StartsFirst]
public sealed class MapPayoffTests
{
    /// <summary>
    /// ReturnFromWin adds a win to winsBefore, so the third row plays the payoff of the third win.
    /// That win opens three missions and takes the zooming path, while one or two new missions take
    /// the short one. In the last row the 53rd win opens nothing, so the payoff goes from REVEAL
    /// straight to END.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "REVEAL SINGLE_MISSIONS END")]
    [InlineData(1, 2, "REVEAL SINGLE_MISSIONS END")]
    [InlineData(2, 3, "REVEAL ZOOM_OUT HOLD MULTIPLE_MISSIONS ZOOM_IN END")]
    [InlineData(52, 0, "REVEAL END")]
    public void A_win_colours_its_house_and_opens_the_next_missions_whatever_the_child_touches(
        int winsBefore,
        int opened,
        string steps
    )
    {
        using var game = Boot(winsBefore);
        game.ReturnFromWin();
        var won = Payoff.WonMission;
        Assert.False(IsInColor(won));
        Assert.DoesNotContain(Missions.AllMissions, mission => mission.IsPlayVisualShowing);

        // REVEAL is entered by hand because the callbacks are attached after ReturnFromWin, too
        // late to record a state that has already begun.
        List<string> seen = ["REVEAL"];
        // The range cuts the last six characters, so ZOOM_OUT_STATE is recorded as ZOOM_OUT.
        Payoff.States.ForEach(state => state.OnStateBegin = _ => seen.Add(state.StateId![..^"_STATE".Length]));
        // Taps the middle of the screen before every step, to show that touches neither skip nor
        // reorder states. The limit of 2000 turns a stuck payoff into a failed assertion instead
        // of an endless loop.
        for (var taps = 0; taps < 2000 && !seen.Contains("END"); taps++)
        {
            game.Tap(Screen.Size / 2);
            game.Step();
        }
        // END has only begun when the loop stops, so completion is awaited separately.
        game.FinishPayoff();

        Assert.Equal(steps, string.Join(' ', seen));
        Assert.Equal(opened, Missions.NewlyAvailableMissions.Count);
        game.Run(1);
        // Checks every mission, not just the new ones: colour goes with COMPLETED, and the play
        // visual and an active button go with AVAILABLE.
        Assert.All(
            Missions.AllMissions,
            mission =>
            {
                Assert.Equal(mission.MissionState == eMissionState.COMPLETED, IsInColor(mission));
                Assert.Equal(mission.MissionState == eMissionState.AVAILABLE, mission.IsPlayVisualShowing);
                Assert.Equal(mission.IsPlayVisualShowing, mission.m_MissionButton.IsActive);
            }
        );
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// Gets its win by playing a level through to the map, where the other tests set the progress
    /// directly.
    /// </summary>
    [Fact]
    public void A_run_that_reaches_its_portal_comes_back_over_its_house_to_the_jingle_and_then_the_menus_music()
    {
        using var game = Boot(wins: 0);
        game.InstallLevel(RunFixture.Level(24), eCharacter.ORVELLA, 0);
        game.OpenMission(eCharacter.ORVELLA, 0, eCharacter.TAMSEL);
        game.UntilView(GameConstants.MAIN_MENU_VIEW, seconds: 60);

        Assert.Equal("Orvella0", Payoff.WonMission.SceneObject.Name);
        // Z is left out because the camera only has to be centred on the house, not placed at its
        // depth.
        Assert.Equal(Payoff.WonMission.Transform.Position.XY, Eye.Transform.Position.XY);
        Assert.Equal(View.m_PayoffJingle, AudioManager.Instance.PlayingMusicClip);

        game.FinishPayoff();
        game.Run(2);
        Assert.True(IsInColor(Payoff.WonMission));
        Assert.Equal(View.m_Music, AudioManager.Instance.PlayingMusicClip);
        Assert.True(View.m_MaelstromWrapper.m_AudioSource.IsPlaying);
    }

    [Fact]
    public void Colour_reaches_the_screen_around_the_won_house_only_and_is_there_on_the_next_visit()
    {
        using var game = Boot(wins: 0, device: DeviceProfile.LowEnd);
        game.ReturnFromWin();
        // Sample points are measured from a spot 45 units below the house. The first one, 230
        // above that spot, therefore lies 185 above the house.
        var lawn = Payoff.WonMission.Transform.Position + new Vector3(0, -45, 0);
        Assert.True(ColorAt(lawn + new Vector3(0, 230, 0)) < 0.1f);
        game.FinishPayoff();

        // Opens the map without the completed-character argument that ReturnFromWin passes, so the
        // colour has to come from recorded progress and not from a new payoff.
        game.OpenMap();
        View.m_NavigationManager.SetPosition(lawn);
        game.Step();
        Assert.True(ColorAt(lawn) > 0.2f);
        Assert.True(ColorAt(lawn + new Vector3(-500, 0, 0)) < 0.1f);

        // Measures colour as the gap between green and red. A grey pixel has equal channels and
        // gives 0, while green 0.7 against red 0.5 gives 0.2. The screen point is worked out at
        // each call, so it follows the camera.
        float ColorAt(Vector3 place)
        {
            var point = Eye.WorldToScreen(place);
            Color pixel = game.Capture().GetPixel((int)point.X, (int)point.Y);
            return MathF.Abs(pixel.G - pixel.R);
        }
    }

    [Fact]
    public void The_payoff_ends_without_portals_and_after_a_dialog_has_come_and_gone()
    {
        using var game = Boot(wins: 2);
        game.ReturnFromWin();
        // Emptied after the return but before the payoff is finished, so the missions have to open
        // with no portal to take.
        Missions.m_LocationPortalPool.Clear();
        // The first Back brings up the dialog and the second dismisses it. The settings panel must
        // still be hidden then, as the payoff has yet to end.
        game.Back();
        game.UntilView(GameConstants.DIALOG_PROMPT_VIEW_KEY);
        game.Back();
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        Assert.True(View.m_SettingsButtonPanel.IsHidden);

        game.FinishPayoff();

        Assert.Contains("Non enough location portals in the pool", game.TakeErrors());
        Assert.All(Missions.NewlyAvailableMissions, mission => Assert.True(mission.m_MissionButton.IsActive));
        Assert.False(View.m_SettingsButtonPanel.IsHidden);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_mission_of_a_flimps_own_opens_whether_its_line_is_spoken_or_refused(bool isRefused)
    {
        const string line = "MAIN_MENU_FLIMP_SPECIFIC_MISSION_APPEARS";
        using var game = Boot(wins: 0);
        game.OpenMap();
        game.Run(8);
        if (isRefused)
        {
            // Silences the current voice and starts the same line before the mission's own update
            // asks for it.
            VoiceoverManager.Instance.Stop();
            GenericFunctions.PlayVoiceover(line);
        }

        var mission = Missions.MissionButtons[eCharacter.WISPRA][2];
        // The tracker is changed first, so that the new state is in place when UpdateState runs.
        GameProgressTracker.Instance.SetMissionState(eCharacter.WISPRA, 2, eMissionState.AVAILABLE);
        mission.NewState = true;
        mission.UpdateState();

        // A refused line leaves nothing to wait for, so the button gets 2 seconds instead of the
        // 10 that leave room for speech.
        game.Until(() => mission.m_MissionButton.IsActive, seconds: isRefused ? 2 : 10);
        Assert.True(GenericFunctions.HasVOPlayed(line));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_win_leads_through_the_outro_to_a_map_without_storm_and_the_offer_to_start_over(bool startsOver)
    {
        // ReturnFromWin adds the 54th win, which completes the game and leads to the ultimate
        // payoff state.
        using var game = Boot(wins: 53);
        game.ReturnFromWin();
        game.Until(() => Payoff.CurrentState is MainMenuUltimatePayoffState, seconds: 20);
        // A drag during the ultimate payoff must not keep the outro from coming.
        game.Drag(new(300, 300), new(600, 300));
        game.Until(() => FlowManager.Instance.IsViewOnTheStack(GameConstants.OUTRO_VIEW));
        game.UntilView(GameConstants.DIALOG_PROMPT_VIEW_KEY);
        Assert.False(View.m_IntroReveal.m_Maelstrom.SceneObject.IsActive);
        Assert.True(View.m_CompletedVisual.IsActive);

        Answer(startsOver);
        if (startsOver)
        {
            // Progress is already cleared after the first yes. A second yes is needed to reach the
            // intro video, where there is no map left to check.
            Assert.Equal(0, GameProgressTracker.Instance.TotalMissionsCompleted());
            Answer(true);
            game.Until(() => FlowManager.Instance.IsViewOnTheStack(GameConstants.INTRO_VIDEO_VIEW));
            return;
        }

        game.FinishPayoff();
        Assert.True(View.m_NavigationManager.AllowTouches);
        Assert.False(View.m_SettingsButtonPanel.IsHidden);

        // Waits a second before the tap and two after it, so that one answer has taken effect
        // before the next check or answer.
        void Answer(bool isYes)
        {
            game.Run(1);
            game.Tap(Navigation.OnScreen(Navigation.Find<Transform>(isYes ? "ConfirmButton" : "CancelButton")));
            game.Run(2);
        }
    }
}
