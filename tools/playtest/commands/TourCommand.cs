/*
 * Plays the game once for each screen shape along one fixed list of stops and saves a numbered
 * picture at each into that shape's subfolder. Run starts the shapes in parallel, one Trip each,
 * and gathers the failure texts they return; it succeeds only if there are none. Take walks Stops
 * in order with a single game, so a stop relies on the screen, progress and dialogs that earlier
 * ones left, and moving or dropping one changes where its successors start. Touches and the back
 * key lead through the first screens; later stops also jump to views and write progress directly.
 */
using System.Collections.Immutable;
using Engine.Ui;
using Kelzo.Flow;
using Kelzo.Settings.Views.Sections;
using Kelzo.UI.Components;

namespace Tumblix.Playtest;

/// <summary>
/// Walks every screen of the game on a screen of each shape and writes a picture of each: by touch where a child
/// goes, and by short cut to the screens that take a whole game to reach.
/// </summary>
internal static class TourCommand
{
    /// <summary>
    /// Used when --screen is not given. A name picks the device profile and also names the
    /// subfolder of its pictures.
    /// </summary>
    private static readonly ImmutableArray<string> Shapes = ["phone", "tablet", "tall"];

    public static bool Run(Arguments arguments)
    {
        var folder = Path.GetFullPath(arguments.Word(0, "The folder for the pictures"));
        var shapes = arguments.Flag("--screen") ? [arguments.Text("--screen", "")] : Shapes;
        var locale = arguments.Text("--locale", new HostOptions().Locale);
        var failures = new string[shapes.Length][];
        // Each trip writes only its own slot, so the parallel trips need no lock, and failures are
        // printed in the order of the shapes, whichever ends first.
        Parallel.For(0, shapes.Length, index => failures[index] = TakeApart(new(folder, shapes[index], locale)));

        foreach (var failure in failures.SelectMany(each => each))
            Console.Error.WriteLine(failure);
        // Counted on disk through all subfolders, so pictures that were already there count too;
        // the result rests on the failures alone.
        var pictures = Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories).Length;
        Console.WriteLine($"{pictures} pictures in {folder}");
        return failures.All(each => each.Length == 0);
    }

    private static string[] TakeApart(Trip trip) => Apart.Run(trip.Take);

    internal sealed record Trip(string Folder, string Shape, string Locale)
    {
        public string[] Take()
        {
            var folder = Path.Combine(Folder, Shape);
            Directory.CreateDirectory(folder);
            var options = new HostOptions { Device = DeviceProfile.Named(Shape), Locale = Locale };
            using var game = HeadlessGame.Launch(options);
            List<string> failures = [];
            var number = 0;
            foreach (var (name, reach) in Stops)
            {
                try
                {
                    reach(game);
                    // The number goes up only once reach has returned, so a stop that times out
                    // leaves no gap: if the third fails, the pictures run 01-title, 02-tutorial,
                    // 03-map-first-visit.
                    game.SavePng(Path.Combine(folder, $"{++number:00}-{name}.png"));
                }
                catch (Exception error) when (error is TimeoutException or InvalidOperationException)
                {
                    // The tour goes on from wherever the game stands, so one failure can bring on
                    // others further down the list. Other kinds of exception end the trip.
                    failures.Add($"{Shape}: {name}: {error.Message}");
                }
                // Read after failed stops as well as good ones; a logged error fails the run even
                // if the stop's picture was saved.
                failures.AddRange(game.TakeErrors().Select(text => $"{Shape}: {name}: logged {text}"));
            }
            return [.. failures];
        }
    }

    /// <summary>Each leaves the game on the screen of its name, from where the one before left it.</summary>
    private static readonly ImmutableArray<(string Name, Action<HeadlessHost> Reach)> Stops =
    [
        ("title", game => Settle(game, GameConstants.LANDING_PAGE_VIEW_KEY, 2)),
        (
            "tutorial",
            game =>
            {
                game.Tap("Play");
                Settle(game, GameConstants.TUTORIAL_VIEW_KEY, 4);
            }
        ),
        (
            "tutorial-hand",
            game =>
            {
                var tutorial = Navigation.Find<TutorialManager>();
                // Stops playing as soon as the tutorial waits for a touch, and leaves it waiting
                // for the picture. The next stop takes up the same tutorial with a new pupil.
                new TutorialPupil(game).PlayUntil(() => tutorial.IsWaitingForInput);
                game.Run(1);
            }
        ),
        (
            "map-first-visit",
            game =>
            {
                new TutorialPupil(game).PlayToTheEnd();
                Settle(game, GameConstants.MAIN_MENU_VIEW, 8);
            }
        ),
        (
            "map-back-key",
            game =>
            {
                game.Back();
                Settle(game, GameConstants.DIALOG_PROMPT_VIEW_KEY, 1);
            }
        ),
        (
            "character-select",
            game =>
            {
                // Leaves the prompt that the stop before raised; the map must be back before the
                // mission is opened.
                game.Back();
                game.UntilView(GameConstants.MAIN_MENU_VIEW);
                game.OpenMission(eCharacter.ORVELLA, 1, eCharacter.NONE);
                Settle(game, GameConstants.CHARACTER_SELECT_POPUP, 2);
            }
        ),
        (
            "character-chosen",
            game =>
            {
                var card = World.FindAll<CharacterSelectButton>().Find(card => card.Character == eCharacter.TALVIK)!;
                game.Until(() => card.Button.IsEnabled);
                game.Tap(card.SceneObject.Name);
                game.Run(3);
            }
        ),
        (
            "run-city",
            game =>
            {
                game.Until(() => Navigation.Find<UIButton>("Play").IsEnabled);
                game.Tap("Play");
                Settle(game, GameConstants.PLATFORMING_VIEW, 5);
            }
        ),
        (
            "run-paused",
            game =>
            {
                game.Tap("Pause");
                Settle(game, GameConstants.PLATFORMING_POPUP, 1);
            }
        ),
        ("run-farm", game => StartRun(game, eCharacter.TAMSEL, 5)),
        ("run-residential", game => StartRun(game, eCharacter.WISPRA, 4)),
        (
            "run-lost",
            game =>
            {
                StartRun(game, eCharacter.BRENLO, 2);
                game.WatchMission();
                game.Run(1);
            }
        ),
        (
            "upgrades",
            game =>
            {
                game.Tap("Home");
                game.UntilView(GameConstants.MAIN_MENU_VIEW);
                // Money and wins are given before the jump, so that the upgrade screen opens on
                // them. 27 is half of the 54 that the outro stop asks for, which suits the later
                // map-halfway picture.
                GameProgressTracker.Instance.IncrementCurrency(1000);
                Win(27);
                game.JumpTo(GameConstants.FLIMP_UPGRADE_VIEW);
                game.Run(3);
            }
        ),
        (
            "upgrade-question",
            game =>
            {
                game.Tap("BuyBrenlo");
                Settle(game, GameConstants.CONFIRMATION_POP_UP, 1);
            }
        ),
        (
            "upgrade-bought",
            game =>
            {
                game.Tap("Yes");
                game.UntilView(GameConstants.FLIMP_UPGRADE_VIEW);
                // Kept short because the overlay is part of this picture; the next stop waits
                // until it is inactive before it taps Back.
                game.Run(0.5f);
            }
        ),
        (
            "map-halfway",
            game =>
            {
                var effect = Navigation.Find<FlimpUpgradeView>().m_FlimpPowerScreen.m_Overlay.m_OverlayRenderer;
                game.Until(() => !effect.SceneObject.IsActive);
                game.Run(1.2f);
                game.Tap("Back");
                Settle(game, GameConstants.MAIN_MENU_VIEW, 4);
            }
        ),
        (
            "gate",
            game =>
            {
                game.Tap("Settings");
                game.UntilGate();
                game.Run(1);
            }
        ),
        (
            "settings",
            game =>
            {
                game.PassGate();
                Settle(game, GameConstants.SETTINGS_VIEW, 1);
            }
        ),
        (
            "settings-credits",
            game =>
            {
                var credits = Navigation.Find<CreditsSection>();
                game.Click(credits._toggle!);
                game.Run(1);
                // Past the end of the text, and back up to its row, which then stands at the top with the text below.
                var list = credits.GetAbove<ScrollView>()!;
                list.Reveal(credits.TextContent!.Require<UiRect>());
                // Lets the game take a frame with the first scroll before the second is asked for.
                game.Step();
                list.Reveal(credits._toggle!.Require<UiRect>());
                game.Run(1);
            }
        ),
        (
            "map-whole",
            game =>
            {
                game.Back();
                game.UntilView(GameConstants.MAIN_MENU_VIEW);
                // Each pinch closes from 0.8 to 0.1 of the screen's height, for example from 800
                // to 100 on a height of 1000.
                for (var i = 0; i < 4; i++)
                    game.Pinch(Screen.Size / 2, Screen.Height * 0.8f, Screen.Height * 0.1f);
                game.Run(2);
            }
        ),
        (
            "intro",
            game =>
            {
                game.JumpTo(GameConstants.INTRO_VIDEO_VIEW);
                game.Run(5);
            }
        ),
        (
            "outro",
            game =>
            {
                // A total, not an addition: if 27 are already won, 27 more are won here.
                Win(54);
                FTUXSaveManager.Instance.IsGameCompleted = true;
                game.JumpTo(GameConstants.MAIN_MENU_VIEW);
                FlowManager.Instance.TriggerAction(
                    GameConstants.GO_TO_OUTRO_VIDEO,
                    new() { [OutroEnding] = GameConstants.FLOW_CLOSE_KEY }
                );
                Settle(game, GameConstants.NATIVE_MOVIE_PLAYER, 5);
            }
        ),
        (
            "reset-question",
            game =>
            {
                // The film has to play to its end before the prompt comes, so this wait has a
                // limit of 300 seconds instead of the 60 in Settle.
                game.Until(() => Navigation.SettledView == GameConstants.DIALOG_PROMPT_VIEW_KEY, seconds: 300);
                game.Run(1);
            }
        ),
        (
            "map-complete",
            game =>
            {
                game.Back();
                Settle(game, GameConstants.MAIN_MENU_VIEW, 4);
            }
        ),
    ];

    /// <summary>What the film does when it ends: as after the last win, it closes.</summary>
    private const string OutroEnding = "FLOW_ACTION_ON_CLOSED";

    private static void Settle(HeadlessHost game, string view, float seconds)
    {
        // The given seconds count only from the moment the view is there, so a slow change of
        // screen does not shorten them.
        game.UntilView(view, seconds: 60);
        game.Run(seconds);
    }

    private static void StartRun(HeadlessHost game, eCharacter region, int mission)
    {
        game.StartMission(region, mission);
        game.Run(6);
    }

    /// <summary>Wins the first missions in the order in which they open.</summary>
    private static void Win(int missions)
    {
        var progress = GameProgressTracker.Instance;
        // Wins already there count towards the total, so a total already reached changes nothing.
        // The loop also ends, without an error, when no mission is open.
        while (progress.TotalMissionsCompleted() < missions && progress.GetAvailableMissions() is { Count: > 0 } open)
        {
            var (region, index) = open.MinBy(mission => mission.Value);
            progress.SetMissionState(region, index, eMissionState.COMPLETED);
            // Brings the open missions up to date after the win, since the next round chooses from
            // them again.
            progress.SetAvailableMissions(true, true);
        }
    }
}
