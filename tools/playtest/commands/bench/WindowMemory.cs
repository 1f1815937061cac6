using System.Globalization;
using Kelzo.Flow;
using Tumblix.Desktop;
using Row = Tumblix.Playtest.BenchCommand.Row;

namespace Tumblix.Playtest;

/// <summary>
/// The real window's memory as a player's game holds it: the game alone, in the desktop's own window, in a process of
/// its own, with its code compiled ahead as the published game's is, through the screens of the window's frame rows. The
/// bench's bare frame, with a context and pictures of its own, and the compiler's work on code that a published game
/// brings compiled, are no part of it; and it goes from screen to screen as a player does, not by the bench's short cut.
/// </summary>
internal static class WindowMemory
{
    public const string Option = "--window-memory";

    private const string Figure = "Real window memory, the game alone: peak, in play";
    private const string NativeFigure = "Real window memory, the game alone, native as published: peak, in play";
    private const long PeakReach = 400L << 20;
    private const long InPlayReach = 350L << 20;
    private const int SettlingFrames = 180;
    private const int PlayedFrames = 360;
    private const int Mission = 4;

    // Memory is read now and then while playing: the highest reading is the run's.
    private const int FramesBetweenReadings = 40;

    private static readonly eCharacter[] Backdrops = [eCharacter.WISPRA, eCharacter.TAMSEL, eCharacter.ORVELLA];

    private static string Reach => $"{PeakReach >> 20} MB, {InPlayReach >> 20} MB";

    private static string FigureHere => OnTheRuntime.IsIt ? Figure : NativeFigure;

    private static Row NoDisplay => new(FigureHere, "no display", Reach, false);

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
    /// In the load context of a launch, which takes the game's code as compiled ahead; in a native program, where all of
    /// it is, in the process itself, which the bench starts for this alone.
    /// </summary>
    public static Row[] Measure(Arguments arguments) =>
        OnTheRuntime.IsIt
            ? FreshContext.Ask<string[], Row[]>(MeasureHere, arguments.Words)
            : PlaytestJson.Read<Row[]>(MeasureHere(PlaytestJson.Write(arguments.Words)));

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
            return PlaytestJson.Write(new[] { NoDisplay });
        }
        using var window = new GameWindow(WindowPlacement.First);
        using var game = HeadlessGame.Boot(HostOptions.From(arguments) with { SharesProcess = false });
        game.Stepped = window.Draw;
        FTUXSaveManager.Instance.TutorialFTUX = false;

        // From the map into each run and home again, by the actions that the map's button and the pause popup's take.
        var flow = FlowManager.Instance;
        game.JumpTo(GameConstants.MAIN_MENU_VIEW);
        game.Step(SettlingFrames);
        var inPlay = 0L;
        foreach (var region in Backdrops)
        {
            CurrentMissionTracker.CurrentCharacterRegion = region;
            CurrentMissionTracker.CurrentMissionIndex = Mission;
            flow.TriggerAction(
                GameConstants.GO_TO_PLATFORMING_KEY,
                new() { [GameConstants.CHARACTER_SPECIFIC_MISSION] = region }
            );
            game.UntilView(GameConstants.PLATFORMING_VIEW);
            var player = new MissionPlayer(Navigation.Find<CharacterControllerContext>());
            game.Step(SettlingFrames);
            for (var frame = 1; frame <= PlayedFrames; frame++)
            {
                player.Act();
                game.Step();
                if (frame % FramesBetweenReadings == 0)
                    inPlay = Math.Max(inPlay, Status("VmRSS"));
            }
            player.LetGo();
            flow.TriggerAction(GameConstants.GO_TO_PLATFORMING_POPUP);
            game.UntilView(GameConstants.PLATFORMING_POPUP);
            flow.TriggerAction(GameConstants.PLATFORMING_POP_UP_MAIN_MENU);
            game.UntilView(GameConstants.MAIN_MENU_VIEW);
            game.Step(SettlingFrames);
        }
        game.Step(PlayedFrames);
        game.Stepped = null;

        var peak = Status("VmHWM");
        var row = new Row(
            FigureHere,
            $"{peak >> 20} MB, {inPlay >> 20} MB",
            Reach,
            peak < PeakReach && inPlay < InPlayReach
        );
        return PlaytestJson.Write(new[] { row });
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
