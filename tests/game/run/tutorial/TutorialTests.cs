using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Flow;
using Kelzo.Saving;
using Kelzo.ZKWGTModules;
using static Tumblix.Playtest.Navigation;
using static Tumblix.Tests.RunFixture;
using static TutorialManager;

namespace Tumblix.Tests;

[StartsFirst]
public sealed class TutorialTests
{
    private const string View = GameConstants.TUTORIAL_VIEW_KEY;

    [Theory]
    [InlineData("phone", "on")]
    [InlineData("tablet", "off")]
    [InlineData("tall", "missing")]
    [InlineData("low-end", "on")]
    public void A_child_who_taps_when_asked_passes_every_try_and_reaches_the_map(string device, string voices)
    {
        using var game = HeadlessGame.Boot(new() { Device = DeviceProfile.Named(device) });
        VoiceoverManager.Instance.IsEnabled = voices != "off";
        game.JumpTo(View);
        var (tutorial, pupil) = (Find<TutorialManager>(), new TutorialPupil(game));
        if (voices == "missing")
            tutorial.m_TutorialStep.ForEach(step => step.m_VoiceOver = null);
        var asked = new List<eTutorialSteps>();
        pupil.Asked += () => asked.Add(tutorial.CurrentStep.Step);
        var (runner, farthest) = (Find<CharacterControllerContext>(), 0f);

        pupil.PlayUntil(
            () =>
            {
                Assert.IsNotType<CharacterDeathState>(runner.CurrentCharacterState, exactMatch: false);
                farthest = MathF.Max(farthest, runner.FlimpTransform.Position.X);
                return !FTUXSaveManager.Instance.TutorialFTUX;
            },
            seconds: 130
        );
        Assert.True(GameProgressTracker.Instance.CurrentPower > 0);
        game.UntilView(Map);

        Assert.Equal(
            "SINGLE_JUMP SINGLE_JUMP_HOLD DOUBLE_JUMP_HOLD DOUBLE_JUMP_HOLD SUPER_POWER_FLIMP",
            string.Join(' ', asked)
        );
        Assert.InRange(farthest, 0, 8000);
        Assert.Equal(
            device == "low-end" ? "GO_TO_MAIN_MENU_LOADING" : "GO_TO_MAIN_MENU",
            FlowManager.Instance.LastUsedActionKey
        );
        AssertLeftCleanly(game);
    }

    // A low-end device slows the game down in a quarter of the time, and so over less ground: it stood still some 40
    // units short of where the lesson was laid out for, and the jump that the hint asked for there could land on
    // the bin.
    [Fact]
    public void The_game_stands_still_for_each_hint_where_it_does_on_any_other_device_on_a_low_end_one()
    {
        var (usual, lowEnd) = (StandingPlaces(DeviceProfile.Phone), StandingPlaces(DeviceProfile.LowEnd));

        Assert.Equal(5, usual.Count);
        Assert.Equal(usual.Count, lowEnd.Count);
        // A line is crossed in one frame or the next, on any device, as the flimp stands a little nearer or farther.
        var frame = PlatformingConfigs.NormalRunSpeed * App.StepSeconds;
        Assert.All(usual.Zip(lowEnd), pair => Assert.InRange(pair.Second - pair.First, -frame - 1, frame + 1));
    }

    /// <summary>For each hint that the game waits at, how far past the hint's module the flimp stands.</summary>
    private static List<float> StandingPlaces(DeviceProfile device)
    {
        using var game = HeadlessGame.Boot(new() { Device = device });
        game.JumpTo(View);
        var (tutorial, pupil) = (Find<TutorialManager>(), new TutorialPupil(game));
        var runner = Find<CharacterControllerContext>().FlimpTransform;
        var places = new List<float>();
        pupil.Asked += () =>
            places.Add(
                tutorial
                    .m_Builder.ActiveVisuals.OfType<HintInterationModuleVisual>()
                    .Select(hint => runner.Position.X - hint.Transform.Position.X)
                    .MinBy(MathF.Abs)
            );
        pupil.PlayUntil(() => !FTUXSaveManager.Instance.TutorialFTUX, seconds: 130);
        return places;
    }

    // A small child who has been shown where to jump is late all the same once the hint leaves off: jumping nearly
    // half a second after the place where the game stood still, it must still clear each lesson's obstacle or pit.
    // The thorn stood so close once that a child 0.4 s late ran into it every time. Its second tap of a double jump
    // may come late too, 0.8 to 0.9 s after the first, while the flimp already sinks over the pit.
    [Theory]
    [InlineData("tablet", 0.45f, null)]
    [InlineData("low-end", 0.45f, null)]
    [InlineData("phone", 0.3f, 0.45f)]
    [InlineData("phone", 0.45f, 0.55f)]
    public void A_child_who_jumps_late_after_where_the_game_stood_still_still_clears_every_lesson(
        string device,
        float late,
        float? secondTapLate
    )
    {
        using var game = HeadlessGame.Boot(new() { Device = DeviceProfile.Named(device) });
        game.JumpTo(View);
        var pupil = new TutorialPupil(game) { LateSeconds = late, SecondTapLateSeconds = secondTapLate };
        var tutorial = Find<TutorialManager>();
        var (runner, asked) = (Find<CharacterControllerContext>(), new List<eTutorialSteps>());
        pupil.Asked += () => asked.Add(tutorial.CurrentStep.Step);

        pupil.PlayUntil(
            () =>
            {
                Assert.IsNotType<CharacterDeathState>(runner.CurrentCharacterState, exactMatch: false);
                return !FTUXSaveManager.Instance.TutorialFTUX;
            },
            seconds: 130
        );
        Assert.Equal(
            "SINGLE_JUMP SINGLE_JUMP_HOLD DOUBLE_JUMP_HOLD DOUBLE_JUMP_HOLD SUPER_POWER_FLIMP",
            string.Join(' ', asked)
        );
    }

    // The first bin stands at the foot of a step down. A child who jumps over half a second after the place where the
    // game stood still has run off the step by then and jumps from the air, still above the bin; on a slope the bin
    // stopped every jump made later than 0.48 s. One who jumps a little early flies the farther for the drop. A
    // four-year-old jumps there half a second late on the whole, and often later: the bin stopped every jump made
    // 0.6 s late while the game stood still nearer to it and the bin stood higher. The cliff's far side lies a storey
    // lower, and a little farther off: a child who runs over the edge late falls longer before it is lost, and still
    // reaches the far side with a jump from the air; on level ground every jump made later than 0.78 s fell short.
    [Theory]
    [InlineData(eTutorialSteps.SINGLE_JUMP, "phone", -0.15f)]
    [InlineData(eTutorialSteps.SINGLE_JUMP, "phone", 0.55f)]
    [InlineData(eTutorialSteps.SINGLE_JUMP, "low-end", 0.55f)]
    [InlineData(eTutorialSteps.SINGLE_JUMP, "phone", 0.7f)]
    [InlineData(eTutorialSteps.SINGLE_JUMP_HOLD, "phone", 0)]
    [InlineData(eTutorialSteps.SINGLE_JUMP_HOLD, "phone", 0.9f)]
    [InlineData(eTutorialSteps.SINGLE_JUMP_HOLD, "low-end", 0.9f)]
    public void A_child_a_little_early_or_well_over_half_a_second_late_still_clears_the_bin_and_the_cliff(
        eTutorialSteps lesson,
        string device,
        float late
    )
    {
        using var game = HeadlessGame.Boot(new() { Device = DeviceProfile.Named(device) });
        game.JumpTo(View);
        var (tutorial, runner) = (Find<TutorialManager>(), Find<CharacterControllerContext>());
        var pupil = new TutorialPupil(game);
        var asked = 0;
        pupil.Asked += () => asked += tutorial.CurrentStep.Step == lesson ? 1 : 0;

        pupil.PlayUntil(() =>
        {
            var step = tutorial.CurrentStep.Step;
            pupil.LateSeconds = step == lesson ? late : null;
            if (step == lesson)
                Assert.IsNotType<CharacterDeathState>(runner.CurrentCharacterState, exactMatch: false);
            return step > lesson;
        });
        Assert.Equal(1, asked);
    }

    // Once the hand has gone, a four-year-old who was just shown the tap now and then makes none, or makes it after
    // the last moment at which a jump still clears: the flimp ran into the bin, or fell short of the double jump's far
    // side, and the try was lost. The game stands still for it again just before that moment, at the same place on
    // every device, and a tap there clears, with the second tap that the hand then asks for over the pit.
    [Theory]
    [InlineData(eTutorialSteps.SINGLE_JUMP, "phone", 0.7f, 0.76f)]
    [InlineData(eTutorialSteps.SINGLE_JUMP, "low-end", 0.7f, 0.76f)]
    [InlineData(eTutorialSteps.DOUBLE_JUMP_HOLD, "phone", 0.84f, 0.92f)]
    [InlineData(eTutorialSteps.DOUBLE_JUMP_HOLD, "low-end", 0.84f, 0.92f)]
    public void A_child_who_has_not_jumped_by_the_last_moment_is_waited_for_and_then_clears(
        eTutorialSteps lesson,
        string device,
        float earliest,
        float latest
    )
    {
        using var game = HeadlessGame.Boot(new() { Device = DeviceProfile.Named(device) });
        game.JumpTo(View);
        var (tutorial, runner) = (Find<TutorialManager>(), Find<CharacterControllerContext>());
        var pupil = new TutorialPupil(game) { JumpsUnasked = false };
        var standing = new List<float>();
        pupil.Asked += () =>
        {
            var isRunningOrSinking = runner.IsOnGround || runner.IsInState(eCharacterStateID.FALLING_STATE);
            if (tutorial.CurrentStep.Step == lesson && isRunningOrSinking)
                standing.Add(runner.FlimpTransform.Position.X - PausePlace());
        };

        pupil.PlayUntil(() =>
        {
            if (tutorial.CurrentStep.Step == lesson)
                Assert.IsNotType<CharacterDeathState>(runner.CurrentCharacterState, exactMatch: false);
            return tutorial.CurrentStep.Step > lesson;
        });

        // The guided try, then two that it waited for again.
        Assert.Equal(3, standing.Count);
        var later = (standing[1] - standing[0]) / PlatformingConfigs.NormalRunSpeed;
        Assert.InRange(later, earliest, latest);
        Assert.InRange(standing[2] - standing[1], -8, 8);

        float PausePlace() =>
            tutorial
                .m_Builder.ActiveVisuals.OfType<HintJumpModuleVisual>()
                .Select(hint => hint.m_Colliders[HintModuleVisual.PAUSE_GAME_COLLIDER_INDEX].Bounds.Min.X)
                .MinBy(x => MathF.Abs(x - runner.FlimpTransform.Position.X - 150));
    }

    // A small child taps for nothing now and then. Just before the pit of the double-jump lesson such a tap spent the
    // first jump, and the two taps that the lesson taught then came too soon to cross; before the cliff it made a hop
    // that came down at the edge, just when the child meant to jump. With the hints still on, the game already let
    // none through before it stood still.
    [Theory]
    [InlineData(eTutorialSteps.SINGLE_JUMP_HOLD)]
    [InlineData(eTutorialSteps.DOUBLE_JUMP_HOLD)]
    public void A_stray_tap_just_before_the_place_of_the_cliff_or_the_double_jump_neither_jumps_nor_spoils_the_try(
        eTutorialSteps lesson
    )
    {
        using var game = HeadlessGame.Boot();
        game.JumpTo(View);
        var (tutorial, runner) = (Find<TutorialManager>(), Find<CharacterControllerContext>());
        var pupil = new TutorialPupil(game) { LateSeconds = 0.3f };
        var (strayTaps, lastHint) = (0, (HintJumpModuleVisual?)null);

        pupil.PlayUntil(() =>
        {
            var step = tutorial.CurrentStep.Step;
            if (step != lesson || tutorial.PauseForStep)
                return step > lesson;
            Assert.IsNotType<CharacterDeathState>(runner.CurrentCharacterState, exactMatch: false);
            var x = runner.FlimpTransform.Position.X;
            var hint = tutorial
                .m_Builder.ActiveVisuals.OfType<HintJumpModuleVisual>()
                .FirstOrDefault(hint =>
                    hint.m_Colliders[HintModuleVisual.ENTER_HINT_AREA_COLLIDER_INDEX].Bounds.Max.X < x - 20
                    && x < hint.m_Colliders[HintModuleVisual.PAUSE_GAME_COLLIDER_INDEX].Bounds.Min.X - 40
                );
            if (hint is not null && hint != lastHint && runner.IsOnGround)
            {
                lastHint = hint;
                strayTaps++;
                game.Jump();
                game.Step(2);
                Assert.True(runner.IsOnGround, "The stray tap made a jump.");
            }
            return false;
        });
        Assert.True(strayTaps >= 2, $"{strayTaps} stray taps");
    }

    // The run turns touch back on whenever the flimp lands or is back on its feet after a fall. While a lesson's hints
    // still stopped the game, that let a tap made before the hand asked for one jump: into the double jump's pit
    // after a late jump across the cliff had landed only once the lesson began, or after a fall while the game waited
    // for the second tap.
    [Fact]
    public void While_the_hints_still_stop_the_game_a_tap_before_the_hand_asks_for_it_does_nothing()
    {
        using var game = HeadlessGame.Boot();
        game.JumpTo(View);
        var (tutorial, runner) = (Find<TutorialManager>(), Find<CharacterControllerContext>());
        var pupil = new TutorialPupil(game);
        pupil.PlayUntil(() =>
        {
            pupil.LateSeconds = tutorial.CurrentStep.Step == eTutorialSteps.SINGLE_JUMP_HOLD ? 0.9f : null;
            return tutorial.CurrentStep.Step == eTutorialSteps.DOUBLE_JUMP_HOLD;
        });
        Assert.False(runner.IsOnGround);

        TapBeforeTheHand();
        game.Until(() => tutorial.IsWaitingForInput);
        game.Jump();
        game.Until(() => tutorial.IsWaitingForInput);
        game.Until(() => runner.CurrentCharacterState is CharacterDeathState);
        game.Until(() => runner.IsOnGround);
        Assert.True(tutorial.PauseForStep);
        TapBeforeTheHand();

        void TapBeforeTheHand()
        {
            game.Until(() =>
                runner.IsOnGround
                && tutorial
                    .m_Builder.ActiveVisuals.OfType<HintJumpModuleVisual>()
                    .Any(hint =>
                        hint.m_Colliders[HintModuleVisual.PAUSE_GAME_COLLIDER_INDEX].Bounds.Min.X
                            - runner.FlimpTransform.Position.X
                            is > 60
                                and < 300
                    )
            );
            game.Jump();
            game.Step(2);
            Assert.True(runner.IsOnGround, "A tap before the hand asked for it made a jump.");
        }
    }

    [Fact]
    public void The_game_waits_darkened_for_ever_and_its_hint_returns_after_three_failures()
    {
        using var game = HeadlessGame.Boot();
        game.JumpTo(View);
        var (tutorial, pupil) = (Find<TutorialManager>(), new TutorialPupil(game) { JumpsUnasked = false });
        var runner = Find<CharacterControllerContext>();

        game.Until(() => tutorial.IsWaitingForInput);
        var stoppedAt = runner.FlimpTransform.Position;
        game.Run(60);
        Assert.Equal(stoppedAt, runner.FlimpTransform.Position);
        Assert.Equal(0.6f, tutorial.m_Overlay!.OwnMaterial.Color.A);

        var (failures, wasFailing, asked) = (0, false, 0);
        pupil.Asked += () => asked++;
        pupil.PlayUntil(
            () =>
            {
                var isFailing = runner.CurrentCharacterState is CharacterDeathState;
                failures += isFailing && !wasFailing ? 1 : 0;
                wasFailing = isFailing;
                return !FTUXSaveManager.Instance.TutorialFTUX;
            },
            seconds: 400
        );

        // At the cliff a guided success, and twice three failures and another guided success; at the first jump and the
        // double jump a guided success, and two tries that the game waited for again.
        Assert.Equal(6, failures);
        Assert.Equal(3 + 3 + 2 * 3 + 1, asked);
    }

    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(2, 0.6f)]
    [InlineData(3, 3)]
    [InlineData(4, 12)]
    public void No_way_of_hammering_and_dawdling_gets_the_tutorial_stuck(int seed, float longestPause)
    {
        using var game = HeadlessGame.Boot(new() { Seed = (ulong)seed });
        game.JumpTo(View);
        var pupil = new TutorialPupil(game);
        static bool IsOver() => !FTUXSaveManager.Instance.TutorialFTUX;

        while (Clock.Time < 200 && !IsOver())
        {
            game.Jump(Dice.Range(0, longestPause / 3));
            game.Run(Dice.Range(0, longestPause));
            if (Dice.Range(0, 50) == 0 && !IsOver())
                game.LeaveFor(TimeSpan.FromMinutes(1));
        }
        pupil.PlayUntil(IsOver);

        game.UntilView(Map);
        AssertLeftCleanly(game);
    }

    [Fact]
    public void The_story_cards_stay_away_once_the_narrator_has_finished_early()
    {
        using var game = HeadlessGame.Boot();
        game.JumpTo(View);
        var intro = Find<TutorialIntroStep>();
        intro.m_VoiceOver = null;
        TutorialPanel[] cards = [intro.m_CastlePanel, intro.m_OhNoPanel];

        var shown = false;
        for (var frame = 0; frame < 10 * 60; frame++)
        {
            game.Run(1 / 60f);
            shown |= cards.Any(card => card.IsShowing);
        }
        Assert.False(shown);
        Assert.True(intro.IsStepComplete(0));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void Only_a_child_who_has_been_through_it_may_skip_it(float seconds)
    {
        using var game = HeadlessGame.Boot();
        game.JumpTo(View);
        Assert.Null(World.Find("Skip"));

        FTUXSaveManager.Instance.PreviouslyCompleteTutorial = true;
        game.JumpTo(View);
        game.Run(seconds);
        game.Tap("Skip");

        game.UntilView(Map);
        AssertLeftCleanly(game);
    }

    private static void AssertLeftCleanly(HeadlessHost game)
    {
        game.Run(3);
        var (flags, progress) = (FTUXSaveManager.Instance, GameProgressTracker.Instance);
        Assert.Equal((false, true), (flags.TutorialFTUX, flags.PreviouslyCompleteTutorial));
        Assert.Equal((0, 0), (progress.CurrentPower, progress.TotalMissionsCompleted()));
        Assert.DoesNotContain("NONE_RegionSaveData", SaveManager.Instance.Load(DataManager.DataSaveKey, ""));
        Assert.Equal((1f, false), (GlobalTime.TimeScale, Tracker.IsInGodMode));
        Assert.DoesNotContain("AlarmLoop", SoundingLoops);
        Assert.Equal(1, AudioManager.Instance.MusicVolume);
    }
}
