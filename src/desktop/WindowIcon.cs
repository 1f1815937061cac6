namespace Tumblix.Desktop;

/// <summary>The picture in the title bar and the task bar.</summary>
internal static unsafe class WindowIcon
{
    public readonly record struct Picture(int Width, int Height, ByteColor[] Pixels);

    /// <summary>A copy of its pixels, rows from the bottom.</summary>
    public static Picture Read()
    {
        var texture = Atlas.Require("Window")["Icon"].Texture;
        return new(texture.Width, texture.Height, texture.Pixels.ToArray());
    }

    public static void Set(SDL_Window* window, Picture picture)
    {
        fixed (ByteColor* pixels = picture.Pixels)
        {
            var pitch = picture.Width * sizeof(ByteColor);
            var icon = SDL_CreateSurfaceFrom(
                picture.Width,
                picture.Height,
                SDL_PIXELFORMAT_RGBA32,
                (nint)pixels,
                pitch
            );
            // A texture's rows count from the bottom.
            SDL_FlipSurface(icon, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(window, icon);
            SDL_DestroySurface(icon);
        }
    }
}
