using System.Collections.Immutable;
using System.Diagnostics;
using System.Globalization;
using SDL;
using SkiaSharp;
using Tumblix.Desktop;
using static SDL.SDL3;
using Row = Tumblix.Playtest.BenchCommand.Row;

namespace Tumblix.Playtest;

/// <summary>
/// The figures of drawing in a real window, measured in a process of its own: the game steps as headless, with a sound
/// device, and draws each step through OpenGL into a window, against a bare frame in the same window. Its memory is
/// measured apart, by <see cref="WindowMemory"/>, for the bare frame's context and pictures are no part of the game's.
/// </summary>
internal sealed unsafe class WindowBench : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const uint GlRgba8 = 0x8058;
    private const int StencilBits = 8;

    // Enough game frames in all that the 99th percentile is one, and not merely the slowest frame of the lot, also
    // among the frames that a busy machine left alone.
    private const int Rounds = 25;
    private const int FramesARound = 40;
    private const int SettlingFrames = 180;
    private const float DrawReach = 1.2f;
    private const float TopReach = 1.5f;

    // A frame that other programs held up by less than this share of its time was left alone by the machine: a share,
    // so that a long frame is not likelier to be set aside than a short one.
    private const double MostWaitLeftAlone = 0.05;

    /// <summary>Names a file that gets a line for each timed frame, with its share of the cores.</summary>
    public const string FrameLogOption = "--frame-log";

    // Below that many frames, the 99th percentile is merely the slowest of them.
    private const int FramesForATail = 100;
    private const double AllocationReach = 100 * 1024;

    private static readonly ImmutableArray<(string Name, eCharacter Region)> Backdrops =
    [
        ("Residential", eCharacter.WISPRA),
        ("Farm", eCharacter.TAMSEL),
        ("City", eCharacter.ORVELLA),
    ];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _bareContext;
    private readonly SDL_GLContextState* _gameContext;
    private readonly GRContext _bareGpu;
    private readonly GRBackendRenderTarget _bareTarget;
    private readonly SKSurface _bareSurface;
    private readonly BareFrame _bare;
    private readonly delegate* unmanaged<void> _glFlush;
    private readonly Display _display;
    private readonly SoundDevice _sound;
    private readonly HeadlessHost _game;
    private readonly List<Row> _rows = [];
    private readonly CoreUse _cores = new();

    // A run's first frames, from the change of screen on, untimed by the rows: in the frame log, to find what the
    // start of a run costs a player. Made whole at once, as the timed frames are.
    private readonly List<Frame> _starting = new(SettlingFrames);
    private readonly string? _frameLog;
    private long _allocatedInSteps;
    private long _allocatedInDrawing;

    // The scripted player thinks between the steps, and the bench looks for the threads and writes its log of frames,
    // on this thread: that garbage is not the game's.
    private long _allocatedByPlayer;

    // The last frame's stages that the display does not time itself.
    private double _recorded;
    private double _sent;
    private double _swapped;

    private WindowBench(Arguments arguments)
    {
        LargeBlocks.ReturnToTheSystem();
        GameWindow.ConnectToDisplay();
        GlPresenter.AskForFramebuffer();
        _window = SDL_CreateWindow("Bench", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_window == null)
            throw new LaunchException($"The window cannot be opened: {SDL_GetError()}");

        // Each of the two draws through a context of its own, so that neither finds the other's state.
        _bareContext = SDL_GL_CreateContext(_window);
        _bareGpu = GRContext.CreateGl(GRGlInterface.Create(FindGlFunction));
        _bareTarget = new(Width, Height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        _bareSurface = SKSurface.Create(_bareGpu, _bareTarget, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        _bare = new(Width, Height, _bareGpu);
        _glFlush = (delegate* unmanaged<void>)FindGlFunction("glFlush");

        _gameContext = SDL_GL_CreateContext(_window);
        // The bench wants what a frame costs, not the display's rate.
        SDL_GL_SetSwapInterval(0);
        _display = new(name => FindGlFunction(name));
        _sound = BenchSound.Open();
        _game = HeadlessGame.Boot(HostOptions.From(arguments));
        // As the window's host has them written, for it runs in real time.
        Preferences.WritesAside = true;
        _game.Stepped = DrawGame;
        _frameLog = arguments.Text(FrameLogOption, "") is [_, ..] log ? Path.GetFullPath(log) : null;
        if (_frameLog is not null)
            File.WriteAllText(_frameLog, $"# {FrameLine.Columns}\n");
        FTUXSaveManager.Instance.TutorialFTUX = false;
    }

    /// <summary>The rows, or each of them "no display" where there is none.</summary>
    public static Row[] Measure(Arguments arguments)
    {
        try
        {
            using var bench = new WindowBench(arguments);
            return bench.Measure();
        }
        catch (LaunchException)
        {
            return NoDisplay();
        }
    }

    public static Row[] NoDisplay() =>
        [
            new("A frame in the real window", "no display", $"{DrawReach} x bare, 99th {TopReach} x median", false),
            new(
                "Allocation in the real window: a run, a screen change",
                "no display",
                "100 KB a second, no full GC",
                false
            ),
        ];

    public void Dispose()
    {
        _game.Stepped = null;
        _game.Dispose();
        _sound.Dispose();
        _cores.Dispose();
        _display.Dispose();
        _bare.Dispose();
        _bareSurface.Dispose();
        _bareTarget.Dispose();
        _bareGpu.Dispose();
        SDL_GL_DestroyContext(_gameContext);
        SDL_GL_DestroyContext(_bareContext);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private Row[] Measure()
    {
        var (allocated, elsewhere, played, fullCollections, changes) = (0L, 0L, 0, 0, 0);
        var elapsed = TimeSpan.Zero;
        // The game has drawn a good many frames by the time it is timed, and the bare frame as many, so that neither
        // is timed while the runtime still compiles its code better.
        SDL_GL_MakeCurrent(_window, _bareContext);
        for (var frame = 0; frame < SettlingFrames; frame++)
            DrawBare();
        SDL_GL_MakeCurrent(_window, _gameContext);
        foreach (var (name, region) in Backdrops)
        {
            var before = GC.CollectionCount(2);
            var player = new MissionPlayer(_game.StartMission(region, 4));
            Start();
            (fullCollections, changes) = (fullCollections + GC.CollectionCount(2) - before, changes + 1);

            // The game allocates by the step, on this thread; the sound device and its decoder by the second of sound,
            // on threads of their own, and the bench's steps do not keep to real time.
            var (everywhere, here, byPlayer) = (
                GC.GetTotalAllocatedBytes(precise: true),
                GC.GetAllocatedBytesForCurrentThread(),
                _allocatedByPlayer
            );
            var (steppedBefore, clock) = (_game.FramesStepped, Stopwatch.StartNew());
            Frames(name, () => player.Act());
            here = GC.GetAllocatedBytesForCurrentThread() - here;
            elsewhere += GC.GetTotalAllocatedBytes(precise: true) - everywhere - here;
            (allocated, elapsed) = (allocated + here - (_allocatedByPlayer - byPlayer), elapsed + clock.Elapsed);
            played += (int)(_game.FramesStepped - steppedBefore);
            player.LetGo();

            before = GC.CollectionCount(2);
            _game.JumpTo(GameConstants.MAIN_MENU_VIEW);
            _game.Step(SettlingFrames);
            (fullCollections, changes) = (fullCollections + GC.CollectionCount(2) - before, changes + 1);
        }
        var (inSteps, inDrawing) = ((double)_allocatedInSteps, (double)_allocatedInDrawing);
        Frames("map", () => { });

        var gameSeconds = played * App.StepSeconds;
        var onOtherThreads = elsewhere / elapsed.TotalSeconds;
        var perSecond = allocated / gameSeconds + onOtherThreads;
        (inSteps, inDrawing) = (inSteps / gameSeconds, inDrawing / gameSeconds);
        _rows.Add(
            new(
                "Allocation in the real window: a run, a screen change",
                $"{perSecond / 1024:0} KB a second ({inSteps / 1024:0} stepping, {inDrawing / 1024:0} drawing, {onOtherThreads / 1024:0} on the sound's and other threads), {fullCollections} full GC in {changes}",
                $"{AllocationReach / 1024:0} KB a second, no full GC",
                perSecond < AllocationReach && fullCollections == 0
            )
        );
        return [.. _rows];
    }

    /// <summary>Steps and draws the run's first frames as <see cref="Frames"/> does, noting each for the frame log.</summary>
    private void Start()
    {
        var looking = GC.GetAllocatedBytesForCurrentThread();
        _cores.LookForThreads();
        _allocatedByPlayer += GC.GetAllocatedBytesForCurrentThread() - looking;
        _starting.Clear();
        var watch = new Stopwatch();
        _game.Stepped = null;
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            _cores.Mark();
            watch.Restart();
            _game.Step();
            var stepping = watch.Elapsed.TotalSeconds;
            DrawGame();
            _starting.Add(
                new(watch.Elapsed.TotalSeconds, _cores.Since(), new(stepping, _display.LastPhases, _swapped))
            );
        }
        _game.Stepped = DrawGame;
    }

    /// <summary>Game frames in turns with bare ones, so that a busy moment of the machine falls on both.</summary>
    private void Frames(string where, Action beforeEachStep)
    {
        // Made whole at once: their growing would be garbage in the middle of the game's frames.
        var timed = (Rounds - 1) * FramesARound;
        var (bare, game) = (new List<Frame>(timed), new List<Frame>(timed));
        var watch = new Stopwatch();
        _game.Stepped = null;
        for (var round = 0; round < Rounds; round++)
        {
            var looking = GC.GetAllocatedBytesForCurrentThread();
            _cores.LookForThreads();
            _allocatedByPlayer += GC.GetAllocatedBytesForCurrentThread() - looking;
            SDL_GL_MakeCurrent(_window, _bareContext);
            for (var frame = 0; frame < FramesARound; frame++)
            {
                _cores.Mark();
                watch.Restart();
                DrawBare();
                var seconds = watch.Elapsed.TotalSeconds;
                if (round > 0)
                    bare.Add(new(seconds, _cores.Since(), new(0, new(0, _recorded, _sent, 0), _swapped)));
            }
            SDL_GL_MakeCurrent(_window, _gameContext);
            for (var frame = 0; frame < FramesARound; frame++)
            {
                var thinking = GC.GetAllocatedBytesForCurrentThread();
                beforeEachStep();
                var before = GC.GetAllocatedBytesForCurrentThread();
                _allocatedByPlayer += before - thinking;
                _cores.Mark();
                watch.Restart();
                _game.Step();
                var stepping = watch.Elapsed.TotalSeconds;
                var stepped = GC.GetAllocatedBytesForCurrentThread();
                DrawGame();
                var seconds = watch.Elapsed.TotalSeconds;
                if (round > 0)
                    game.Add(new(seconds, _cores.Since(), new(stepping, _display.LastPhases, _swapped)));
                _allocatedInSteps += stepped - before;
                _allocatedInDrawing += GC.GetAllocatedBytesForCurrentThread() - stepped;
            }
        }
        // The game counts what it fills only when asked: once more, untimed, for the row.
        RenderStats.CountsPixels = true;
        DrawGame();
        RenderStats.CountsPixels = false;
        _game.Stepped = DrawGame;
        var filled = RenderStats.LastFramePixels / (Width * Height);
        var calls = RenderStats.LastFrame.DrawCalls;

        if (_frameLog is not null)
        {
            var writing = GC.GetAllocatedBytesForCurrentThread();
            WriteFrames(where, bare, game);
            _allocatedByPlayer += GC.GetAllocatedBytesForCurrentThread() - writing;
        }

        var (all, bareAll) = (Spread.Of(game), Spread.Of(bare));
        var (alone, bareAlone) = (Spread.Of(game, LeftAlone), Spread.Of(bare, LeftAlone));
        var ratio = all.Median / bareAll.Median;
        // A busy machine's spikes fall on the bare frame and the game's alike, and tell nothing of the game's own: the
        // tail is judged on the frames that other programs left alone, read by one rule for both, once there are
        // enough of both for a 99th; until then, on all frames.
        var isTailRead = alone.Count >= FramesForATail && bareAlone.Count >= FramesForATail;
        var top = isTailRead ? alone.Top : all.Top;
        var tail = (isTailRead, _cores.IsCounted) switch
        {
            (true, _) =>
                $"99th {alone.Top:0.00} x, judged on the {alone.Count} of {game.Count} frames that other programs left alone, holding them up by under {MostWaitLeftAlone:0%} (bare {bareAlone.Top:0.00} x on {bareAlone.Count}); on all frames {all.Top:0.00} x, bare {bareAll.Top:0.00} x",
            (false, true) =>
                $"99th {all.Top:0.00} x, judged on all {game.Count} frames (bare {bareAll.Top:0.00} x): other programs left alone, holding up by under {MostWaitLeftAlone:0%}, only {alone.Count} of the game's and {bareAlone.Count} of the bare frame's, where a 99th wants {FramesForATail} of each",
            (false, false) =>
                $"99th {all.Top:0.00} x, judged on all {game.Count} frames (bare {bareAll.Top:0.00} x): this system does not count what other programs take",
        };
        _rows.Add(
            new(
                $"A frame in the real window: {where}",
                $"{ratio:0.00} x bare ({all.Median * 1000:0.0} ms); {tail}; {filled:0.0} screens filled, {calls} calls",
                $"{DrawReach} x bare, 99th {TopReach} x median",
                ratio <= DrawReach && top <= TopReach
            )
        );
    }

    /// <summary>A frame's time, what the cores did meanwhile, and its stages on the drawing thread.</summary>
    private readonly record struct Frame(double Seconds, CoreUse.Use Cores, Stages Stages);

    /// <summary>In seconds; a bare frame has no step, no pictures to prepare and none to draw ahead.</summary>
    private readonly record struct Stages(double Stepping, Display.Phases Drawing, double Swapping);

    private static bool LeftAlone(Frame frame) => frame.Cores.HeldUp < MostWaitLeftAlone * frame.Seconds;

    private void WriteFrames(string where, List<Frame> bare, List<Frame> game)
    {
        // In the order drawn: the run's first frames, then a round of bare frames, then one of the game's.
        using var log = File.AppendText(_frameLog!);
        foreach (var frame in _starting)
            log.WriteLine(FrameLine.Of(where, "start", frame));
        _starting.Clear();
        for (var round = 0; round < game.Count; round += FramesARound)
        {
            for (var i = round; i < round + FramesARound; i++)
                log.WriteLine(FrameLine.Of(where, "bare", bare[i]));
            for (var i = round; i < round + FramesARound; i++)
                log.WriteLine(FrameLine.Of(where, "game", game[i]));
        }
    }

    private static class FrameLine
    {
        public const string Columns =
            "screen, start (a run's first frames, untimed), bare or game, then in ms: the frame, waited for a core, crowded by its own threads, its threads ran, "
            + "the display server ran, other programs ran, held up by them; left alone; then in ms, on the drawing "
            + "thread: stepping, preparing pictures, recording, sending to the driver, drawing ahead, swapping, and "
            + "its own wait for a core";

        public static string Of(string where, string frame, Frame timed) =>
            string.Create(
                CultureInfo.InvariantCulture,
                $"{where} {frame} {Ms(timed.Seconds)} {Ms(timed.Cores.Waited)} {Ms(timed.Cores.Crowding)} {Ms(timed.Cores.Ran)} {Ms(timed.Cores.Displayed)} {Ms(timed.Cores.OthersRan)} {Ms(timed.Cores.HeldUp)} {(LeftAlone(timed) ? "yes" : "no")} {Ms(timed.Stages.Stepping)} {Ms(timed.Stages.Drawing.Preparing)} {Ms(timed.Stages.Drawing.Recording)} {Ms(timed.Stages.Drawing.Sending)} {Ms(timed.Stages.Drawing.DrawingAhead)} {Ms(timed.Stages.Swapping)} {Ms(timed.Cores.DrawingWaited)}"
            );

        private static string Ms(double seconds) => (seconds * 1000).ToString("0.000", CultureInfo.InvariantCulture);
    }

    /// <summary>The median time of some frames, and their 99th percentile against it.</summary>
    private readonly record struct Spread(double Median, double Top, int Count)
    {
        public static Spread Of(List<Frame> frames, Func<Frame, bool>? which = null)
        {
            var times = new List<double>();
            foreach (var frame in frames)
            {
                if (which?.Invoke(frame) ?? true)
                    times.Add(frame.Seconds);
            }
            if (times.Count == 0)
                return new(0, 0, 0);
            times.Sort();
            var median = times[times.Count / 2];
            return new(median, times[(int)(times.Count * 0.99)] / median, times.Count);
        }
    }

    // Each frame is handed to the driver as the game's display hands it, so that the driver's threads are at work on
    // both while the counts are read at the hand-over; the game's draws what it draws ahead before.
    private void DrawBare()
    {
        var began = Stopwatch.GetTimestamp();
        _bareSurface.Canvas.Clear(SKColors.Black);
        _bare.Draw(_bareSurface.Canvas);
        var recorded = Stopwatch.GetTimestamp();
        _bareGpu.Flush(submit: true);
        _glFlush();
        _cores.HandedOver();
        var sent = Stopwatch.GetTimestamp();
        SDL_GL_SwapWindow(_window);
        (_recorded, _sent) = (
            Stopwatch.GetElapsedTime(began, recorded).TotalSeconds,
            Stopwatch.GetElapsedTime(recorded, sent).TotalSeconds
        );
        _swapped = Stopwatch.GetElapsedTime(sent).TotalSeconds;
    }

    private void DrawGame()
    {
        _display.Draw(Width, Height);
        _cores.HandedOver();
        var swapping = Stopwatch.GetTimestamp();
        SDL_GL_SwapWindow(_window);
        _swapped = Stopwatch.GetElapsedTime(swapping).TotalSeconds;
    }

    private static nint FindGlFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
