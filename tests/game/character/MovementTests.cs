/*
 * Steers the runner over small levels with taps and checks heights, speeds, places and the order
 * of states. Course builds the level and steps the game until a place or state is reached; the
 * test then presses, releases or sets a speed and measures what follows. Ranges are used where the
 * result depends on the frame in which something happens. The last two tests cover the leap into
 * the portal that ends a run.
 */
using static eCharacterStateID;

namespace Tumblix.Tests;

public sealed class MovementTests
{
    /// <summary>
    /// A tap peaks at 180 at either speed and a held jump at 200. Speed shows in the double jump:
    /// 340 at 422 against 390 at 560.
    /// </summary>
    [Theory]
    [InlineData(422, false, false, 180)]
    [InlineData(560, false, false, 180)]
    [InlineData(560, true, false, 200)]
    [InlineData(422, true, true, 340)]
    [InlineData(560, true, true, 390)]
    public void A_jump_shows_at_once_and_peaks_by_speed_and_hold(float speed, bool held, bool twice, float height)
    {
        using var run = new Course();
        // Unit -4 lies in the run-in, on flat ground clear of the level's own modules.
        run.RunTo(-4);
        run.Runner.VelocityX = speed;

        run.Game.Press(Runs.JumpSpot);
        Assert.True(run.At.Y > 10);
        if (!held)
            run.Game.Release(Runs.JumpSpot);
        if (twice)
        {
            // The second tap comes close to the top, while the runner still rises slowly. The
            // finger has to lift first, since a spot that is held down cannot be pressed anew.
            run.Game.Until(() => run.Runner.VelocityY < 60);
            run.Game.Release(Runs.JumpSpot);
            run.Game.Press(Runs.JumpSpot);
        }

        Assert.InRange(run.PeakUntilLanding(), height - 3, height + 3);
        Assert.Equal(0, run.At.Y);
    }

    [Fact]
    public void A_held_jump_carries_further_and_a_third_tap_does_nothing()
    {
        using var run = new Course();
        run.RunTo(-4);
        run.Game.Jump();
        var tapped = run.SecondsUntil(() => run.Runner.IsOnGround);
        run.Game.Press(Runs.JumpSpot);
        run.Game.Run(0.6f);
        // The 0.6 seconds already spent in the air are added back before the two flights are
        // compared.
        Assert.True(0.6f + run.SecondsUntil(() => run.Runner.IsOnGround) > tapped + 0.1f);

        run.Game.Release(Runs.JumpSpot);
        run.Heard.Clear();
        for (var tap = 0; tap < 3; tap++)
            run.Game.Jump(0.1f);
        run.Until(RUN_STATE);
        // The third tap falls into the double jump and must leave no entry, so the list is
        // compared whole.
        Assert.Equal([JUMP_STATE, DOUBLE_JUMP_STATE, RUN_STATE], run.Heard);
    }

    [Fact]
    public void The_runner_lands_on_a_platform_and_walks_off_its_end()
    {
        using var run = new Course(platforms: "Platform4@2:Height=1.5");
        run.RunTo(0.5f);
        run.Game.Jump();
        run.Until(RUN_STATE);
        // Track 1 is the platform and 0 the ground. A Height of 1.5 puts the surface at 148.5,
        // which is 99 per unit of height.
        Assert.Equal((1, 148.5f), (run.Runner.CurrentTrackNumber, run.At.Y));

        run.Until(FALLING_STATE);
        // The platform covers units 2 to 6, so the fall has to begin within half a unit of its
        // end.
        Assert.InRange(run.At.X, Course.X(6), Course.X(6.5f));
        run.Until(RUN_STATE);
        Assert.Equal((0, 0f), (run.Runner.CurrentTrackNumber, run.At.Y));
    }

    [Fact]
    public void A_slide_gathers_speed_and_its_ramp_launches_over_the_gap()
    {
        using var run = new Course("SlideLong Ramp:Width=4");
        run.Until(SLIDE_STATE);
        run.Until(AIRBORNE_SLIDE_STATE);

        var launch = run.Runner.Velocity;
        Assert.True(launch.X > 1200);
        // The ratio is the slope of the launch, about 33 to 35 degrees.
        Assert.InRange(launch.Y / launch.X, 0.64f, 0.7f);
        run.Until(RUN_STATE);
        run.Game.Run(1);
        // One second on flat ground brings the speed from over 1200 down to about 550.
        Assert.InRange(run.Runner.VelocityX, 540, 560);
        Assert.Equal(3, Course.Hearts);
    }

    [Fact]
    public void A_spring_throws_the_runner_onto_its_pad()
    {
        using var run = new Course("Flat4 Gap:Width=5", "Spring@2:Height=4 SpringEnd@12");
        run.Until(SPRING_STATE);
        var start = run.At.Y;
        // A tap during the throw must not bend it: the runner still comes down within the pad's
        // first unit, 12 to 13.
        run.Game.Jump();
        run.Game.Run(0.3f);

        Assert.InRange(run.PeakUntilLanding() - start, 365, 402);
        Assert.InRange(run.At.X, Course.X(12), Course.X(13));
    }

    [Fact]
    public void Mud_slows_the_runner_once_and_lets_it_go()
    {
        using var run = new Course(objects: "Mud@2:Width=3");
        run.RunTo(1);
        var before = run.Runner.VelocityX;
        run.Until(HITTING_MUD_STATE);
        run.Game.Run(0.5f);
        // The loss is taken once. If each frame in the mud took it again, half a second would cost
        // far more than 150.
        Assert.InRange(run.Runner.VelocityX, before - 150, before - 140);

        run.Until(RUN_STATE);
        run.Game.Run(0.5f);
        Assert.True(run.Runner.VelocityX >= PlatformingConfigs.NormalRunSpeed);
    }

    [Theory]
    [InlineData(false, eCharacter.TAMSEL, "")]
    [InlineData(true, eCharacter.TAMSEL, "")]
    [InlineData(false, eCharacter.TALVIK, Course.Pickup)]
    [InlineData(true, eCharacter.WISPRA, Course.Pickup)]
    public void The_run_ends_with_a_slow_leap_into_the_portal(
        bool crossesTheLineInTheAir,
        eCharacter character,
        string objects
    )
    {
        using var run = new Course(objects: objects, character: character, tail: 1);
        // With a tail of one the ground is a single Flat8, so unit 7 is its last and a jump from
        // here is still in the air at the end.
        run.RunTo(7);
        if (crossesTheLineInTheAir)
            run.Game.Jump();
        run.Until(PLATFORMING_AIRBORNE_OUTRO_STATE);
        // Time runs at full scale before the leap too, so waiting only for 1 would succeed at
        // once; the slow phase has to be seen first.
        run.Game.Until(() => GlobalTime.TimeScale < 0.35f);
        run.Game.Until(() => GlobalTime.TimeScale == 1);

        var portal = Navigation.Find<CharacterPlatformingOutroState>().OutroModuleVisual!;
        Assert.InRange(Vector2.Distance(run.At, portal.CharacterDestinationAnchor.Position.XY), 0, 60);
        Assert.Equal(eMissionState.COMPLETED, GameProgressTracker.Instance.GetMissionState(character, 0));
    }

    [Fact]
    public void A_leap_that_ends_exactly_on_the_portal_still_bursts_it()
    {
        using var run = new Course(tail: 1);
        run.Until(PLATFORMING_AIRBORNE_OUTRO_STATE);
        run.Game.Until(() => GlobalTime.TimeScale < 0.35f);

        var anchor = Navigation.Find<CharacterPlatformingOutroState>().OutroModuleVisual!.CharacterDestinationAnchor;
        // Puts the portal exactly at the runner's front edge, so that no distance is left, and
        // then updates the state by hand before a step can move the runner off that spot.
        anchor.Position = anchor.Position with { X = run.Runner.Collider.Bounds.Max.X };
        Navigation.Find<CharacterPlatformingAirborneOutroState>().UpdateState();

        // The menu comes only if the outro runs to its end, so a burst that never happens shows as
        // a wait that fails.
        run.Game.UntilView(GameConstants.MAIN_MENU_VIEW);
    }
}
