using System.Runtime.InteropServices;
using System.Threading;
using SDL;
using Tumblix.Desktop;
using static SDL.SDL3;

namespace Tumblix.Tests;

/// <summary>Needs an X display: the real window's check runs it there.</summary>
[Trait("Category", "Display")]
[Collection(nameof(OneWindowAtATime))]
public sealed unsafe class GameWindowTests
{
    [DisplayComplaintsTests.OnDisplay]
    public void A_window_shows_with_its_first_picture_and_not_black_before_it()
    {
        using var window = OpenHidden(WindowPlacement.First);

        window.Draw();
        Assert.True(RenderStats.LastFrame.DrawCalls > 0);
        Assert.False(IsHidden());
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_window_that_fills_the_screen_is_drawn_at_that_size_before_it_shows_and_keeps_its_windowed_size()
    {
        var placement = WindowPlacement.First with { Fullscreen = true };
        using var window = OpenHidden(placement);
        SDL_Rect screen;
        Assert.True(SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &screen));
        Assert.Equal(new Vector2(screen.w, screen.h), window.Size);

        window.Draw();
        Assert.True(RenderStats.LastFrame.DrawCalls > 0);
        Assert.False(IsHidden());
        // The first launch's size, also where a smaller display has room for less of it this time.
        Assert.Equal((placement.Width, placement.Height), (window.Placement.Width, window.Placement.Height));
    }

    [DisplayComplaintsTests.OnDisplay]
    public void The_display_opens_while_other_programs_come_to_it_and_leave()
    {
        // As a window manager's, a test's or a screenshot tool's connections come and go beside a launch.
        using var stop = new CancellationTokenSource();
        var others = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                var display = XOpenDisplay(null);
                if (display != 0)
                    _ = XCloseDisplay(display);
            }
        });
        try
        {
            for (var launch = 0; launch < 40; launch++)
            {
                GameWindow.ConnectToDisplay();
                SDL_Quit();
            }
        }
        finally
        {
            stop.Cancel();
            others.Wait();
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    /// <summary>
    /// A game window over a red sheet, hidden as it is made. Disposing it closes the window, the studio and SDL.
    /// </summary>
    private static OpenWindow OpenHidden(WindowPlacement placement)
    {
        var studio = new Studio();
        Studio.Sheet(Color.Red);
        GameWindow.ConnectToDisplay();
        try
        {
            var window = new GameWindow(placement, () => new(1, 1, [new ByteColor(0, 0, 0, 255)]));
            Assert.True(IsHidden());
            return new(window, studio);
        }
        catch
        {
            SDL_Quit();
            studio.Dispose();
            throw;
        }
    }

    private sealed class OpenWindow(GameWindow window, Studio studio) : IDisposable
    {
        public Vector2 Size => window.Size;
        public WindowPlacement Placement => window.Placement;

        public void Draw() => window.Draw();

        public void Dispose()
        {
            window.Dispose();
            SDL_Quit();
            studio.Dispose();
        }
    }

    private static bool IsHidden()
    {
        using var windows = SDL_GetWindows();
        Assert.NotNull(windows);
        Assert.Equal(1, windows.Count);
        return (SDL_GetWindowFlags(windows[0]) & SDL_WindowFlags.SDL_WINDOW_HIDDEN) != 0;
    }
}
