using System.Collections.Immutable;
using System.Globalization;
using Kelzo.Flow;
using Kelzo.UI.Components;
using SDL;
using Tumblix.Desktop;
using Tumblix.Scenes;
using static SDL.SDL3;
using Row = Tumblix.Playtest.BenchCommand.Row;

namespace Tumblix.Playtest;

/// <summary>
/// The real window's memory as a player's game holds it: the game alone, in the desktop's own window, in a process of
/// its own, with its code compiled ahead as the published game's is. It goes the way that a returning player goes from
/// the launch, by touch: the intro and the title as the launch shows them, the title's play, the map, a mission's play
/// button (by the edge icon that points at it when it is out of sight), the picker, the run, and home through the pause
/// popup, once for each backdrop. The bench's bare frame, with a context and pictures of its own, is no part of it.
/// </summary>
internal static class WindowMemory
{
    public const string Option = "--window-memory";

    /// <summary>Makes the data folder of a player who has played the tutorial and the first missions, and leaves.</summary>
    private const string ReturningPlayerOption = "--returning-player";

    private const string DataFolderOption = "--data-folder";

    private const string Figure = "Real window memory, a player's way from launch";
    private const string NativeFigure = "Real window memory, a player's way from launch, native as published";
    private const long PeakReach = 300L << 20;
    private const long InPlayReach = 260L << 20;
    private const long OnTheMapReach = 300L << 20;

    /// <summary>The fifth mission of each region, the first that lets the player pick who runs after the tutorial's.</summary>
    private const int Mission = 4;

    private const float LongestLaunch = 90;
    private const float PatienceSeconds = 60;
    private const float LookingSeconds = 2;
    private const float Margin = 0.1f;
    private const int MostLooks = 5;
    private const int SettlingFrames = 180;
    private const int PlayedFrames = 360;

    // Memory is read now and then, and at once after each screen: the highest reading in a run is the run's.
    private const int FramesBetweenReadings = 10;

    private static readonly TimeSpan LongestPreparation = TimeSpan.FromMinutes(5);

    private static readonly ImmutableArray<eCharacter> Backdrops =
    [
        eCharacter.WISPRA,
        eCharacter.TAMSEL,
        eCharacter.ORVELLA,
    ];

    private static readonly IReadOnlyDictionary<string, string> ScreenNames = new Dictionary<string, string>
    {
        [FrontScenes.Splash] = "the splash",
        [GameConstants.INTRO_VIDEO_VIEW] = "the intro",
        [GameConstants.NATIVE_MOVIE_PLAYER] = "a film",
        [FrontScenes.Warning] = "the notice",
        [GameConstants.LANDING_PAGE_VIEW_KEY] = "the title",
        [GameConstants.MAIN_MENU_VIEW] = "the map",
        [GameConstants.CHARACTER_SELECT_POPUP] = "the picker",
        [GameConstants.PLATFORMING_VIEW] = "a run",
        [GameConstants.PLATFORMING_POPUP] = "the pause popup",
    }.AsReadOnly();

    private static string FigureHere => OnTheRuntime.IsIt ? Figure : NativeFigure;

    /// <summary>The peak, the most held while a run is played, and the most held on the map while no change of screen is under way.</summary>
    private static Row[] Rows(Readings? memory) =>
        [
            Row("peak", PeakReach, memory?.Peak, $"; in {memory?.PeakScreen}"),
            Row("in play", InPlayReach, memory?.InPlay, ""),
            Row("on the map", OnTheMapReach, memory?.OnTheMap, ""),
        ];

    private static Row Row(string which, long reach, long? bytes, string where) =>
        new(
            $"{FigureHere}: {which}",
            bytes is { } held ? $"{held >> 20} MB{where}" : "no display",
            $"under {reach >> 20} MB",
            bytes < reach
        );

    /// <summary>
    /// Publishes this tool as a native program, as the game is published for Linux, and measures there: on the runtime
    /// the process also holds the compiler, the runtime's own code and what they make, some 40 to 50 MB that no Linux
    /// player's game carries. Where the program cannot be made, the figure is the runtime's, and the row says why.
    /// </summary>
    public static Row[] InNativeProgram(Arguments arguments)
    {
        string program;
        try
        {
            program = OperatingSystem.IsLinux()
                ? FirstPicture.Publish("tools/playtest/Tumblix.Playtest.csproj", "Tumblix.Playtest")
                : throw new InvalidOperationException("the game is published natively for Linux alone");
        }
        catch (InvalidOperationException problem)
        {
            var reason = problem.Message.Split('\n')[0];
            return
            [
                .. BenchCommand
                    .InProcessOfItsOwn(Option, arguments)
                    .Select(row => row with { Measured = $"{row.Measured} (on the runtime: {reason})" }),
            ];
        }
        return BenchCommand.InProcessOfItsOwn(Option, arguments, program);
    }

    /// <summary>
    /// On a returning player's data folder, which a process of its own makes first, so that what it took to make it is
    /// no part of the figure. On the runtime in the load context of a launch, which takes the game's code as compiled
    /// ahead; in a native program, where all of it is, in the process itself, which the bench starts for this alone.
    /// </summary>
    /// <exception cref="InvalidOperationException">The data folder cannot be made.</exception>
    public static Row[] Measure(Arguments arguments)
    {
        if (arguments.Flag(ReturningPlayerOption))
        {
            ReturnAsPlayer(arguments.Text(ReturningPlayerOption, ""));
            return [];
        }

        using var home = new TemporaryFolder();
        var made = OwnProcess.Run(LongestPreparation, null, "bench", Option, ReturningPlayerOption, home.Root);
        if (made.ExitCode != 0 || made.TimedOut)
            throw new InvalidOperationException($"The returning player's data folder was not made: {made.Errors}");

        string[] words = [.. arguments.Words, DataFolderOption, home.Root];
        return OnTheRuntime.IsIt
            ? AheadCode.Ask<string[], Row[]>(MeasureHere, words)
            : PlaytestJson.Read<Row[]>(MeasureHere(PlaytestJson.Write(words)));
    }

    /// <summary>
    /// The tutorial played, and the missions before the measured ones won, so that the title leads to the map and a
    /// mission of each backdrop is open there.
    /// </summary>
    private static void ReturnAsPlayer(string folder)
    {
        using var game = HeadlessGame.Boot(new HostOptions { DataFolder = folder });
        FTUXSaveManager.Instance.TutorialFTUX = false;
        FTUXSaveManager.Instance.PreviouslyCompleteTutorial = true;
        var progress = GameProgressTracker.Instance;
        foreach (var region in Backdrops)
        {
            for (var index = 0; index < Mission; index++)
                progress.SetMissionState(region, index, eMissionState.COMPLETED);
            progress.SetMissionState(region, Mission, eMissionState.AVAILABLE);
        }
    }

    private static string MeasureHere(string words)
    {
        var arguments = new Arguments(PlaytestJson.Read<string[]>(words));
        LargeBlocks.ReturnToTheSystem();
        try
        {
            GameWindow.ConnectToDisplay();
        }
        catch (LaunchException)
        {
            return PlaytestJson.Write(Rows(null));
        }
        using var window = new GameWindow(WindowPlacement.First, WindowIcon.Read);
        window.FindNativeDisplay();
        using var sound = BenchSound.Open();
        var memory = new Readings();
        var options = HostOptions.From(arguments) with
        {
            DataFolder = arguments.Text(DataFolderOption, ""),
            // The window draws from the first step, as the desktop's does once the game has a picture.
            BeforeLaunch = host =>
            {
                // As the desktop's, whose game has the process to itself.
                Collector.CollectBeside = Collector.InBackground;
                host.Stepped = () =>
                {
                    window.Draw();
                    memory.Take(host.FramesStepped);
                };
            },
        };
        using (var game = HeadlessGame.Launch(options))
        {
            PlayersWay(game, memory);
            game.Stepped = null;
            memory.Tell();
        }

        return PlaytestJson.Write(Rows(memory));
    }

    private static void PlayersWay(HeadlessHost game, Readings memory)
    {
        // The splash, the intro film and the notices after it go by themselves, as at every launch.
        game.UntilView(GameConstants.LANDING_PAGE_VIEW_KEY, LongestLaunch);
        game.Run(LookingSeconds);
        game.Tap("Play");
        ReachTheMap(game, memory);

        foreach (var region in Backdrops)
        {
            var mission =
                Navigation.Find<MainMenuView>().m_MissionManager.GetNextAvailableMissionBtnInRegion(region)
                ?? throw new InvalidOperationException($"No mission of {region.AssetName} is open on the map.");
            BringIntoSight(game, mission);
            memory.IsOnTheMap = false;
            game.Tap(mission.SceneObject.Name);
            game.UntilView(GameConstants.CHARACTER_SELECT_POPUP, PatienceSeconds);
            Pick(game, region);
            Run(game, memory);
            // A run whose last heart went has its popup open already.
            game.Until(
                () => Navigation.SettledView is GameConstants.PLATFORMING_VIEW or GameConstants.PLATFORMING_POPUP,
                PatienceSeconds,
                "the run or its popup to settle"
            );
            if (Navigation.SettledView == GameConstants.PLATFORMING_VIEW)
            {
                game.Tap("Pause");
                game.UntilView(GameConstants.PLATFORMING_POPUP, PatienceSeconds);
            }
            game.Run(LookingSeconds);
            game.Tap("Home");
            ReachTheMap(game, memory);
        }
        game.Step(PlayedFrames);
    }

    private static void ReachTheMap(HeadlessHost game, Readings memory)
    {
        game.UntilView(GameConstants.MAIN_MENU_VIEW, PatienceSeconds);
        memory.IsOnTheMap = true;
        game.Step(SettlingFrames);
    }

    /// <summary>
    /// Taps the edge icon that points at a mission out of sight, and the map flies there; where none shows, as for a
    /// mission at the very edge, drags the map towards it.
    /// </summary>
    private static void BringIntoSight(HeadlessHost game, MissionButton mission)
    {
        for (var look = 0; !IsInSight(mission); look++)
        {
            if (look == MostLooks)
                throw new TimeoutException($"The map did not bring {mission.SceneObject.Name} into sight.");
            var pointer = World
                .FindAll<TrackingIcon>()
                .Find(icon =>
                    icon.IsIconActive && Vector3.Distance(icon.TargetPosition, mission.Transform.Position) < 1
                );
            if (pointer is not null)
                game.Tap(Navigation.OnScreen(pointer.Transform));
            else
            {
                var middle = Screen.Size / 2;
                var away = Navigation.OnScreen(mission.Transform) - middle;
                game.Drag(middle + away / 2, middle - away / 2);
            }
            game.Run(LookingSeconds);
        }
    }

    private static bool IsInSight(MissionButton mission) =>
        Navigation.IsWellInside(Navigation.OnScreen(mission.Transform), Margin);

    /// <summary>The region's own flimp, and the picker's play button, each after a look, as a child takes.</summary>
    private static void Pick(HeadlessHost game, eCharacter region)
    {
        var card = World.FindAll<CharacterSelectButton>().Find(card => card.Character == region)!;
        game.Until(() => card.Button.IsEnabled, PatienceSeconds, "the cards to take touches");
        game.Run(LookingSeconds);
        game.Tap(card.SceneObject.Name);
        game.Until(() => Navigation.Find<UIButton>("Play").IsEnabled, PatienceSeconds, "the picker's play button");
        game.Run(LookingSeconds);
        game.Tap("Play");
        game.UntilView(GameConstants.PLATFORMING_VIEW, PatienceSeconds);
    }

    private static void Run(HeadlessHost game, Readings memory)
    {
        game.Until(() => World.FindAll<CharacterControllerContext>().Count == 1, PatienceSeconds, "the flimp to run");
        var player = new MissionPlayer(Navigation.Find<CharacterControllerContext>());
        for (var frame = 1; frame <= SettlingFrames + PlayedFrames; frame++)
        {
            memory.IsInPlay = frame > SettlingFrames;
            player.Act();
            game.Step();
        }
        memory.IsInPlay = false;
        player.LetGo();
    }

    /// <summary>
    /// The kernel's figures of this process: its peak, the screen on top when that last rose, and the most that it held
    /// while a run was played. Each screen's own figures are printed as it gives way, for whoever runs the row alone.
    /// </summary>
    private sealed class Readings
    {
        public long Peak { get; private set; }
        public long InPlay { get; private set; }

        /// <summary>The most held while the map shows and no change of screen is under way.</summary>
        public long OnTheMap { get; private set; }

        public bool IsOnTheMap { get; set; }
        public string PeakScreen { get; private set; } = Unnamed;
        public bool IsInPlay { get; set; }

        private string _screen = "";
        private long _heldOnScreen;

        public void Take(long frame)
        {
            // Each frame of a change of screen, when the pictures of both screens may be held at once.
            var flow = FlowManager.IsInstanceNull ? null : FlowManager.Instance;
            var isChanging = flow is null or { IsBusy: true };
            var screen =
                flow is null ? "the launch"
                : flow.CurrentView?.Key is { } key ? NameOf(key) + (isChanging ? ", changing screen" : "")
                : Unnamed;
            if (frame % FramesBetweenReadings != 0 && screen == _screen && !isChanging)
                return;
            if (screen != _screen)
            {
                Tell();
                (_screen, _heldOnScreen) = (screen, 0);
            }

            var (peak, held) = (Status("VmHWM"), Status("VmRSS"));
            _heldOnScreen = Math.Max(_heldOnScreen, held);
            if (peak > Peak)
                (Peak, PeakScreen) = (peak, screen);
            if (IsInPlay)
                InPlay = Math.Max(InPlay, held);
            if (IsOnTheMap && !isChanging)
                OnTheMap = Math.Max(OnTheMap, held);
        }

        /// <summary>Prints the figures of the screen on top since it came.</summary>
        public void Tell()
        {
            if (_screen.Length > 0)
                Console.WriteLine($"{_screen}: {_heldOnScreen >> 20} MB held at most, peak {Peak >> 20} MB");
        }

        private const string Unnamed = "a change of screen";

        private static string NameOf(string key) => ScreenNames.GetValueOrDefault(key, key);
    }

    /// <summary>A figure of this process's memory from the kernel, in bytes.</summary>
    private static long Status(string field)
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith(field + ":", StringComparison.Ordinal))
                return long.Parse(
                        line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1],
                        CultureInfo.InvariantCulture
                    ) * 1024;
        }
        return 0;
    }
}
