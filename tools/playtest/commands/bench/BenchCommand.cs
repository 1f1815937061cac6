using System.Collections.Immutable;
using System.Diagnostics;
using System.Threading;
using Kelzo.Flow;
using SkiaSharp;
using Tumblix.Desktop;

namespace Tumblix.Playtest;

/// <summary>
/// Measures how fast and how lean the game is, and prints each figure beside what it should reach. A benchmark: the
/// figures depend on the machine, so a missed one is reported and never fails the command.
/// </summary>
internal static class BenchCommand
{
    public static bool Run(Arguments arguments)
    {
        // The window's figures and the launches are measured in processes of their own, which this one starts.
        if (arguments.Flag(WindowOption))
        {
            // With the game's code compiled ahead, as a player's game has it: from its plain assemblies, each method
            // would be compiled on the drawing thread the first time that the run calls it, inside a timed frame.
            Console.WriteLine(
                PlaytestJson.Write(
                    OnTheRuntime.IsIt
                        ? AheadCode.Ask<string[], Row[]>(MeasureWindowFromJson, arguments.Words)
                        : WindowBench.Measure(arguments)
                )
            );
            return true;
        }
        if (arguments.Flag(WindowMemory.Option))
        {
            Console.WriteLine(PlaytestJson.Write(WindowMemory.Measure(arguments)));
            return true;
        }
        if (arguments.Flag(FirstPicture.FirstSessionOption))
        {
            FirstPicture.PlayFirstSession(arguments.Text(FirstPicture.FirstSessionOption, ""));
            return true;
        }

        var rows = AheadCode
            .Ask<string[], Row[]>(MeasureFromJson, arguments.Words)
            .Concat(InWindow(arguments))
            .ToArray();
        Console.WriteLine($"{"Figure", -58} {"Measured", -30} {"To reach", -26}");
        foreach (var (figure, measured, reach, isReached) in rows)
            Console.WriteLine($"{figure, -58} {measured, -30} {reach, -26} {(isReached ? "reached" : "MISSED")}");
        Console.WriteLine($"{rows.Count(row => row.IsReached)} of {rows.Length} reached");
        return true;
    }

    private const string WindowOption = "--window";
    private const double LaunchReach = 1.2;

    private static IEnumerable<Row> InWindow(Arguments arguments)
    {
        var rows = InProcessOfItsOwn(WindowOption, arguments);
        foreach (var row in rows)
            yield return row;
        foreach (var row in WindowMemory.InNativeProgram(arguments))
            yield return row;

        const string figure = "Launch of the published game to its first picture, against an empty window's";
        string[] players = ["new player", "returning player"];
        if (rows.Any(row => row.Measured == "no display"))
        {
            foreach (var player in players)
                yield return new($"{figure}: {player}", "no display", $"at most {LaunchReach} times", false);
            yield break;
        }
        if (!FirstPicture.IsMeasuredHere)
        {
            foreach (var player in players)
                yield return new(
                    $"{figure}: {player}",
                    "published and measured on Linux only",
                    $"at most {LaunchReach} times",
                    false
                );
            yield break;
        }
        var (game, returning, empty) = FirstPicture.Measure();
        yield return Launch(players[0], game);
        yield return Launch(players[1], returning);

        // The medians are weighed; the middle half of each side's launches shows how far the figure can be trusted.
        Row Launch(string player, FirstPicture.Spread launched) =>
            new(
                $"{figure}: {player}",
                $"{launched.Median / empty.Median:0.00} times ({Milliseconds(launched)} against {Milliseconds(empty)} ms)",
                $"at most {LaunchReach} times",
                launched.Median / empty.Median <= LaunchReach
            );

        static string Milliseconds(FirstPicture.Spread spread) =>
            $"{spread.Median * 1000:0}, {spread.Lower * 1000:0}–{spread.Upper * 1000:0}";
    }

    /// <summary>The rows that the bench measures with that option, in a process that it starts: this tool, or that program of it.</summary>
    public static Row[] InProcessOfItsOwn(string option, Arguments arguments, string? program = null)
    {
        string[] words = ["bench", option, .. arguments.Words];
        using var bench = program is null ? OwnProcess.Start(words) : OwnProcess.StartProgram(program, words);
        var complaint = bench.StandardError.ReadToEndAsync();
        var output = bench.StandardOutput.ReadToEnd();
        bench.WaitForExit();
        var last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
        if (bench.ExitCode != 0 || !last.StartsWith('['))
            throw new InvalidOperationException($"The bench in the window failed: {complaint.Result}{output}");
        return PlaytestJson.Read<Row[]>(last);
    }

    private static string MeasureWindowFromJson(string words) =>
        PlaytestJson.Write(WindowBench.Measure(new Arguments(PlaytestJson.Read<string[]>(words))));

    private static string MeasureFromJson(string words) =>
        PlaytestJson.Write(new Bench(new Arguments(PlaytestJson.Read<string[]>(words))).Measure());

    public sealed record Row(string Figure, string Measured, string Reach, bool IsReached);

    private sealed class Bench(Arguments arguments)
    {
        /// <summary>The mission whose document has the most entries.</summary>
        private static readonly (eCharacter Region, int Index) Busiest = (eCharacter.CORVANE, 8);

        private static readonly ImmutableArray<(string Name, eCharacter Region)> Backdrops =
        [
            ("Residential", eCharacter.WISPRA),
            ("Farm", eCharacter.TAMSEL),
            ("City", eCharacter.ORVELLA),
        ];

        /// <summary>The flow collects once the run's view is shown: that belongs to the change of screen.</summary>
        private const int SettlingFrames = 180;

        private const int DrawWidth = 1280;
        private const int DrawHeight = 720;
        private const int FramesDrawn = 120;
        private const int BlendedLayers = 5;
        private const float LongestScreenChange = 0.25f;
        private const int ShortLevelUnits = 120;
        private const float ComparedSeconds = 30;
        private const int WarmingTurns = 3;
        private const int ComparedTurns = 6;
        private const double PacedSeconds = 4;
        private const double Jitter = 0.1;
        private static readonly ImmutableArray<int> PacedRates = [20, 24, 30, 60, 144];

        private readonly List<Row> _rows = [];
        private HeadlessHost _game = null!;

        public List<Row> Measure()
        {
            using var game = _game = HeadlessGame.Boot(HostOptions.From(arguments));
            FTUXSaveManager.Instance.TutorialFTUX = false;
            StepSpeedAndAllocation();
            ScreenChanges();
            LongLevel();
            Pacing();
            Drawing();
            Memory();
            return _rows;
        }

        /// <summary>Times the game's steps alone: the scripted player thinks between them.</summary>
        private void StepSpeedAndAllocation()
        {
            PlayBusiest();
            var watch = new Stopwatch();
            var (frames, allocated, collections, collectionsAtTheEnd) = (0, 0L, (int?)null, 0);
            PlayBusiest(() =>
            {
                if (frames == SettlingFrames)
                    collections = GC.CollectionCount(2);
                var before = GC.GetAllocatedBytesForCurrentThread();
                watch.Start();
                _game.Step();
                watch.Stop();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                // The way back to the map collects, as every change of screen does: that is no longer the run.
                collectionsAtTheEnd = GC.CollectionCount(2);
                frames++;
            });
            var perFrame = allocated / (double)frames;
            var full = collectionsAtTheEnd - collections!.Value;

            var speed = frames * App.StepSeconds / watch.Elapsed.TotalSeconds;
            Add(
                $"Stepping the busiest mission without drawing ({Busiest.Region.AssetName}{Busiest.Index})",
                $"{speed:0} times real time",
                "100 times or more",
                speed >= 100
            );
            Add(
                "Managed allocation during a run (full GC after its first 3 s)",
                $"{perFrame / 1024:0.00} KB a frame, {full} full GC",
                "at most 1 KB, no full GC",
                perFrame <= 1024 && full == 0
            );
        }

        /// <summary>Plays it to the portal, stepping each frame as told.</summary>
        private void PlayBusiest(Action? step = null)
        {
            var player = new MissionPlayer(_game.StartMission(Busiest.Region, Busiest.Index));
            var run = PlatformingProgressTracker.Instance;
            Collect();
            while (run.CurrentProgress < 1)
            {
                player.Act();
                (step ?? (() => _game.Step()))();
            }
            player.LetGo();
            _game.UntilView(GameConstants.MAIN_MENU_VIEW, seconds: 60);
        }

        /// <summary>The longest single frame while one screen gives way to the next, steps only.</summary>
        private void ScreenChanges()
        {
            var longest = 0.0;
            var flow = FlowManager.Instance;
            CurrentMissionTracker.CurrentCharacterRegion = eCharacter.TAMSEL;
            CurrentMissionTracker.CurrentMissionIndex = 3;
            Time(
                () =>
                    flow.TriggerAction(
                        GameConstants.GO_TO_PLATFORMING_KEY,
                        new() { [GameConstants.CHARACTER_SPECIFIC_MISSION] = eCharacter.TAMSEL }
                    ),
                GameConstants.PLATFORMING_VIEW
            );
            _game.PlayMission();
            Time(() => { }, GameConstants.MAIN_MENU_VIEW);
            Time(() => flow.TriggerAction("GO_TO_FLIMP_UPGRADE"), GameConstants.FLIMP_UPGRADE_VIEW);
            Time(() => flow.TriggerAction(GameConstants.FLOW_CLOSE_KEY), GameConstants.MAIN_MENU_VIEW);
            Add(
                "Longest frame of a screen change (steps, no drawing)",
                $"{longest * 1000:0} ms",
                $"at most {LongestScreenChange * 1000:0} ms",
                longest <= LongestScreenChange
            );

            void Time(Action change, string view)
            {
                change();
                var watch = new Stopwatch();
                for (var frame = 0; frame < 3600 && Navigation.SettledView != view; frame++)
                {
                    watch.Restart();
                    _game.Step();
                    longest = Math.Max(longest, watch.Elapsed.TotalSeconds);
                }
            }
        }

        private void LongLevel()
        {
            // The runtime goes on compiling the step's code better for several turns, so the first turns are left
            // untimed and the order alternates: neither level is always the one stepped on the warmer code. The best
            // of several each, so that a busy moment of the machine does not decide.
            for (var turn = 0; turn < WarmingTurns; turn++)
            {
                StepTime(ShortLevelUnits);
                StepTime(10 * ShortLevelUnits);
            }
            var (shortLevel, longLevel) = (double.MaxValue, double.MaxValue);
            for (var turn = 0; turn < ComparedTurns; turn++)
            {
                if (turn % 2 == 0)
                    shortLevel = Math.Min(shortLevel, StepTime(ShortLevelUnits));
                longLevel = Math.Min(longLevel, StepTime(10 * ShortLevelUnits));
                if (turn % 2 == 1)
                    shortLevel = Math.Min(shortLevel, StepTime(ShortLevelUnits));
            }
            var change = longLevel / shortLevel - 1;
            Add(
                "Step time on a level ten times as long",
                $"{change:+0%;-0%;0%} ({shortLevel * 1e6:0} against {longLevel * 1e6:0} µs)",
                "within 10%",
                Math.Abs(change) <= 0.1
            );
        }

        /// <summary>The mean step over the first seconds of a level of flat ground with an obstacle every ten units.</summary>
        private double StepTime(int units)
        {
            var floors = Enumerable.Range(0, units / 8).Select(piece => Entry(piece * 8, ModuleNames.FLAT_8, "{}"));
            var obstacles = Enumerable
                .Range(1, units / 10 - 2)
                .Select(at => Entry(at * 10, ModuleNames.OBSTACLE, """{"Height":0}"""));
            var level = $$"""{"FLOORS":[{{string.Join(',', floors)}}],"OBSTACLES":[{{string.Join(',', obstacles)}}]}""";
            var player = new MissionPlayer(_game.StartLevel(level));
            Collect();
            var watch = new Stopwatch();
            var frames = (int)(ComparedSeconds / App.StepSeconds);
            for (var frame = 0; frame < frames; frame++)
            {
                player.Act();
                watch.Start();
                _game.Step();
                watch.Stop();
            }
            var seconds = watch.Elapsed.TotalSeconds / frames;
            player.LetGo();
            _game.JumpTo(GameConstants.MAIN_MENU_VIEW);
            File.Delete(LevelDownloader.GetDownloadedLevelPath(eCharacter.TAMSEL, 0));
            return seconds;

            static string Entry(int unit, string module, string attributes) =>
                $$"""{"StartingUnit":{{unit}},"ModuleName":"{{module}}","Attributes":{{attributes}}}""";
        }

        /// <summary>
        /// Each screen's frames against bare ones drawn in turns with them, so that a busy moment of the machine falls
        /// on both: the worst run's, and the map's, which stays on screen as long as any run.
        /// </summary>
        private void Drawing()
        {
            using var surface = SKSurface.Create(new SKImageInfo(DrawWidth, DrawHeight, SKColorType.Rgba8888));
            using var bare = new BareFrame(DrawWidth, DrawHeight, gpu: null);
            var worst = new Drawn(0, 0, 0, "");
            foreach (var (name, region) in Backdrops)
            {
                var player = new MissionPlayer(_game.StartMission(region, 4));
                var run = Drawn.Of(DrawTimes(() => player.Act(), surface, bare), name);
                worst = run.Ratio > worst.Ratio ? run : worst;
                player.LetGo();
            }
            _game.JumpTo(GameConstants.MAIN_MENU_VIEW);
            var map = Drawn.Of(DrawTimes(() => { }, surface, bare), "the map");

            AddDrawn($"A frame at {DrawWidth}x{DrawHeight} on the CPU, worst run: {worst.Where}", worst, RunReach);
            AddDrawn($"A frame at {DrawWidth}x{DrawHeight} on the CPU: {map.Where}", map, MapReach);

            void AddDrawn(string figure, Drawn drawn, double reach) =>
                Add(
                    figure,
                    $"{drawn.Ratio:0.00} x bare ({drawn.Median * 1000:0} ms), 99th {drawn.Top / drawn.Median:0.00} x",
                    $"{reach} x bare, 99th {TopReach} x median",
                    drawn.Ratio <= reach && drawn.Top <= TopReach * drawn.Median
                );
        }

        private const double RunReach = 1.5;
        private const double MapReach = 1.2;
        private const double TopReach = 2;

        /// <summary>A screen's median frame against the bare one's, and its own median and 99th percentile, in seconds.</summary>
        private readonly record struct Drawn(double Ratio, double Median, double Top, string Where)
        {
            public static Drawn Of((double[] Game, double[] Bare) times, string where)
            {
                Array.Sort(times.Game);
                Array.Sort(times.Bare);
                var (median, top) = (times.Game[times.Game.Length / 2], times.Game[(int)(times.Game.Length * 0.99)]);
                return new(median / times.Bare[times.Bare.Length / 2], median, top, where);
            }
        }

        /// <summary>A game frame's drawing and a bare frame's, in turns, on surfaces of the same size.</summary>
        private (double[] Game, double[] Bare) DrawTimes(Action beforeEachFrame, SKSurface surface, BareFrame bare)
        {
            var (game, bareTimes) = (new double[FramesDrawn], new double[FramesDrawn]);
            var watch = new Stopwatch();
            for (var frame = -10; frame < FramesDrawn; frame++)
            {
                watch.Restart();
                surface.Canvas.Clear(SKColors.Black);
                bare.Draw(surface.Canvas);
                surface.Flush();
                if (frame >= 0)
                    bareTimes[frame] = watch.Elapsed.TotalSeconds;

                beforeEachFrame();
                _game.Step();
                watch.Restart();
                _game.Draw(DrawWidth, DrawHeight);
                if (frame >= 0)
                    game[frame] = watch.Elapsed.TotalSeconds;
            }
            return (game, bareTimes);
        }

        /// <summary>
        /// Plays in real time as the window does, with frames that come at each rate give or take a tenth, and
        /// compares the game's time with the time that passed.
        /// </summary>
        private void Pacing()
        {
            var (worst, worstRate) = (1.0, 0);
            foreach (var rate in PacedRates)
            {
                var player = new MissionPlayer(_game.StartMission(eCharacter.TAMSEL, 4));
                var pacer = new StepPacer(App.StepSeconds);
                var jitter = new Random(rate);
                var watch = Stopwatch.StartNew();
                var (due, last, steps) = (0.0, 0.0, 0);
                while (due < PacedSeconds)
                {
                    due += (1 + Jitter * (2 * jitter.NextDouble() - 1)) / rate;
                    WaitUntil(watch, due);
                    var now = watch.Elapsed.TotalSeconds;
                    var taken = pacer.Advance(now - last);
                    last = now;
                    for (var step = 0; step < taken; step++)
                    {
                        player.Act();
                        _game.Step();
                    }
                    steps += taken;
                }
                player.LetGo();
                var ratio = steps * App.StepSeconds / last;
                if (Math.Abs(ratio - 1) > Math.Abs(worst - 1))
                    (worst, worstRate) = (ratio, rate);
            }
            _game.JumpTo(GameConstants.MAIN_MENU_VIEW);
            Add(
                $"Game time against real time, {PacedRates[0]} to {PacedRates[^1]} frames a second, ±{Jitter:0%}",
                worstRate == 0 ? $"{worst:0.000} x at every rate" : $"{worst:0.000} x at worst, at {worstRate}",
                "1.00 x (within 1%)",
                Math.Abs(worst - 1) <= 0.01
            );

            // Sleeps while there is time to spare, and waits out the last millisecond awake.
            static void WaitUntil(Stopwatch watch, double seconds)
            {
                while (seconds - watch.Elapsed.TotalSeconds > 0.002)
                    Thread.Sleep(1);
                while (watch.Elapsed.TotalSeconds < seconds)
                    Thread.SpinWait(100);
            }
        }

        private void Memory()
        {
            var (afterFive, peakAfterFive) = (0L, 0L);
            var played = 0;
            foreach (var region in GameConstants.CHARACTERS)
            {
                for (var index = 0; index < GameConstants.NUM_MISSIONS_PER_REGION; index++)
                {
                    _game.StartMission(region, index);
                    _game.PlayMission();
                    _game.UntilView(GameConstants.MAIN_MENU_VIEW, seconds: 60);
                    if (++played == 5)
                        (afterFive, peakAfterFive) = (Settled(), Peak());
                }
            }
            var afterAll = Settled();
            var peak = Peak();
            var growth = afterAll / (double)afterFive - 1;
            Add(
                "Peak memory, headless (no window, no GPU)",
                $"{peak >> 20} MB ({peakAfterFive >> 20} MB after 5 missions)",
                "at most 500 MB",
                peak <= 500L << 20
            );
            // It is there to catch a leak: holding less after many missions than after a few is no fault.
            Add(
                $"Memory growth after {played} missions against after 5 (a leak)",
                $"{growth:+0%;-0%;0%} ({afterFive >> 20} to {afterAll >> 20} MB)",
                "at most +10%",
                growth <= 0.1
            );

            static long Peak()
            {
                using var process = Process.GetCurrentProcess();
                return process.PeakWorkingSet64;
            }

            static long Settled()
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                using var process = Process.GetCurrentProcess();
                return process.WorkingSet64;
            }
        }

        /// <summary>Leaves the garbage of building a level behind, as the flow does after it has loaded a view.</summary>
        private static void Collect()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        private void Add(string figure, string measured, string reach, bool isReached) =>
            _rows.Add(new(figure, measured, reach, isReached));
    }
}
