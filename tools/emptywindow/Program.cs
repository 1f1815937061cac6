using SDL;
using static SDL.SDL3;

namespace EmptyWindow;

/// <summary>
/// Opens an OpenGL window as the game's does, clears it, shows that one frame, says "shown" and leaves: the least that
/// any window takes to launch, against which the bench weighs the game's launch to its first picture.
/// </summary>
internal static unsafe class Program
{
    private const int ChannelBits = 8;
    private const uint GlColourBufferBit = 0x4000;

    private static int Main()
    {
        // As the game does: without this folder there is no Wayland, and merely trying it costs time.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"There is no display: {SDL_GetError()}");
            return 1;
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = SDL_CreateWindow("Empty", 1280, 720, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            Console.Error.WriteLine($"There is no OpenGL window: {SDL_GetError()}");
            SDL_Quit();
            return 1;
        }
        var clear = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear");
        clear(GlColourBufferBit);
        SDL_GL_SwapWindow(window);
        Console.WriteLine("shown");
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }
}
