namespace Tumblix.Desktop;

/// <summary>Draws on the CPU and copies the frame to the window, for machines without OpenGL.</summary>
internal sealed unsafe class SoftwarePresenter(SDL_Window* window) : IPresenter
{
    private const int BytesPerPixel = 4;

    private readonly Display _display = new();

    public bool Draw(int width, int height)
    {
        // In the middle of a resize there may be no surface, or one of the old size.
        var surface = SDL_GetWindowSurface(window);
        if (surface == null || surface->w != width || surface->h != height)
            return false;

        _display.Draw(width, height);
        fixed (byte* frame = _display.Bytes)
        {
            SDL_ConvertPixels(
                width,
                height,
                SDL_PIXELFORMAT_RGBA32,
                (nint)frame,
                width * BytesPerPixel,
                surface->format,
                surface->pixels,
                surface->pitch
            );
        }
        return true;
    }

    public void Show() => SDL_UpdateWindowSurface(window);

    public void Dispose() => _display.Dispose();
}
