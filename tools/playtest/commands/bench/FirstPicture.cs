using System.Diagnostics;
using SDL;
using Tumblix.Desktop;
using Tumblix.Scenes;
using static SDL.SDL3;

namespace Tumblix.Playtest;

/// <summary>
/// How long the game takes from launch to its first picture in a window, against a program that only opens an empty
/// SDL window and shows one frame. Each runs in a process of its own, started afresh, in turns.
/// </summary>
internal static unsafe class FirstPicture
{
    private const string Shown = "shown";
    private const int Turns = 3;
    private const uint GlColourBufferBit = 0x4000;

    public static string Game => "game";
    public static string Empty => "empty";

    /// <summary>The least seconds of each from several launches: the game's and the empty window's.</summary>
    public static (double Game, double Empty) Measure()
    {
        var (game, empty) = (double.MaxValue, double.MaxValue);
        for (var turn = 0; turn < Turns; turn++)
        {
            empty = Math.Min(empty, Launch(Empty));
            game = Math.Min(game, Launch(Game));
        }
        return (game, empty);
    }

    /// <summary>Runs in the launched process: shows one picture, says so, and leaves.</summary>
    public static void Show(string what)
    {
        if (what == Game)
            ShowGame();
        else
            ShowEmptyWindow();
    }

    private static double Launch(string what)
    {
        var watch = Stopwatch.StartNew();
        using var process = OwnProcess.Start("bench", "--first-picture", what);
        while (process.StandardOutput.ReadLine() is { } line && line != Shown) { }
        var seconds = watch.Elapsed.TotalSeconds;
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? seconds : double.NaN;
    }

    // A player's game is compiled ahead of time when it is published: so is this one, in a context of its own.
    private static void ShowGame() => FreshContext.Ask<string, string>(ShowGameHere, "");

    private static string ShowGameHere(string nothing)
    {
        using var folder = new TemporaryFolder();
        using var host = new DesktopHost(folder.Root);
        host.Drawn += _ =>
        {
            if (App.IsQuitRequested)
                return;
            Console.WriteLine(Shown);
            App.Quit();
        };
        host.Run(GameCatalog.Create());
        return nothing;
    }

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
