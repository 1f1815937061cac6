/*
 * Plays short levels, and one built-in mission, in a headless game and checks music, camera,
 * hearts, scenery, pooling and restarts. Each test boots its own game, starts a level, steps it
 * with Until or Step up to a place or an event, and then reads the managers' shared instances.
 * Places are world positions: unit n of a document lies at Origin + n * Unit, so passing Origin
 * means that the start modules are behind the runner. The order of waits matters, since each one
 * goes on from where the last one stopped.
 */
using Kelzo.Audio;
using Kelzo.Cameras;
using Kelzo.Flow;
using Kelzo.Pausing;
using Kelzo.ZKWGTModules;
using Parallax;
using static Tumblix.Tests.Levels;

namespace Tumblix.Tests;

/// <summary>Levels played in the real run scene.</summary>
[StartsFirst]
public sealed class LevelRunTests
{
    /// <summary>
    /// Looked up at each use, so it follows the manager of the game now booted.
    /// </summary>
    private static Camera Camera => CameraManager.Instance.MainCamera;

    [Theory]
    [InlineData("WISPRA", "Residential")]
    [InlineData("TAMSEL", "Farm")]
    [InlineData("ORVELLA", "City")]
    public void A_run_has_the_sounds_of_its_backdrop_and_leads_through_the_portal_to_the_map(
        string name,
        string backdrop
    )
    {
        using var game = HeadlessGame.Boot();
        var region = Enum.Parse<eCharacter>(name);
        var runner = game.StartLevel(Document(Flat(16)), region);
        // The sounds are checked only once the start modules are passed, with the run well under
        // way.
        game.Until(() => runner.FlimpTransform.Position.X > Origin);
        Assert.Equal(backdrop, AudioManager.Instance.PlayingMusicClipName);
        Assert.True(AudioManager.Instance.IsLoopingSFXPlaying(PlatformingMusic.AMBIENT_LOOP_SFX_TAG));
        Assert.Contains(World.FindAll<ColourSuckingWave>(), wave => wave.IsPlaying);

        game.UntilView("MAIN_MENU");

        // The level was started without a mission number, and its result is expected under mission
        // 0.
        Assert.Equal(eMissionState.COMPLETED, GameProgressTracker.Instance.GetMissionState(region, 0));
        // What the run took over has to be given back on the map: the camera hangs from its
        // manager again, the back button works and the ambient loop is silent.
        Assert.Equal(CameraManager.Instance.Transform, Camera.Transform.Parent);
        Assert.True(FlowManager.Instance.BackButton!.IsEnabled);
        Assert.False(AudioManager.Instance.IsLoopingSFXPlaying(PlatformingMusic.AMBIENT_LOOP_SFX_TAG));
    }

    [Fact]
    public void The_music_follows_the_super_power_and_the_last_heart()
    {
        using var game = HeadlessGame.Boot();
        // The obstacles lie far behind the power at unit 0, so the ordinary tune has time to
        // return before hearts are lost. Three hits use up the three hearts.
        var obstacles = "OBSTACLES: 80 Obstacle, 95 Obstacle, 110 Obstacle";
        game.StartLevel(Document(Flat(120), "SUPERPOWER: 0 SuperPower", obstacles));

        // Each wait starts where the one before it ended, so the tunes must come in this order; a
        // tune that is skipped runs into the 40 seconds.
        foreach (var tune in (string[])["FarmPower", "Farm", "TryAgain"])
            game.Until(() => AudioManager.Instance.PlayingMusicClipName == tune, seconds: 40, tune);

        Assert.Equal(0, PlatformingProgressTracker.Instance.CurrentHeartCount);
    }

    [Fact]
    public void The_camera_zooms_with_speed_and_on_springs_and_keeps_the_runner_in_view()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(
            Document(
                "FLOORS: 0 SlopeUp, 4 SlopeUp, 8 Flat8, 16 Flat8, 24 SlideLong, 34 Flat8, 42 Flat8, 50 Flat8",
                "OBSTACLES: 10 Spring Height=5, 17 SpringEnd, 48 Obstacle"
            )
        );
        var normal = Camera.Size;
        // Both are running maxima that RunTo raises and nothing resets, so the checks between the
        // calls depend on their order: the shake must still be 0 at unit 46, before the obstacle
        // at 48 is hit.
        var (widest, shake) = (0f, 0f);
        game.Until(() => runner.FlimpTransform.Position.X > Origin);

        RunTo(unit: 22);
        Assert.InRange(widest / normal, 1.5f, 1.6f);
        RunTo(unit: 46);
        // By now the runner is back on flat floor, and the zoom has come down from its widest to
        // 1.15 times the size at the start.
        Assert.Equal(1.15f, Camera.Size / normal, 0.02f);
        Assert.Equal(0.2f, Camera.WorldToViewport(runner.FlimpTransform.Position).Y, 0.02f);
        Assert.Equal(0, shake);
        RunTo(unit: 51);
        Assert.InRange(shake, 1, 30);

        void RunTo(float unit)
        {
            // Steps frame by frame, not with Until, so that the runner's place in the view is
            // checked and the maxima are taken in each frame.
            while (runner.FlimpTransform.Position.X < Origin + unit * Unit)
            {
                game.Step();
                Assert.True(Camera.WorldRect.Contains(runner.Collider.Bounds.Center.XY));
                widest = Math.Max(widest, Camera.Size);
                // A shake shows as the camera's sideways offset from its parent.
                shake = Math.Max(shake, Math.Abs(Camera.Transform.LocalPosition.X));
            }
        }
    }

    /// <summary>
    /// Without Fails the heart is there at once, so 3 becomes 4. With Fails=2 a single death is too
    /// few. With LifeCount=1 two deaths are enough, but only a player down to 1 heart finds it: 2
    /// stays 2, while 1 becomes 2.
    /// </summary>
    [Theory]
    [InlineData("Height=0.6", 0, 3, 4)]
    [InlineData("Height=0.6 Fails=2", 1, 3, 3)]
    [InlineData("Height=0.6 Fails=2 LifeCount=1", 2, 2, 2)]
    [InlineData("Height=0.6 Fails=2 LifeCount=1", 2, 1, 2)]
    public void The_extra_heart_is_there_only_for_a_struggling_player(
        string attributes,
        int deaths,
        int hearts,
        int heartsAfter
    )
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Document(Flat(24), $"POWERUPS: 4 ExtraLife {attributes}"));
        var run = PlatformingProgressTracker.Instance;
        for (var death = 0; death < deaths; death++)
        {
            // Reports the loss directly instead of playing until the hearts are gone, then
            // restarts through the popup as a player would.
            run.OnAllHeartsLost();
            game.UntilView(GameConstants.PLATFORMING_POPUP);
            game.Tap("Restart");
            game.UntilView(GameConstants.PLATFORMING_VIEW);
        }
        // Hearts are taken after the last restart, because a restart fills them up again, and
        // before the runner gets to the heart at unit 4.
        while (run.CurrentHeartCount > hearts)
            run.LoseHeart();

        // Four units past the heart, so it has been either taken or shown to be absent. The runner
        // from the first start is still the one read here, so a restart must keep it.
        game.Until(() => runner.FlimpTransform.Position.X > Origin + 8 * Unit);

        Assert.Equal(heartsAfter, run.CurrentHeartCount);
    }

    [Fact]
    public void The_scenery_is_grey_ahead_of_the_halo_until_the_run_is_nearly_won()
    {
        using var game = HeadlessGame.Boot(new() { Device = DeviceProfile.LowEnd });
        var runner = game.StartLevel(Document(Flat(32)));
        game.Until(() => runner.FlimpTransform.Position.X > Origin / 2 + 100);
        // Grey has equal red and blue and so scores near 0; the sky inside the halo, at 0.3 of the
        // width, must score more than twice that ahead of it.
        Assert.True(SkyColourAt(0.3f) > 2 * SkyColourAt(0.85f));

        game.Until(() => PlatformingProgressTracker.Instance.CurrentProgress > 0.97f, seconds: 20);
        // The scores are whole numbers, so a tolerance of 0.1 asks for the very same colour
        // difference at both places.
        Assert.Equal(SkyColourAt(0.3f), SkyColourAt(0.85f), 0.1f);

        // How much bluer than red the top of the sky is, where no cloud goes.
        float SkyColourAt(float viewportX)
        {
            var picture = game.Capture();
            var sky = picture.GetPixel((int)(picture.Width * viewportX), picture.Height - 2);
            return sky.B - sky.R;
        }
    }

    [Fact]
    public void The_sheets_that_drain_the_scenery_leave_out_what_the_halo_colours_and_the_picture_is_the_same()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Document(Flat(32)));
        game.Until(() => runner.FlimpTransform.Position.X > Origin + 4 * Unit);
        var trimmer = World.FindAll<HaloGreySheet>().Single();
        var (sheet, beyond) = (trimmer.Require<MeshRenderer>().Mesh!, trimmer.m_Beyond!.Mesh!);
        // These edges are read before the meshes are widened below, since the test overwrites the
        // same vertices.
        var (left, right, full) = (sheet.Bounds.Min.X, sheet.Bounds.Max.X, beyond.Vertices[1].X);
        var lefts = sheet.Vertices.Where((_, i) => i % 4 == 0).Select(corner => corner.X).ToArray();
        var trimmed = game.Capture().Pixels.ToArray();

        // Switched off first, or it could trim the sheet again and undo the corners set next.
        trimmer.Enabled = false;
        // Each band has four corners, 0 and 3 on its left and 1 and 2 on its right, so every band
        // now spans the whole view.
        for (var i = 0; i < sheet.Vertices.Length; i++)
            sheet.Vertices[i].X = i % 4 is 0 or 3 ? -full : full;
        // Moves the left corners onto the right edge, which leaves this sheet without width: the
        // masked sheet alone now drains the scenery, and the picture serves as the reference.
        beyond.Vertices[0].X = beyond.Vertices[3].X = full;
        sheet.RecalculateBounds();
        beyond.RecalculateBounds();
        var whole = game.Capture().Pixels.ToArray();

        // Early in a run the halo colours two fifths of the view or more, and leaves some of it grey, and the grey
        // that reads no mask takes the view from a little past the halo's tip. Where the front bulges out, about the
        // runner's height, the sheet starts further on than where it meets the top or the bottom of the view.
        Assert.InRange(left, -0.2f * full, 0.4f * full);
        Assert.InRange(right, left + 0.1f * full, 0.9f * full);
        Assert.True(lefts.Max() > left + 0.05f * full, $"every band from {left}: {string.Join(", ", lefts)}");
        // The corners moved, so the mask is read at places that differ in their last bits; beyond the tip each thing
        // is drained before it is laid over the others, and where a channel of a near-white thing goes out of range,
        // it is brought back by itself, not keeping its lightness.
        var apart = whole.Zip(trimmed, Distance).ToArray();
        Assert.True(apart.Max() <= 12, $"{apart.Max()} of 255 apart");
        // Small differences may be common but larger ones must be rare: fewer than one pixel in a
        // hundred may differ by more than 2.
        Assert.True(
            apart.Count(d => d > 2) < apart.Length / 100,
            $"{apart.Count(d => d > 2)} pixels more than 2 apart"
        );

        // The largest difference in any one channel, so (10, 20, 30, 255) and (12, 20, 25, 255)
        // are 5 apart.
        static int Distance(ByteColor a, ByteColor b) =>
            Math.Max(
                Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)),
                Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A))
            );
    }

    [Fact]
    public void While_the_camera_shakes_the_grey_keeps_to_the_halo_s_solid_part_alone()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Document(Flat(32)));
        game.Until(() => runner.FlimpTransform.Position.X > Origin + 4 * Unit);
        var sheet = World.FindAll<HaloGreySheet>().Single().Require<MeshRenderer>().Mesh!;
        // Reads the vertices anew at each call and gives the distinct left edges of the bands:
        // several while the bands follow the curved front, one when all start at the same place.
        float[] Lefts() => [.. sheet.Vertices.Where((_, i) => i % 4 == 0).Select(corner => corner.X).Distinct()];
        Assert.True(Lefts().Length > 1);

        World.FindAll<CameraMovement>().Single().Shake(new(20, 20), 1);
        // A few steps let the sheet be laid anew while the shake is still going on.
        game.Step(5);
        Assert.Single(Lefts());
    }

    [Fact]
    public void Hint_markers_do_not_slow_an_ordinary_run()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(
            Document(Flat(24), "HINTS: 0 HintJump, 3 HintDoubleJump, 6 HintFly, 9 HintCheckpoint")
        );

        // Stops at the first slowed frame as well as past the last marker at unit 9; waiting for
        // the place alone would miss a slowdown that had ended by then.
        game.Until(() => GlobalTime.TimeScale < 1 || runner.FlimpTransform.Position.X > Origin + 12 * Unit);

        Assert.Equal(1, GlobalTime.TimeScale);
    }

    [Fact]
    public void The_busiest_mission_makes_no_visual_or_pickup_once_it_runs()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartMission(eCharacter.CORVANE, 8);
        var builder = runner.Builder;
        // Counts inactive objects too, so that one put away for reuse still counts. Pickups may
        // lie below the builder or below the pool, and Union keeps one found in both from counting
        // twice.
        int Made() =>
            builder.GetAllBelow<ModuleVisual>(includeInactive: true).Count
            + builder
                .GetAllBelow<FlimpPowerPickup>(includeInactive: true)
                .Union(builder.m_FlimpPowerPool.GetAllBelow<FlimpPowerPickup>(includeInactive: true))
                .Count();
        var made = Made();

        var player = new MissionPlayer(runner);
        for (var frame = 0; PlatformingProgressTracker.Instance.CurrentProgress < 0.95f; frame++)
        {
            // Bounds the loop at 7200 frames, so a player that gets stuck fails the test instead
            // of hanging it.
            Assert.InRange(frame, 0, 120 * 60);
            player.Act();
            game.Step();
        }
        Assert.Equal(made, Made());
    }

    [Fact]
    public void A_recycled_obstacle_is_whole_again()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Document(Flat(40), "OBSTACLES: 2 Obstacle, 24 Obstacle"));
        game.Until(() => runner.FlimpTransform.Position.X > Origin);
        // Single also proves that the second obstacle, at unit 24, is not placed yet; otherwise it
        // could not reuse this one.
        var obstacle = runner.Builder.ActiveVisuals.OfType<LethalObstacleVisual>().Single();
        obstacle.Explode();
        game.Until(() => runner.FlimpTransform.Position.X > Origin + 21 * Unit);
        // The runner has passed unit 2 unharmed, so an exploded obstacle costs no heart.
        Assert.Equal(3, PlatformingProgressTracker.Instance.CurrentHeartCount);

        // The very same object must now stand at unit 24, with its sprite put back in depth and
        // able to hurt again, which the wait for the second heart proves.
        Assert.Contains(obstacle, runner.Builder.ActiveVisuals);
        Assert.True(obstacle.m_SpriteAnchor.Position.Z > runner.PuppetDepth);
        game.Until(() => PlatformingProgressTracker.Instance.CurrentHeartCount == 2, seconds: 2);
    }

    [Fact]
    public void A_restart_just_before_the_end_gives_back_the_back_key_and_refills_the_scenery()
    {
        using var game = HeadlessGame.Boot();
        game.StartLevel(Document(Flat(64)));
        game.Until(() => PlatformingProgressTracker.Instance.CurrentProgress >= 0.98f, seconds: 30);
        // Shows that the run is in its closing stretch, where the back button is off; a restart
        // from here has to undo that.
        Assert.False(FlowManager.Instance.BackButton!.IsEnabled);

        PlatformingProgressTracker.Instance.OnAllHeartsLost();
        game.UntilView(GameConstants.PLATFORMING_POPUP);
        game.Tap("Restart");
        game.UntilView(GameConstants.PLATFORMING_VIEW);
        game.Run(8);

        // A layer with nothing in use after the restart would leave a hole in the scenery.
        Assert.All(Navigation.Find<ParallaxPooler>().SortedLayers.Values, layer => Assert.NotEmpty(layer.InUse));
        // The popup opens only if the back key works again.
        game.Back();
        game.UntilView(GameConstants.PLATFORMING_POPUP);
    }

    [Fact]
    public void The_halo_listens_for_the_pause_once_however_often_the_run_restarts()
    {
        using var game = HeadlessGame.Boot();
        var runner = game.StartLevel(Document(Flat(64)));
        // Counts by the type of the listening object, so a controller that registered again at
        // each restart without leaving would make this 3 after two restarts.
        static int HaloListeners() =>
            PauseManager.Instance.Listeners.Count(listener => listener.PausableObj is HaloMeshController);
        Assert.Equal(1, HaloListeners());

        for (var restart = 0; restart < 2; restart++)
        {
            game.Back();
            game.UntilView(GameConstants.PLATFORMING_POPUP);
            game.Tap("Restart");
            game.UntilView(GameConstants.PLATFORMING_VIEW);
            game.Run(1);
        }
        Assert.Equal(1, HaloListeners());

        game.Back();
        game.UntilView(GameConstants.PLATFORMING_POPUP);
        game.Tap("Home");
        // The count is taken once the runner is gone, since the halo may listen for as long as the
        // run's scene lives.
        game.Until(() => !runner.IsAlive());
        Assert.Equal(0, HaloListeners());
    }
}
