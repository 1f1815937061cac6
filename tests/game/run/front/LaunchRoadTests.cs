/*
 * Follows the road from launch to title, tutorial or map, along with the outro at the other end of
 * the game and the in-app console. Most tests jump to a scene, act as the player or the device
 * would, and wait for the view that should follow. Where the road itself matters, a handler on
 * Stage.Loaded collects scene names, and it has to be attached before the scenes in question load.
 */
using Engine.Ui;
using Kelzo.CrossPromo;
using Kelzo.Flow;
using Tumblix.Scenes;
using Tumblix.Tests.Menu;

namespace Tumblix.Tests;

public class LaunchRoadTests
{
    private const string Player = "NATIVE_MOVIE_PLAYER";

    [Fact]
    public void A_first_launch_plays_both_videos_and_then_waits_at_the_title_with_music()
    {
        List<string> loaded = [];
        Stage.Loaded += (scene, _) => loaded.Add(scene.Name);
        using var game = HeadlessGame.Launch();
        var start = Clock.Time;

        game.UntilView(TitleScene.Name);
        // Measured on the game's own clock, from the launch until the title has settled, with both
        // films played in full.
        Assert.InRange(Clock.Time - start, 14, 16);
        game.Run(seconds: 2);

        Assert.True(game.Listen(seconds: 1) > 0.01f);
        // SkipWhile drops whatever was loaded ahead of the splash. The player is listed twice
        // because each film loads it anew.
        Assert.Equal(
            [
                FrontScenes.Splash,
                Player,
                FrontScenes.Intro,
                Player,
                FrontScenes.Warning,
                LegalScenes.StepName,
                TitleScene.Name,
            ],
            loaded.SkipWhile(name => name != FrontScenes.Splash)
        );
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// Minimising at the title counts as pressing Play. A low-end device reaches the same tutorial
    /// by a different action, one that goes through loading.
    /// </summary>
    [Theory]
    [InlineData(true, false, "phone", "GO_TO_TUTORIAL")]
    [InlineData(false, false, "phone", "GO_TO_MAIN_MENU")]
    [InlineData(false, true, "phone", "GO_TO_MAIN_MENU")]
    [InlineData(true, false, "low-end", "GO_TO_TUTORIAL_LOADING")]
    public void The_title_leads_to_the_tutorial_only_while_that_is_due(
        bool isDue,
        bool byMinimising,
        string device,
        string action
    )
    {
        using var game = HeadlessGame.Boot(new() { Device = DeviceProfile.Named(device) });
        FTUXSaveManager.Instance.TutorialFTUX = isDue;
        game.JumpTo(TitleScene.Name);

        if (byMinimising)
            game.LeaveFor(TimeSpan.FromSeconds(5));
        else
            game.Tap("Play");

        // The action is awaited before the view because both tutorial cases end on the same view;
        // only the key tells the direct way from the one through loading.
        game.Until(() => FlowManager.Instance.LastUsedActionKey == action, awaited: action);
        game.UntilView(isDue ? GameConstants.TUTORIAL_VIEW_KEY : GameConstants.MAIN_MENU_VIEW);
    }

    [Fact]
    public void A_drawer_that_skips_the_landing_page_has_the_warning_lead_past_the_title()
    {
        using var server = new SampleDataServer
        {
            Documents = { ["KelzoNetworkDrawer"] = """{ "SkipLandingPage": true }""" },
        };
        using var device = new Installation();
        device.Use(server);

        device.Launch(game =>
        {
            CrossPromoDrawer.PrewarmInstance();
            // Waits until the configuration has really come from the server, since SkipLandingPage
            // is set only in the document served there.
            game.Await(() => CrossPromoDrawer.CurrentConfiguration?.DidReceiveDataFromServer == true);
            List<string> loaded = [];
            Stage.Loaded += (scene, _) => loaded.Add(scene.Name);

            // It moves on as soon as it has opened, too soon for a jump to it to settle.
            FlowManager.Instance.LaunchWithAction("", FrontScenes.Warning, clearViews: true);
            game.UntilView(GameConstants.TUTORIAL_VIEW_KEY);
            Assert.DoesNotContain(TitleScene.Name, loaded);
        });
    }

    [Fact]
    public void A_full_device_is_held_after_the_intro_until_there_is_room()
    {
        using var game = HeadlessGame.Boot();
        var room = game.Hardware.FreeBytes;
        game.Hardware.FreeBytes = 0;
        game.JumpTo(FrontScenes.Intro);
        game.UntilView("DIALOG_PROMPT");

        // Going back does not get round the prompt: with no free space it is still the settled
        // view two seconds later.
        game.Back();
        game.Run(seconds: 2);
        Assert.Equal("DIALOG_PROMPT", Navigation.SettledView);

        game.Hardware.FreeBytes = room;
        // The same key press now leads on to the title, so the free space is looked at again on
        // each attempt and not just once.
        game.Back();
        game.UntilView(TitleScene.Name, seconds: 3);
    }

    [Fact]
    public void The_last_win_plays_the_outro_once_and_comes_back_to_the_map()
    {
        // The game counts as complete at 54 wins (see GameProgressTests), so 53 stands one short
        // of the end.
        using var game = MapVisit.Boot(wins: 53);
        game.ReturnFromWin();

        game.UntilView(Player);
        Assert.False(FadingOverlay.Instance.IsShowing);
        game.Until(() => Stage.Find(FrontScenes.Outro) is null);
        // These seconds give the outro time to start a second time, which the view count of 1
        // would then disprove.
        game.Run(seconds: 3);

        Assert.NotNull(Stage.Find(GameConstants.MAIN_MENU_VIEW));
        Assert.False(FadingOverlay.Instance.IsShowing);
        Assert.Equal(1, VideoKit.Video("Outro").ViewCount);
    }

    [Fact]
    public void The_console_lists_the_log_and_can_collapse_and_clear_it()
    {
        using var game = new HeadlessHost();
        SceneObject.Create("Console").Add<InAppConsoleDisplay>();
        SceneObject.Create("Events").Add<EventSystem>();
        Log.Info("again");
        Log.Info("again");
        game.Step(3);

        // The tuple is evaluated from left to right, and each tap builds on the one before:
        // nothing is listed while the console is closed, opening it shows both lines, collapsing
        // merges them into one, and clearing leaves none.
        Assert.Equal((0, 2, 1, 0), (Lines(), LinesAfter("Console"), LinesAfter("Collapse"), LinesAfter("Clear")));

        int Lines() => World.FindAll<Label>().Count(label => label.Text == "again");

        int LinesAfter(string button)
        {
            // The buttons are found by their text and tapped at the label's position, so a button
            // must be on screen when its turn comes.
            game.Tap(World.FindAll<Label>().First(label => label.Text == button).Transform.Position.XY);
            game.Step(3);
            return Lines();
        }
    }
}
