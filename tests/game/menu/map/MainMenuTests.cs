/*
 * Tests the map screen in a headless game. Boot starts it with a number of won missions and, where
 * needed, an amount of currency or a device; the border test builds a Course instead. A test then
 * gets to the map by OpenMap, by leaving the tutorial or by returning from a win, acts on it with
 * taps, presses or status reports, and runs the game until a view or state is reached. Results are
 * read from the live objects behind View, Missions and Eye, so they are valid only while the game
 * runs.
 */
using Kelzo.Advertising;
using Kelzo.Advertising.Helpers;
using Kelzo.Advertising.Services;
using Kelzo.Audio;
using Kelzo.Audio.Voiceovers;
using Kelzo.Configurations;
using static Tumblix.Tests.Menu.MapVisit;
using FlowManager = Kelzo.Flow.FlowManager;

namespace Tumblix.Tests.Menu;

public sealed class MainMenuTests
{
    [Fact]
    public void After_the_tutorial_Vexmor_takes_the_colours_and_the_first_mission_opens()
    {
        using var game = Boot(wins: 0);
        game.LeaveTutorial();
        var intro = View.m_IntroReveal;
        var first = Missions.MissionButtons[eCharacter.ORVELLA][0];
        Assert.False(first.IsPlayVisualShowing);

        // The waits follow the order of the intro: the storm appears, Vexmor reaches his place,
        // and only then does the mask close. Its radius must still be 1000 on his arrival and
        // shrink to 0 afterwards.
        game.Until(() => intro.m_Maelstrom.SceneObject.IsActive);
        game.Until(() => intro.m_Vexmor.LocalPosition == Vector3.Zero);
        Assert.Equal(1000, intro.m_Mask.OwnMaterial.GetFloat("_Radius"));
        game.Until(() => intro.m_Mask.OwnMaterial.GetFloat("_Radius") == 0);
        game.UntilView(GameConstants.MAIN_MENU_VIEW);

        // The intro has to hand over with the camera level and exactly above the first mission,
        // which is then tapped by name.
        Assert.Equal(first.Transform.Position.XY, Eye.Transform.Position.XY);
        Assert.Equal(0, Eye.Transform.Angle);
        game.Tap("Orvella0");
        game.UntilView(GameConstants.CHARACTER_SELECT_POPUP);
        Assert.Empty(Eye.Transform.GetAllBelow<PolygonCollider2D>());
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_map_dropped_without_closing_leaves_its_border_in_the_way_of_no_later_run()
    {
        // Starting the flow over drops the map unclosed; more borders than a sweep reports once hid every spring.
        using var run = new Course(
            "Flat4 Gap:Width=5",
            "Spring@2:Height=4 SpringEnd@12",
            beforehand: game =>
            {
                // The <= makes one visit more than MAX_COLLISIONS, so if each visit left a border,
                // there would be more of them than one sweep can report.
                for (var visit = 0; visit <= PlatformingConstants.MAX_COLLISIONS; visit++)
                    game.OpenMap();
            }
        );
        // Inactive colliders count too, so a border that was merely switched off is also found.
        Assert.Empty(Eye.Transform.GetAllBelow<Collider2D>(includeInactive: true));

        run.Until(eCharacterStateID.SPRING_STATE);
        run.Game.Until(() => run.Runner.IsOnGround);
        // The spring ends in column 12, so a runner who was really thrown lands within that
        // column.
        Assert.InRange(run.At.X, Course.X(12), Course.X(13));
    }

    [Theory]
    [InlineData("phone", "GO_TO_PLATFORMING_MINIGAME")]
    [InlineData("low-end", "GO_TO_PLATFORMING_MINIGAME_LOADING")]
    public void Only_an_open_mission_starts_and_a_flimps_own_starts_without_asking_who_runs(
        string device,
        string action
    )
    {
        using var game = Boot(wins: 2, device: DeviceProfile.Named(device));
        // States are set before the map opens, so that it is built with mission 2 open. Missions 0
        // and 3 are the ones whose taps must do nothing.
        GameProgressTracker.Instance.SetMissionState(eCharacter.ORVELLA, 1, eMissionState.UNAVAILABLE);
        GameProgressTracker.Instance.SetMissionState(eCharacter.ORVELLA, 2, eMissionState.AVAILABLE);
        game.OpenMap();
        View.m_NavigationManager.SetZoom(1);
        game.Tap("Orvella0");
        game.Tap("Orvella3");
        Assert.Equal(GameConstants.MAIN_MENU_VIEW, Navigation.SettledView);
        Assert.Equal(
            "Orvella_Up",
            Navigation.Find<MissionUIButton>("Orvella2").m_CharacterMissionIconSprite.CurrentSprite
        );

        game.Tap("Orvella2");
        // Nothing answers a character choice here, so a popup asking for one would keep the game
        // from getting this far.
        game.UntilView(GameConstants.PLATFORMING_VIEW);

        // The phone goes straight to the mission, while the low-end device has to take the action
        // with the loading screen.
        Assert.Equal(action, FlowManager.Instance.LastUsedActionKey);
        Assert.Equal(
            (eCharacter.ORVELLA, 2),
            (CurrentMissionTracker.CurrentCharacterRegion, CurrentMissionTracker.CurrentMissionIndex)
        );
    }

    /// <summary>
    /// The two amounts lie on either side of the limit: 299 is one short, and 300 is just enough.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void Vexmor_points_at_the_upgrade_button_once_the_first_upgrade_can_be_bought(int currency, bool isPrompted)
    {
        using var game = Boot(wins: 0, currency);
        game.ReturnFromWin();
        game.FinishPayoff();
        game.Run(3);
        // The prompt is an exchange: the dark quad and the upgrade panel come in while the
        // settings panel goes out, and without a prompt all three are the other way round.
        Assert.Equal(isPrompted, View.m_FlimpUpgradeBlackQuad.SceneObject.IsActive);
        Assert.Equal(isPrompted, !View.m_UpgradeButtonPanel.IsHidden);
        Assert.Equal(isPrompted, View.m_SettingsButtonPanel.IsHidden);
        if (!isPrompted)
            return;

        // A tap beside the highlighted button must be swallowed by the prompt and leave the map
        // where it is.
        game.Tap(Screen.Size / 2);
        Assert.Equal(GameConstants.MAIN_MENU_VIEW, Navigation.SettledView);
        game.Tap("Upgrade");
        game.UntilView(GameConstants.FLIMP_UPGRADE_VIEW);
        Assert.False(View.m_FlimpUpgradeBlackQuad.SceneObject.IsActive);

        game.Tap("BuyCorvane");
        game.UntilView(GameConstants.CONFIRMATION_POP_UP);
        game.Tap("Yes");
        game.Run(6);
        game.Tap("Back");
        game.UntilView(GameConstants.MAIN_MENU_VIEW);
        game.Run(1);
        // Both parts must be false: after the purchase the settings are back and the darkness is
        // gone.
        Assert.False(View.m_SettingsButtonPanel.IsHidden || View.m_FlimpUpgradeBlackQuad.SceneObject.IsActive);
        Assert.Equal(
            UpgradeUIButton.CANNOT_UPGRADE_ANIMATION_BUTTON_UP,
            View.m_UpgradeButton.m_UpgradeButtonAnim.CurrentAnimation
        );
    }

    [Fact]
    public void The_map_opens_when_no_mission_is_left_to_fly_to()
    {
        using var game = Boot(wins: 54);
        // Leaves the game unfinished by its flag although no mission is left, so the map opens
        // without a target for its camera.
        FTUXSaveManager.Instance.IsGameCompleted = false;
        game.OpenMap();
        Assert.Equal(GameConstants.MAIN_MENU_VIEW, Navigation.SettledView);
    }

    [Fact]
    public void An_idle_map_keeps_prompting_draws_back_and_sends_birds_clouds_and_balloons()
    {
        using var game = Boot(wins: 30);
        game.OpenMap();
        var prompts = 0;
        // Counts from here on, so lines spoken while the map was opening are left out.
        VoiceoverManager.VoiceoverStarted += line => prompts += line.Resource!.Name.Contains("INACTIVITY") ? 1 : 0;

        var open = Missions.GetAllAvailableMissions();
        game.Until(() => open.Exists(mission => mission.PlayButtonVisual.Transform.LocalScale.X > 1.2f), seconds: 10);
        // These waits run one after another on the same clock, and prompts are counted during all
        // of them. The birds, clouds and balloons therefore have to turn up before a fifth prompt,
        // or the exact count of 4 below is missed.
        game.Until(() => View.m_BalloonsManager!.m_BalloonParticles.Particles.Length > 0, seconds: 60);
        game.Until(() => World.FindAll<Bird>().Exists(bird => bird.IsMoving), seconds: 30);
        game.Until(() => World.FindAll<MapCloud>().Exists(cloud => cloud.IsMoving), seconds: 30);
        game.Until(() => prompts == 4, seconds: 150);

        // After the long idle time the camera must have drawn back to its default size.
        Assert.Equal(MainMenuConstants.MAIN_MENU_DEFAULT_ORTHOGRAPHIC_SIZE, Eye.Size);
        Assert.NotEqual(0, Navigation.Find<Transform>("OrvellaWheel").LocalAngle);
    }

    [Fact]
    public void An_advertisement_hushes_the_map_and_takes_its_settings_button_until_it_is_dismissed()
    {
        using var game = Boot(wins: 2);
        AdvertisementHelper.RegisterAdvertisement(new StandInAds(), nameof(StandInAds));
        game.OpenMap();
        game.Run(2);
        // The listener is the way by which a service reports to the game, so the test can play an
        // advertisement's course without showing one.
        var ads = AdvertisementHelper.GetAdServiceFromName(nameof(StandInAds))!.Listener;
        var storm = View.m_MaelstromWrapper.m_AudioSource;
        Assert.True(storm.IsPlaying && !View.m_SettingsButtonPanel.IsHidden);

        // Checked without a frame in between: the hush has to take effect within the report
        // itself. The return after the dismissal is given a second.
        ads.SendServiceStatus(AdvertisementServiceStatus.AdDisplayed);
        Assert.True(View.m_SettingsButtonPanel.IsHidden);
        Assert.False(storm.IsPlaying);
        Assert.True(AudioManager.Instance.MusicPaused && VoiceoverManager.Instance.IsPaused);

        ads.SendServiceStatus(AdvertisementServiceStatus.AdDismissed);
        game.Run(1);
        Assert.False(View.m_SettingsButtonPanel.IsHidden);
        Assert.True(storm.IsPlaying);
        Assert.False(AudioManager.Instance.MusicPaused || VoiceoverManager.Instance.IsPaused);
    }

    [Fact]
    public void The_storm_whirls_faster_and_growls_while_it_is_held()
    {
        using var game = Boot(wins: 0);
        game.OpenMap();
        var storm = View.m_IntroReveal.m_Maelstrom;
        var calm = TurnInHalfASecond();
        // The lower limit matters for the comparison below: with a storm that stood still, three
        // times calm would be 0 and nearly any movement would pass.
        Assert.InRange(calm, 1, 30);

        game.Press(Navigation.OnScreen(storm.Transform));
        game.Run(1);
        // The press is still held while this is measured, since the helper runs the game for
        // another half second.
        Assert.True(TurnInHalfASecond() > 3 * calm);
        Assert.True(AudioManager.Instance.IsLoopingSFXPlaying("MAELSTROM_LOOP"));

        game.Release(Navigation.OnScreen(storm.Transform));
        game.Run(2);
        // Two seconds are allowed for slowing down, and the turn must then be within 1 of the calm
        // value.
        Assert.Equal(calm, TurnInHalfASecond(), 1f);
        Assert.False(AudioManager.Instance.IsLoopingSFXPlaying("MAELSTROM_LOOP"));

        // Moves the game on by half a second with each call, and returns how far the last cloud
        // layer turned meanwhile.
        float TurnInHalfASecond()
        {
            var ring = storm.m_CloudLayers[^1].m_RotationAnchor;
            var before = ring.LocalAngle;
            game.Run(0.5f);
            return Maths.AngleBetween(before, ring.LocalAngle);
        }
    }

    /// <summary>A service that shows nothing: only its status reports are used.</summary>
    private sealed class StandInAds : AdWrapper
    {
        /// <summary>
        /// Throws so that the test fails if the game ever tries to create or configure this service
        /// instead of just hearing its reports.
        /// </summary>
        protected override void CreateInstance() => throw new NotSupportedException();

        protected override DynamicConfiguration GetWrapperConfiguration() => throw new NotSupportedException();
    }
}
