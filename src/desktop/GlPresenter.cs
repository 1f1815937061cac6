namespace Tumblix.Desktop;

/// <summary>Draws straight into the window through OpenGL.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int ChannelBits = 8;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly Display _display;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context)
    {
        _window = window;
        _context = context;
        _display = new(name => SDL_GL_GetProcAddress(name)) { ScreenLetGo = LargeBlocks.HandBackSoon };

        // Where the driver refuses, the step pacer keeps the rate.
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Must come before the window is made.</summary>
    public static void AskForFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>None when the renderer cannot draw through the window's OpenGL context, which is then destroyed.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, SDL_GLContextState* context)
    {
        try
        {
            return new(window, context);
        }
        catch (NotSupportedException error)
        {
            SDL_GL_DestroyContext(context);
            Log.Warning(error.Message);
            return null;
        }
    }

    public bool Draw(int width, int height) => _display.Draw(width, height);

    public void Show() => SDL_GL_SwapWindow(_window);

    public void Dispose()
    {
        _display.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
