/*
 * Builds levels from short section texts, broken downloads and served files, and checks the
 * tracks, placed objects and errors that come out. Build stores a document where a downloaded
 * level for Orvella 0 belongs, and Load then runs the real loader, which prefers a usable download
 * to the built-in level. Tests that compare with the built-in level must therefore call Load
 * before a download is stored. Each test works in a booted game or a launched installation, which
 * has to be up before either helper is called.
 */
using Kelzo.ZKWGTModules;
using Tumblix.Scenes;
using static Tumblix.Tests.Levels;

namespace Tumblix.Tests;

/// <summary>Layouts and tracks made from the real templates.</summary>
public sealed class LevelBuilderTests
{
    [Fact]
    public void The_ground_follows_gaps_walls_and_slopes_and_repeats_after_the_portal()
    {
        using var game = HeadlessGame.Boot();
        var builder = Build("FLOORS: 0 Gap Width=2 Height=1, 4 Gap IsHoverable=0, 8 Wall Height=2.5, 10 SlopeDown");
        var ground = builder.TrackPaths[0];
        TrackPath.TrackInfo At(float unit) => ground.GetTrackInfo(Origin + unit * Unit);

        // The first gap climbs one storey, so its middle at unit 2 lies half a storey up.
        Assert.Equal(
            (true, true, Storey / 2, 0),
            (At(2).m_IsGap, At(2).m_IsHoverable, At(2).m_TrackHeight, At(2).m_DeathHeight)
        );
        Assert.Equal((true, false, Storey), (At(6).m_IsGap, At(6).m_IsHoverable, At(6).m_TrackHeight));
        // From the middle of the second gap the next ground begins at unit 7, still one storey up.
        Assert.Equal(new(Origin + 7 * Unit, Storey), ground.GetNextTrackPosition(Origin + 6 * Unit));
        // The wall's Height=2.5 raises the track by two whole storeys, from one to three.
        // SlopeDown then takes one off, which leaves the displacement of two checked below.
        Assert.Equal((false, 3 * Storey), (At(9.5f).m_IsGap, At(9.5f).m_TrackHeight));
        Assert.Equal(Origin + 14 * Unit, builder.LevelEndPositionX, 0.01f);
        Assert.Equal(builder.LevelEndPositionX, PlatformingProgressTracker.Instance.TrackLength);
        Assert.Equal(2 * Storey, ground.VerticalDisplacement, 0.01f);
        Assert.Equal(At(12).m_TrackHeight, At(12 - 38).m_TrackHeight, 0.01f);

        // The body is 90 wide and its middle stands 50 before the wall at unit 9, so its front is
        // 50 - 45 = 5 away. The step of 20 must be cut to those 5.
        var feet = new Vector2(Origin + 9 * Unit - 50, Storey);
        var step = new Vector2(20, 0);
        Assert.True(ground.IsHittingWall(new((feet + new Vector2(0, 60)).WithZ(), new(90, 120, 0)), feet, ref step));
        Assert.Equal(5, step.X, 0.01f);

        // The line drops steeply through the ground's height. Solid ground at unit 0.5 stops it
        // only with fromTop, and the gap at unit 2 only with checkGaps.
        Assert.True(Falls(unit: 0.5f, fromTop: true, checkGaps: false));
        Assert.False(Falls(unit: 0.5f, fromTop: false, checkGaps: false));
        Assert.False(Falls(unit: 2, fromTop: true, checkGaps: false));
        Assert.True(Falls(unit: 2, fromTop: true, checkGaps: true));

        bool Falls(float unit, bool fromTop, bool checkGaps) =>
            ground.Intersect(new(Origin + unit * Unit - 5, 100), new(Origin + unit * Unit, -10), fromTop, checkGaps);
    }

    [Fact]
    public void Platforms_are_capped_where_they_do_not_adjoin_and_objects_stand_on_their_tracks()
    {
        using var game = HeadlessGame.Boot();
        var builder = Build(
            Flat(16),
            "FLOATING_PLATFORMS_1: 0 Platform2 Height=2, 2 Platform2, 4 Platform2 DeltaHeight=1, 9 Platform2",
            "OBSTACLES_5: 2 Obstacle Margin=0.5",
            "GEMS_1: 7 Nonsense"
        );

        // Left cap, right cap and height in storeys for each platform. The second has no right cap
        // although the third starts a storey higher where it ends; the step is closed by the
        // third's left cap. The fourth stands apart after unit 6 and keeps the height of the
        // third.
        Assert.Equal(
            [(true, false, 2), (false, false, 2), (true, true, 3), (true, true, 3)],
            builder
                .GetObjectsByModuleName("Platform2")
                .Select(layout => (Caps: (PlatformAttributes)layout.ModuleAttributes!, layout.AttachmentPosition.Y))
                .Select(platform => (platform.Caps.UseLeftCap, platform.Caps.UseRightCap, platform.Y / Storey))
        );
        // The section names track 5, but the only floating track is 1, so the obstacle lands
        // there, on the platform two storeys up. Its margin moves it from unit 2 to 2.5.
        var obstacle = Assert.Single(builder.GetObjectsByModuleName("Obstacle"));
        Assert.Equal((1, new(Origin + 2.5f * Unit, 2 * Storey)), (obstacle.TrackNumber, obstacle.AttachmentPosition));
        // An unknown module is reported with its unit and track and does not stop the rest from
        // being built.
        Assert.Equal("Errors\n\"Nonsense\"\tUnit: 7\tTrack: 1\n", builder.BuildErrors);
    }

    [Fact]
    public void Scaling_the_path_of_one_obstacle_leaves_the_next_as_it_was()
    {
        using var game = HeadlessGame.Boot();
        var builder = Build(Flat(16), "OBSTACLES: 0 ObstacleRoller Scale=2, 8 ObstacleRoller");

        var lengths = builder
            .GetObjectsByModuleName("ObstacleRoller")
            .Select(layout => ((LethalObstacleAttributes)layout.ModuleAttributes!).PathPoints)
            .Select(path => path[^1].X - path[0].X);

        // If both rollers shared one list of path points, the scale of the first would make the
        // second 4 units long as well.
        Assert.Equal([4 * Unit, 2 * Unit], lengths);
    }

    /// <summary>
    /// Text cut short, an empty file, a width that is no number, and well-formed JSON with a spring
    /// but no floors: each must fail without ending the launch.
    /// </summary>
    [Theory]
    [InlineData("""{"FLOORS":[{"StartingUnit":0,"Modu""")]
    [InlineData("")]
    [InlineData("""{"FLOORS":[{"StartingUnit":0,"ModuleName":"Gap","Attributes":{"Width":"wide"}}]}""")]
    [InlineData("""{"OBSTACLES":[{"StartingUnit":0,"ModuleName":"Spring"}]}""")]
    public void A_download_that_cannot_be_built_gives_way_to_the_built_in_level(string download)
    {
        using var game = HeadlessGame.Boot();
        // Loaded before the download is written, so this is the built-in level to compare with.
        var builtIn = Load();
        Files.Replace(LevelDownloader.GetDownloadedLevelPath(eCharacter.ORVELLA, 0), download);

        var builder = Load();

        Assert.Equal(builtIn.TrackDisplacement, builder.TrackDisplacement);
        Assert.Equal(builtIn.FlimpPowerPositions, builder.FlimpPowerPositions);
        Assert.Contains(game.Warnings, warning => warning.Contains("Orvella0 is unusable"));
    }

    [Fact]
    public void A_signed_level_from_the_server_is_stored_and_built_in_place_of_the_built_in_one()
    {
        using var server = new SampleDataServer { Documents = { ["Orvella0"] = Document(Flat(8)) } };
        using var device = new Installation();
        device.Use(server);

        // The first launch still plays the built-in level and only fetches the new one. The
        // installation keeps the file, and the second launch builds it with its end at unit 8.
        device.Launch(game =>
        {
            Assert.NotEqual(Origin + 8 * Unit, Load().LevelEndPositionX);
            game.Await(() => LevelDownloader.HasDownloadedLevel(eCharacter.ORVELLA, 0));
        });
        device.Launch(game => Assert.Equal(Origin + 8 * Unit, Load().LevelEndPositionX));
    }

    [Fact]
    public void A_picture_named_like_a_level_is_kept_with_the_media_and_never_played()
    {
        using var files = new SampleFileHost();
        using var game = HeadlessGame.Boot();
        HostSettings.Set(HostSetting.TrustedRoot.Name, LoopbackCertificate.Pem);
        var builtIn = Load().LevelEndPositionX;
        var (provider, handled) = (new Kelzo.Downloads.Requests.ContentProvider(), false);
        files.Add("Orvella0", new Texture(4, 4).EncodePng());

        // The address steps out of its folder and back to the bare level name. The picture is then
        // found under the shortened address, while the level's own place stays empty.
        provider.Download(files.Url + "creatives/../Orvella0", () => handled = true);
        game.Await(() => handled);

        Assert.True(provider.IsAssetAvailable(files.Url + "Orvella0"));
        Assert.False(LevelDownloader.HasDownloadedLevel(eCharacter.ORVELLA, 0));
        Assert.Equal(builtIn, Load().LevelEndPositionX);
    }

    /// <summary>
    /// A document that cannot be built does not throw here: Load quietly returns the built-in
    /// level, and the test fails on its figures instead.
    /// </summary>
    private static LevelBuilder Build(params string[] sections)
    {
        Files.Replace(LevelDownloader.GetDownloadedLevelPath(eCharacter.ORVELLA, 0), Document(sections));
        return Load();
    }

    /// <summary>
    /// Each call sets up a new rig under its own root, so a builder returned earlier can still be
    /// compared. The rig is complete before the root wakes, and loading starts only after that.
    /// </summary>
    private static LevelBuilder Load()
    {
        var root = SceneObject.Asleep("Run");
        var level = LevelRig.Build(root);
        root.Wake();
        LevelLoader.Load(level.Parser, level.Builder, eCharacter.ORVELLA, 0);
        return level.Builder;
    }
}
