using System.Diagnostics;
using Kelzo.Initialization;
using SDL;
using Tumblix.Desktop;
using Tumblix.Scenes;
using static SDL.SDL3;

namespace Tumblix.Playtest;

/// <summary>
/// How long the game takes from launch to its first picture in a window, against a program that only opens an empty
/// SDL window and shows one frame. Each runs in a process of its own, started afresh, in turns. The game's first
/// picture is its start screen, the first frame that draws anything: until that screen is built, a frame is black.
/// A new player launches on an empty data folder; a returning one on the folder of a launch that played through the
/// start-up and left.
/// </summary>
internal static unsafe class FirstPicture
{
    private const string Shown = "shown";
    private const int Turns = 3;
    private const uint GlColourBufferBit = 0x4000;

    public static string NewPlayer => "game";
    public static string Returning => "returning";
    public static string Empty => "empty";

    // Plays on the folder until the start-up has handed over to the game, as a player's first session does, and leaves.
    private const string FirstSession = "first-session";

    public const string DataOption = "--data";

    // Should the start-up never hand over, the first session still ends.
    private const int LongestFirstSession = 60 * 60;

    public readonly record struct Launches(double NewPlayer, double Returning, double Empty);

    /// <summary>The least seconds of each from several launches.</summary>
    public static Launches Measure()
    {
        using var played = new TemporaryFolder();
        Launch(FirstSession, played.Root);
        var (game, returning, empty) = (double.MaxValue, double.MaxValue, double.MaxValue);
        for (var turn = 0; turn < Turns; turn++)
        {
            empty = Math.Min(empty, Launch(Empty));
            game = Math.Min(game, Launch(NewPlayer));
            returning = Math.Min(returning, Launch(Returning, played.Root));
        }
        return new(game, returning, empty);
    }

    /// <summary>Runs in the launched process: shows the first picture, says so, and leaves.</summary>
    public static void Show(string what, string? dataFolder)
    {
        if (what == Empty)
            ShowEmptyWindow();
        else
            FreshContext.Run(ShowGameHere, what, dataFolder ?? "");
    }

    private static double Launch(string what, string? dataFolder = null)
    {
        var watch = Stopwatch.StartNew();
        using var process = dataFolder is null
            ? OwnProcess.Start("bench", "--first-picture", what)
            : OwnProcess.Start("bench", "--first-picture", what, DataOption, dataFolder);
        while (process.StandardOutput.ReadLine() is { } line && line != Shown) { }
        var seconds = watch.Elapsed.TotalSeconds;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? seconds : double.NaN;
    }

    // A player's game is compiled ahead of time when it is published: so is this one, in a context of its own.
    private static void ShowGameHere(string[] words)
    {
        var (what, kept) = words is [var first, var second]
            ? (first, second)
            : throw new ArgumentException("Two words are wanted.", nameof(words));
        using var fresh = kept.Length == 0 ? new TemporaryFolder() : null;
        using var host = new DesktopHost(fresh?.Root ?? kept);
        host.Drawn += _ =>
        {
            if (App.IsQuitRequested || !IsOver(what))
                return;
            Console.WriteLine(Shown);
            App.Quit();
        };
        host.Run(GameCatalog.Create());
    }

    private static bool IsOver(string what) =>
        what != FirstSession
            ? RenderStats.LastFrame.DrawCalls > 0
            : Clock.Frame >= LongestFirstSession
                || World
                    .FindAll<AppInitializer>(includeInactive: true)
                    .Exists(initializer => initializer.HasHandedOver);

    private static void ShowEmptyWindow()
    {
        GameWindow.ConnectToDisplay();
        GlPresenter.AskForFramebuffer();
        var window = SDL_CreateWindow("Empty", 1280, 720, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = SDL_GL_CreateContext(window);
        var clear = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear");
        clear(GlColourBufferBit);
        SDL_GL_SwapWindow(window);
        Console.WriteLine(Shown);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
