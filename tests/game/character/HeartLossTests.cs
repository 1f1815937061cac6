/*
 * Runs small levels in which the runner is hit, falls or is restarted, and checks the hearts, the
 * state it ends in and what is left behind. Each test waits for a state or condition through
 * Course, then reads the tracker and the runner. A run starts with three hearts, so two left means
 * that exactly one was lost.
 */
using Kelzo.Audio;
using static eCharacterStateID;

namespace Tumblix.Tests;

public sealed class HeartLossTests
{
    [Fact]
    public void A_hit_stops_the_runner_costs_one_heart_and_is_followed_by_four_safe_blinks()
    {
        // The second obstacle lies just behind the first, within reach of the blinking, and must
        // not cost another heart.
        using var run = new Course(objects: "Obstacle@2 Obstacle@4");
        run.Until(HIT_LETHAL_OBSTACLE_STATE);
        Assert.Equal(2, Course.Hearts);
        Assert.InRange(run.Runner.VelocityX, 0, 30);
        run.Until(RUN_STATE);

        var (blinks, wasSeen) = (0, true);
        while (run.Runner.IsInvulnerable)
        {
            run.Game.Step();
            var isSeen = run.Runner.SharedMaterial.Color.A > 0;
            // Counts changes from seen to hidden, not hidden frames: seen, hidden, hidden, seen is
            // one blink. The loop must also end on a seen frame.
            blinks += wasSeen && !isSeen ? 1 : 0;
            wasSeen = isSeen;
        }
        Assert.Equal((4, true, 2), (blinks, wasSeen, Course.Hearts));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Obstacle@2")]
    public void A_fall_ends_at_the_next_marker_and_is_free_just_after_a_hit(string before)
    {
        // The gap spans units 3 to 7. The marker at 1 lies behind it and the one at 16 too far on,
        // so 11 is the right one. With the obstacle, the hit costs the heart and the fall nothing;
        // without it, the fall costs it. Both rows end with two.
        using var run = new Course(
            "Flat2 Flat1 Gap:Width=4",
            $"{before} RespawnPoint@1 RespawnPoint@11 RespawnPoint@16"
        );
        run.Until(FALLING_DEATH_STATE);
        Assert.InRange(run.SecondsUntil(() => run.Runner.IsInState(RUN_STATE)), 1.7f, 1.85f);
        Assert.Equal((new Vector2(Course.X(11), 0), 2), (run.At, Course.Hearts));
    }

    [Theory]
    [InlineData("", "Obstacle@2", eCharacter.TAMSEL)]
    [InlineData("", "Obstacle@2 Mud@2:Width=2:Margin=0.3", eCharacter.TAMSEL)]
    [InlineData("", "Obstacle@2 Spring@2:Height=3 SpringEnd@8", eCharacter.TAMSEL)]
    [InlineData("Flat2 Gap:Width=4", "", eCharacter.WISPRA)]
    public void The_last_heart_ends_the_run_whatever_else_happens(string floors, string objects, eCharacter character)
    {
        using var run = new Course(floors, objects, character: character);
        run.RunTo(0);
        PlatformingProgressTracker.Instance.SetHearts(1);

        // One stride that touches everything at once.
        if (objects != "")
            run.Runner.VelocityX = 20000;
        run.Game.Until(() => Course.Hearts == 0);
        // A pickup that arrives after the last heart has gone must not lift the runner into
        // flight.
        if (character == eCharacter.WISPRA)
            run.Power.OnPickUpCollected();
        run.Game.UntilView(GameConstants.PLATFORMING_POPUP);

        Assert.True(run.Runner.IsDead || run.Runner.IsFallingToDeath, run.State);
        // Course writes "none" when a change leaves the runner without a state, so this also rules
        // out a dying runner that loses its state.
        Assert.DoesNotContain(run.Heard, heard => heard == FLY_STATE || heard == "none");
        Assert.False(AudioManager.Instance.IsLoopingSFXPlaying("RunFarm"));
    }

    [Theory]
    [InlineData(eCharacter.ORVELLA, eCharacter.BRENLO)]
    [InlineData(eCharacter.TALVIK, eCharacter.WISPRA)]
    [InlineData(eCharacter.WISPRA, eCharacter.CORVANE)]
    [InlineData(eCharacter.CORVANE, eCharacter.CORVANE)]
    public void A_restart_in_the_middle_of_a_power_is_clean_also_with_another_character(
        eCharacter first,
        eCharacter second
    )
    {
        using var run = new Course(objects: Course.Pickup, character: first);
        run.Until(FlimpSuperPowerController.eSuperPowerStates.ACTIVATE);
        run.Game.Run(0.5f);

        var level = Navigation.Find<LevelController>();
        level.RestartLevel();
        // The runner stays dead between the restart and Play; the progress is reset in that
        // interval, before the second character starts.
        Assert.True(run.Runner.IsDead);
        PlatformingProgressTracker.Instance.ResetLevel();
        level.Play(second);
        run.Game.Run(1);
        Assert.Equal((RUN_STATE.Value, false), (run.State, run.Runner.IsInSuperMode));
        Assert.InRange(run.At.X, 422, 440);

        run.Until(FlimpSuperPowerController.eSuperPowerStates.ACTIVATE);
        run.Game.Run(1);
        // The first character's puppet must have gone, also in the row where the same character
        // runs twice.
        var puppet = Assert.Single(run.Runner.m_PuppetAnchor.Children);
        Assert.StartsWith(second.AssetName, puppet.SceneObject.Name);
        // The receiver comes with Brenlo alone, so one left over from the first run would show up
        // here.
        Assert.Equal(second == eCharacter.BRENLO ? 1 : 0, World.FindAll<ObstacleEventReceiver>().Count);
    }
}
