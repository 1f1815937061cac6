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
        using var studio = new Studio();
        Studio.Sheet(Color.Red);
        GameWindow.ConnectToDisplay();
        try
        {
            using var window = new GameWindow(WindowPlacement.First, () => new(1, 1, [new ByteColor(0, 0, 0, 255)]));
            Assert.True(IsHidden());

            window.Draw();
            Assert.True(RenderStats.LastFrame.DrawCalls > 0);
            Assert.False(IsHidden());
        }
        finally
        {
            SDL_Quit();
        }
    }

    [DisplayComplaintsTests.OnDisplay]
    public void A_window_that_fills_the_screen_is_drawn_at_that_size_before_it_shows_and_keeps_its_windowed_size()
    {
        using var studio = new Studio();
        Studio.Sheet(Color.Red);
        GameWindow.ConnectToDisplay();
        try
        {
            var placement = WindowPlacement.First with { Fullscreen = true };
            using var window = new GameWindow(placement, () => new(1, 1, [new ByteColor(0, 0, 0, 255)]));
            Assert.True(IsHidden());
            SDL_Rect screen;
            Assert.True(SDL_GetDisplayBounds(SDL_GetPrimaryDisplay(), &screen));
            Assert.Equal(new Vector2(screen.w, screen.h), window.Size);

            window.Draw();
            Assert.True(RenderStats.LastFrame.DrawCalls > 0);
            Assert.False(IsHidden());
            Assert.Equal((placement.Width, placement.Height), (window.Placement.Width, window.Placement.Height));
        }
        finally
        {
            SDL_Quit();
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
