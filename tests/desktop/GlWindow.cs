using SDL;
using Tumblix.Desktop;
using static SDL.SDL3;

namespace Tumblix.Tests;

/// <summary>A small window as the game opens its own, with OpenGL current on it and a display that draws there.</summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;

    public GlWindow(string title, int side, Action? screenLetGo = null)
    {
        GameWindow.ConnectToDisplay();
        GlPresenter.AskForFramebuffer();
        _window = SDL_CreateWindow(title, side, side, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        Assert.True(_window != null, SDL_GetError());
        _context = SDL_GL_CreateContext(_window);
        Assert.True(_context != null, SDL_GetError());
        Display = new Display(name => SDL_GL_GetProcAddress(name)) { ScreenLetGo = screenLetGo };
    }

    public Display Display { get; }

    public void Dispose()
    {
        Display.Dispose();
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
