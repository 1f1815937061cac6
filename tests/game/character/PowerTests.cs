/*
 * Plays each character's power from pickup to end and checks its phases, its effect on obstacles
 * and currency, and what it gives back when cut short. A test starts a Course with a pickup at
 * unit 1, waits for a phase such as ZOOM_IN or ACTIVATE, and then measures seconds, heights or the
 * camera. Runner states and power phases arrive in the same Heard list, so tests that care about
 * one kind filter out the other by "_STATE". The camera, audio, tracker and pause managers are
 * reached through shared instances, so they reflect the course that is running.
 */
using Kelzo.Audio;
using Kelzo.Cameras;
using Kelzo.Pausing;
using Kelzo.Sprites;
using Kelzo.ZKWGTModules;
using static eCharacterStateID;
using static FlimpSuperPowerController.eSuperPowerStates;

namespace Tumblix.Tests;

[StartsFirst]
public sealed class PowerTests
{
    /// <summary>
    /// The pickup comes first, so the power is on by the time the three obstacles are reached.
    /// </summary>
    private const string Obstacles = Course.Pickup + " Obstacle@10 ObstacleHopper@13 Obstacle@15";

    private static Camera View => CameraManager.Instance.MainCamera;
    private static bool IsWarningHeard => AudioManager.Instance.IsLoopingSFXPlaying("PowerWarning");

    [Theory]
    [InlineData(eCharacter.ORVELLA)]
    [InlineData(eCharacter.TAMSEL)]
    [InlineData(eCharacter.WISPRA)]
    [InlineData(eCharacter.BRENLO)]
    [InlineData(eCharacter.CORVANE)]
    [InlineData(eCharacter.TALVIK)]
    public void A_pickup_stops_time_for_the_zoom_and_gives_five_seconds_of_power(eCharacter character)
    {
        using var run = new Course(objects: Course.Pickup, character: character);
        var meter = Navigation.Find<FlimpSuperPowerTimerMeter>();
        var bar = meter.m_ToggleAnchor;
        string Clip() => run.Runner.FlimpAnimationController.CurrentAnimationInfo!.AnimationName!;
        var pickup = World.FindAll<SuperPowerPickupVisual>().Single();
        // The pickup's object is there before it is given attributes. Its picture depends on who
        // runs, so it is compared only after that.
        run.Game.Until(() => pickup.CurrentAttributes is not null, 20, "the pickup to come");
        Assert.Equal(
            ($"PickUp{character.AssetName}", $"Timer{character.AssetName}"),
            (pickup.m_PickupSprite.CurrentSprite, meter.m_IconSprite.CurrentSprite)
        );

        run.Until(ZOOM_IN);
        var place = run.At.X;
        run.Game.Run(0.5f);
        // Exact equality is meant: the runner must not move at all while the camera closes in to a
        // size of about 220.
        Assert.Equal(place, run.At.X);
        Assert.InRange(View.Size, 215, 225);

        run.Until(ACTIVATE);
        Assert.EndsWith("_Super", Clip());
        Assert.True(bar.IsActive);
        // The warning starts after 3 seconds and the power ends 2 later, which makes the full 5.
        Assert.Equal(3, run.SecondsUntil(() => IsWarningHeard), 0.05f);
        Assert.Equal(2, run.SecondsUntil(() => !run.Runner.IsInSuperMode), 0.05f);

        run.Game.Run(1);
        Assert.Equal((RUN_STATE.Value, "Run_Normal", false, false), (run.State, Clip(), bar.IsActive, IsWarningHeard));
        // State ids contain "_STATE" and are filtered out. WARNING is a phase as well, but it is
        // not announced and so is missing from the list.
        Assert.Equal(
            ["SUPER_POWER_FIRED", "ZOOM_IN", "ZOOM_DELAY", "ZOOM_OUT", "ACTIVATE", "INACTIVE"],
            run.Heard.Where(heard => !heard.Contains("_STATE"))
        );
        Assert.Empty(run.Game.Warnings);
    }

    // Each flimp's badge and timer have a page of their own: one named as the run's scene is built would be made with
    // the screen and held for the whole run, whoever runs.
    [Fact]
    public void The_run_names_no_flimps_badge_or_timer_before_it_knows_who_runs()
    {
        using var game = HeadlessGame.Boot();
        var flimps = Enum.GetValues<eCharacter>().Where(flimp => flimp != eCharacter.NONE);
        string[] pictures =
        [
            .. flimps.SelectMany(flimp => new[] { $"PickUp{flimp.AssetName}", $"Timer{flimp.AssetName}" }),
        ];
        var roots = App.Catalog.BuildScene(GameConstants.PLATFORMING_VIEW);
        var named = roots
            .SelectMany(root => root.GetAllBelow<KelzoSprite>(includeInactive: true))
            .Select(sprite => sprite.CurrentSprite)
            .Intersect(pictures)
            .ToList();
        // The roots go before the assertion, so a failure does not leave them in the world.
        foreach (var root in roots)
            root.Destroy();

        Assert.Empty(named);
    }

    [Fact]
    public void Flight_follows_the_finger()
    {
        using var run = new Course(objects: Course.Pickup, character: eCharacter.WISPRA);
        run.Until(FLY_STATE);
        run.Game.Press(Screen.Size * new Vector2(0.6f, 0.55f));
        run.Game.Run(1.5f);
        Assert.True(run.At.Y > 150);
        // The height is compared with the finger's place in the world, not on the screen, with 25
        // units of lag allowed.
        Assert.Equal(run.Runner.InputButton.TouchWorldPosition.Y, run.At.Y, 25f);

        run.Game.Move(Screen.Size * new Vector2(0.6f, 0.02f));
        run.Game.Run(2);
        // The finger is now almost at the bottom of the screen, but the flight goes no lower than
        // the hover height.
        Assert.Equal(PlatformingConfigs.HoverHeight, run.At.Y, 5f);
    }

    [Theory]
    [InlineData(eCharacter.ORVELLA, true)]
    [InlineData(eCharacter.BRENLO, false)]
    [InlineData(eCharacter.TALVIK, false)]
    [InlineData(eCharacter.TAMSEL, false)]
    public void Fighting_powers_clear_the_obstacles_and_fireballs_leave_currency(eCharacter character, bool pays)
    {
        using var run = new Course(objects: Obstacles, character: character);
        var savings = GameProgressTracker.Instance.CurrentPower;
        run.Game.Until(() => World.FindAll<LethalObstacleVisual>().Exists(obstacle => obstacle.IsExploding), 20);
        // Unit 24 is well past the last obstacle at 15, so three hearts mean that none of them
        // hit.
        run.RunTo(24);

        Assert.Equal(3, Course.Hearts);
        Assert.Equal(pays, GameProgressTracker.Instance.CurrentPower > savings);
    }

    [Fact]
    public void Acorns_reach_their_obstacle_while_Brenlo_stands_still_but_spare_one_that_has_gone()
    {
        using var run = new Course(objects: "Obstacle@4 Obstacle@5", character: eCharacter.BRENLO);
        run.RunTo(1);
        // With time and runner stopped, the acorns can advance only through the direct calls
        // below; flight that relied on scaled time would leave them hanging.
        GlobalTime.TimeScale = run.Runner.VelocityX = 0;
        var model = World.FindAll<BrenloProjectile>()[0];
        // Obstacles without attributes are not placed in the level, so this leaves the two that
        // the course asked for.
        var targets = World.FindAll<LethalObstacleVisual>().FindAll(obstacle => obstacle.CurrentAttributes is not null);
        var acorns = targets.ConvertAll(_ => model.Instantiate());
        foreach (var (acorn, target) in acorns.Zip(targets))
            acorn.ShootAtTarget(target, run.At.WithZ(), run.Runner);

        // The second target leaves while its acorn is in the air. That acorn must still finish and
        // switch itself off, without blowing up an obstacle that is no longer there.
        targets[1].OnDetached();
        for (var frame = 0; frame < 30; frame++)
            acorns.ForEach(acorn => acorn.UpdateProjectile());

        Assert.Equal([true, false], targets.Select(target => target.IsExploding));
        Assert.DoesNotContain(acorns, acorn => acorn.IsActive);
    }

    [Fact]
    public void Acorns_rain_once_the_launched_four_are_gone_and_stop_with_the_power()
    {
        using var run = new Course(objects: Course.Pickup, character: eCharacter.BRENLO);
        static List<BrenloProjectile> Acorns() => World.FindAll<BrenloProjectile>();
        int Flying() => Acorns().Count(acorn => acorn.IsActive);

        run.Until(ACTIVATE);
        Assert.Equal(4, Flying());
        run.Game.Until(() => Flying() == 0);
        // The rain waits for the last of the four launched acorns and then starts after about a
        // fifth of a second.
        Assert.InRange(run.SecondsUntil(() => Flying() > 0), 0.18f, 0.25f);
        run.Game.Run(1);
        Assert.True(Flying() > 4, $"{Flying()} acorns in the air");

        run.Until(INACTIVE);
        var places = Acorns().ConvertAll(acorn => acorn.Transform.Position);
        run.Game.Run(0.5f);
        // Compares all acorns, active or not, so one that still flies after the power has ended
        // changes the list.
        Assert.Equal(places, Acorns().ConvertAll(acorn => acorn.Transform.Position));
    }

    [Theory]
    [InlineData(eCharacter.CORVANE, 5)]
    [InlineData(eCharacter.TAMSEL, 0)]
    public void Only_the_magnet_pulls_currency_from_overhead(eCharacter character, int gained)
    {
        // The trail hangs above a runner on the ground, who passes below it and gains nothing
        // unless the magnet pulls it down.
        using var run = new Course(objects: Course.Pickup + " FPTrail@8:Height=2.4", character: character);
        run.RunTo(26);
        Assert.Equal(gained, GameProgressTracker.Instance.CurrentPower);
    }

    [Theory]
    [InlineData(eCharacter.TALVIK)]
    [InlineData(eCharacter.CORVANE)]
    public void Hovering_crosses_gaps_and_resumes_after_a_jump(eCharacter character)
    {
        using var run = new Course("Flat4 Gap:Width=4", Course.Pickup, character: character);
        // The gap spans units 4 to 8, so reaching 10 already shows that hovering carried the
        // runner across.
        run.RunTo(10);
        run.Game.Jump();
        run.Until(HOVER_RUN_STATE);
        // The list starts at the first hover and is compared whole: a fall at the gap, or a plain
        // run between the jump and the hover, would appear as an extra entry.
        Assert.Equal(
            [HOVER_RUN_STATE, JUMP_STATE, HOVER_RUN_STATE],
            run.Heard.SkipWhile(heard => heard != HOVER_RUN_STATE).Where(heard => heard.Contains("_STATE"))
        );
    }

    [Fact]
    public void A_magnet_that_runs_out_during_a_hit_leaves_the_runner_on_its_feet()
    {
        using var run = new Course(objects: Course.Pickup + " Obstacle@13", character: eCharacter.CORVANE);
        run.Until(HIT_LETHAL_OBSTACLE_STATE);
        run.Power.StopSuperPower();
        run.Game.Run(0.5f);
        // Without the magnet the hit must end in the plain run at height 0, not in a return to
        // hovering.
        Assert.Equal((RUN_STATE.Value, 0f), (run.State, run.At.Y));
    }

    [Fact]
    public void The_bounce_jumps_higher_and_does_a_trick_at_the_top()
    {
        using var run = new Course(objects: Course.Pickup);
        run.Until(ACTIVATE);
        run.Game.Press(Runs.JumpSpot);
        // A slight downward speed marks the moment just after the top, where the trick plays and
        // the height is still close to the peak. An ordinary held jump reaches only 200.
        run.Game.Until(() => run.Runner.VelocityY < -20);

        Assert.InRange(run.At.Y, 348, 400);
        Assert.StartsWith(
            "JumpSwitch",
            run.Runner.FlimpAnimationController.CurrentAnimationInfo!.StartState!.AnimationName
        );
    }

    [Fact]
    public void A_second_pickup_silences_the_warning_and_gives_the_full_time_again()
    {
        using var run = new Course(objects: Course.Pickup + " SuperPower@16:Height=0.6");
        run.Until(WARNING);
        // The phase is WARNING at this point, so it can become ACTIVATE again only through the
        // second pickup.
        run.Until(ACTIVATE);
        Assert.False(IsWarningHeard);
        Assert.Equal(5, run.SecondsUntil(() => !run.Runner.IsInSuperMode), 0.05f);
        // The phase is entered twice but announced once: a renewal does not tell the observers
        // again.
        Assert.Single(run.Heard, "ACTIVATE");
    }

    /// <summary>
    /// The two delays stop the power at different points of the zoom, so each has to be undone from
    /// where it stands.
    /// </summary>
    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.75f)]
    public void A_power_stopped_during_its_zoom_gives_time_camera_and_touch_back(float seconds)
    {
        using var run = new Course(objects: Course.Pickup);
        run.Until(ZOOM_IN);
        run.Game.Run(seconds);
        run.Power.StopSuperPower();
        run.Game.Run(1.5f);

        // The zoomed view is about 220, so more than 280 means that the camera has drawn back. The
        // runner must also be in the left part of the picture again, and a tap must give the usual
        // peak of about 180.
        Assert.True(View.Size > 280);
        Assert.InRange(View.WorldToViewport(run.At.WithZ()).X, 0.15f, 0.3f);
        run.Game.Jump();
        Assert.InRange(run.PeakUntilLanding(), 177, 183);
    }

    [Theory]
    [InlineData(eCharacter.ORVELLA)]
    [InlineData(eCharacter.BRENLO)]
    [InlineData(eCharacter.CORVANE)]
    [InlineData(eCharacter.TALVIK)]
    public void A_pause_in_mid_jump_and_mid_power_freezes_the_picture_and_loses_no_time(eCharacter character)
    {
        using var run = new Course(objects: Obstacles, character: character);
        run.Until(ACTIVATE);
        run.Game.Run(2);
        run.Game.Press(Runs.JumpSpot);
        run.Game.Run(0.3f);

        PauseManager.Instance.Pause();
        // One step lets the pause take hold before the picture is taken; without it the two
        // pictures could differ by a last movement.
        run.Game.Step();
        var (place, velocity, picture) = (run.At, run.Runner.Velocity, run.Game.Capture().EncodePng());
        run.Game.Run(1.1f);
        Assert.Equal((place, velocity), (run.At, run.Runner.Velocity));
        Assert.True(picture.SequenceEqual(run.Game.Capture().EncodePng()), "Something moved.");

        PauseManager.Instance.Resume();
        // Of the 5 seconds, 2 and 0.3 have been used, which leaves 2.7. The 1.1 seconds of pause
        // must not count.
        Assert.Equal(2.7f, run.SecondsUntil(() => !run.Runner.IsInSuperMode), 0.08f);
    }
}
