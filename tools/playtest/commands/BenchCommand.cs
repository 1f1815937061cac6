/*
 * Plays the game headless through a series of measurements and prints a table of the figures. Run
 * passes the words to MeasureFromJson through FreshContext and gets the rows back, both as JSON.
 * There a Bench boots one game and shares it, in _game, between the measurements, which run one
 * after the other and append to _rows. Each of them leaves the game at the main menu, where the
 * next one starts, so a measurement that is added must do so too.
 */
using System.Diagnostics;
using System.Text.Json;
using Kelzo.Flow;
using SkiaSharp;

namespace Tumblix.Playtest;

/// <summary>
/// Measures how fast and how lean the game is, and prints each figure beside what it should reach. A benchmark: the
/// figures depend on the machine, so a missed one is reported and never fails the command.
/// </summary>
internal static class BenchCommand
{
    public static bool Run(Arguments arguments)
    {
        // Arguments and rows cross as JSON text, so what goes over has to survive serialising: the
        // words go instead of the Arguments object, and the list that Measure returns comes back
        // as an array.
        var rows = FreshContext.Ask<string[], Row[]>(MeasureFromJson, arguments.Words);
        Console.WriteLine($"{"Figure", -58} {"Measured", -30} {"To reach", -26}");
        foreach (var (figure, measured, reach, isReached) in rows)
            Console.WriteLine($"{figure, -58} {measured, -30} {reach, -26} {(isReached ? "reached" : "MISSED")}");
        Console.WriteLine($"{rows.Count(row => row.IsReached)} of {rows.Length} reached");
        return true;
    }

    private static string MeasureFromJson(string words) =>
        JsonSerializer.Serialize(new Bench(new Arguments(JsonSerializer.Deserialize<string[]>(words)!)).Measure());

    /// <summary>
    /// Travels as JSON and is taken apart by position in Run, so a change in the order of its
    /// parameters must be made there too.
    /// </summary>
    public sealed record Row(string Figure, string Measured, string Reach, bool IsReached);

    private sealed class Bench(Arguments arguments)
    {
        /// <summary>The mission whose document has the most entries.</summary>
        private static readonly (eCharacter Region, int Index) Busiest = (eCharacter.CORVANE, 8);

        private static readonly (string Name, eCharacter Region)[] Backdrops =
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

        private readonly List<Row> _rows = [];
        private HeadlessHost _game = null!;

        /// <summary>
        /// The order matters to Memory: the peak that it reads is that of the whole process so far,
        /// so it takes in the measurements before it.
        /// </summary>
        public List<Row> Measure()
        {
            using var game = _game = HeadlessGame.Boot(HostOptions.From(arguments));
            FTUXSaveManager.Instance.TutorialFTUX = false;
            StepSpeedAndAllocation();
            ScreenChanges();
            LongLevel();
            Drawing();
            Memory();
            // No launch is timed here, so this row is entered as not reached, and the count that
            // Run prints stays at least one below the number of rows.
            _rows.Add(
                new(
                    "Launch to first picture, against an empty SDL window's",
                    "not measured here",
                    "at most 3 times",
                    false
                )
            );
            return _rows;
        }

        /// <summary>Times the game's steps alone: the scripted player thinks between them.</summary>
        private void StepSpeedAndAllocation()
        {
            // A first play that is not measured lets code be compiled and loaded, so that this
            // does not count as step time or allocation.
            PlayBusiest();
            var watch = new Stopwatch();
            var (frames, allocated, collections, collectionsAtTheEnd) = (0, 0L, (int?)null, 0);
            PlayBusiest(() =>
            {
                // Read just before step 181, so full collections during the first 180 steps are
                // left out, while bytes and time count from the first step. A run has to last
                // longer than that, or collections stays null and its Value throws below.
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

            // Played time over time spent stepping: 3,600 frames that make up 60 s and take 0.5 s
            // to step give 120 times real time.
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
            // The step passed in has to step the game, since that is what moves progress towards 1
            // and ends the loop; the player acts before it, outside whatever it times.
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
            // The mission is played untimed; its end starts the way back to the map, so the next
            // call has nothing to trigger and only watches.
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

            // Runs the change untimed, then times each step alone until the view has settled, and
            // keeps the longest across the four calls. A step of 80 ms among many of 2 ms gives
            // 80, not their sum. After 3,600 frames it stops waiting without an error, and the
            // figure rests on the frames seen.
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
            // The best of three each, taken in turns, so that a busy moment of the machine does not decide.
            var (shortLevel, longLevel) = (double.MaxValue, double.MaxValue);
            for (var turn = 0; turn < 3; turn++)
            {
                shortLevel = Math.Min(shortLevel, StepTime(ShortLevelUnits));
                longLevel = Math.Min(longLevel, StepTime(10 * ShortLevelUnits));
            }
            // With 20 µs on the short level and 21 on the long one the change is 0.05, shown as
            // +5%. The absolute value means that a long level more than 10% quicker misses as
            // well.
            var change = longLevel / shortLevel - 1;
            Add(
                "Step time on a level ten times as long",
                $"{change:+0%;-0%} ({shortLevel * 1e6:0} against {longLevel * 1e6:0} µs)",
                "within 10%",
                Math.Abs(change) <= 0.1
            );
        }

        /// <summary>The mean step over the first seconds of a level of flat ground with an obstacle every ten units.</summary>
        private double StepTime(int units)
        {
            // For 120 units there are 15 floor pieces, at 0, 8 and so on to 112, and 10 obstacles,
            // at 10 to 100, so the last stretch stays clear. For 1,200 units it is 150 pieces and
            // 118 obstacles, with the same spacing.
            var floors = Enumerable.Range(0, units / 8).Select(piece => Entry(piece * 8, "Flat8", "{}"));
            var obstacles = Enumerable
                .Range(1, units / 10 - 2)
                .Select(at => Entry(at * 10, "Obstacle", """{"Height":0}"""));
            var level = $$"""{"FLOORS":[{{string.Join(',', floors)}}],"OBSTACLES":[{{string.Join(',', obstacles)}}]}""";
            var player = new MissionPlayer(_game.StartLevel(level));
            Collect();
            var watch = new Stopwatch();
            // Both lengths are stepped for the same number of frames, so that their means can be
            // compared.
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
            // Clears the path of a downloaded level for TAMSEL's index 0, so that no test level is
            // left there when Memory later plays missions from index 0; a missing file is no
            // error.
            File.Delete(LevelDownloader.GetDownloadedLevelPath(eCharacter.TAMSEL, 0));
            return seconds;

            static string Entry(int unit, string module, string attributes) =>
                $$"""{"StartingUnit":{{unit}},"ModuleName":"{{module}}","Attributes":{{attributes}}}""";
        }

        private void Drawing()
        {
            // The game's frames are judged as multiples of this time, taken on the same machine,
            // so its speed largely cancels out: 3 ms against 2 gives 1.5.
            var plain = PlainLayers();
            var worst = (Median: 0.0, Top: 0.0, Where: "");
            foreach (var (name, region) in Backdrops)
            {
                var player = new MissionPlayer(_game.StartMission(region, 4));
                worst = Worse(worst, DrawTimes(() => player.Act()), name);
                player.LetGo();
            }
            _game.JumpTo(GameConstants.MAIN_MENU_VIEW);
            worst = Worse(worst, DrawTimes(() => { }), "map");

            var ratio = worst.Median / plain;
            Add(
                $"A frame at {DrawWidth}x{DrawHeight} on the CPU, worst: {worst.Where}",
                $"median {ratio:0.00} x plain, 99th {worst.Top / worst.Median:0.00} x median",
                "1.5 x plain, 99th 2 x median",
                ratio <= 1.5 && worst.Top <= 2 * worst.Median
            );

            // Keeps the scene with the higher median, along with that scene's own 99th percentile.
            // It sorts the given array in place; of 120 times the median is at index 60 and the
            // 99th percentile at 118, the second longest. The starting value has a median of 0, so
            // the first scene replaces it.
            static (double, double, string) Worse(
                (double Median, double Top, string) worst,
                double[] times,
                string where
            )
            {
                Array.Sort(times);
                var (median, top) = (times[times.Length / 2], times[(int)(times.Length * 0.99)]);
                return median > worst.Median ? (median, top, where) : worst;
            }
        }

        private double[] DrawTimes(Action beforeEachFrame)
        {
            var times = new double[FramesDrawn];
            var watch = new Stopwatch();
            // The ten frames below zero are drawn but not kept, as a warm-up. The watch restarts
            // after the step, so only Draw is timed.
            for (var frame = -10; frame < FramesDrawn; frame++)
            {
                beforeEachFrame();
                _game.Step();
                watch.Restart();
                _game.Draw(DrawWidth, DrawHeight);
                if (frame >= 0)
                    times[frame] = watch.Elapsed.TotalSeconds;
            }
            return times;
        }

        /// <summary>The median time of five plain window-sized blended layers, drawn straight onto a surface.</summary>
        private static double PlainLayers()
        {
            using var surface = SKSurface.Create(new SKImageInfo(DrawWidth, DrawHeight, SKColorType.Rgba8888));
            using var paint = new SKPaint
            {
                Color = new SKColor(0x80, 0x60, 0xc0, 0x80),
                BlendMode = SKBlendMode.SrcOver,
            };
            var times = new double[FramesDrawn];
            var watch = new Stopwatch();
            for (var frame = -10; frame < FramesDrawn; frame++)
            {
                watch.Restart();
                surface.Canvas.Clear(SKColors.Black);
                for (var layer = 0; layer < BlendedLayers; layer++)
                    surface.Canvas.DrawRect(0, 0, DrawWidth, DrawHeight, paint);
                // Flushing before the watch is read makes drawing that is still pending count in
                // the time.
                surface.Flush();
                if (frame >= 0)
                    times[frame] = watch.Elapsed.TotalSeconds;
            }
            Array.Sort(times);
            return times[FramesDrawn / 2];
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
                    // The first of these is the divisor of the growth below, so at least five
                    // missions must be played in all.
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
            Add(
                $"Memory in use after {played} missions against after 5",
                $"{growth:+0%;-0%} ({afterFive >> 20} to {afterAll >> 20} MB)",
                "within 10%",
                Math.Abs(growth) <= 0.1
            );

            static long Peak()
            {
                using var process = Process.GetCurrentProcess();
                return process.PeakWorkingSet64;
            }

            static long Settled()
            {
                // The second collection frees what the finalizers let go of. A Process object
                // keeps the figures that it has read, so each call takes a new one.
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
