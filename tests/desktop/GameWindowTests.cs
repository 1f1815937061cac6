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

    private static bool IsHidden()
    {
        using var windows = SDL_GetWindows();
        Assert.NotNull(windows);
        Assert.Equal(1, windows.Count);
        return (SDL_GetWindowFlags(windows[0]) & SDL_WindowFlags.SDL_WINDOW_HIDDEN) != 0;
    }
}
