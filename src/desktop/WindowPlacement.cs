using System.Text.Json;

namespace Tumblix.Desktop;

/// <summary>
/// How the window was left: its size and place when it does not fill the screen, its display, and whether it did. The
/// place is the window's offset from the top left of its display's usable room, and unknown (the window is centred)
/// in a file kept before places were.
/// </summary>
public sealed record WindowPlacement(
    int Width,
    int Height,
    string Display,
    bool Fullscreen,
    int? Left = null,
    int? Top = null
)
{
    public const string FileName = "window.json";

    public const int LeastWidth = 320;
    public const int LeastHeight = 180;

    public static WindowPlacement First { get; } = new(1280, 720, "", false);

    /// <summary>The first placement where there is no file, or only a damaged one: it is the game's own, not the player's.</summary>
    public static WindowPlacement Read(string path)
    {
        if (!Files.Exists(path))
            return First;
        try
        {
            using var document = JsonDocument.Parse(Files.ReadBytes(path));
            var root = document.RootElement;
            int? Offset(string name) => root.TryGetProperty(name, out var value) ? value.GetInt32() : null;
            var (left, top) = (Offset(nameof(Left)), Offset(nameof(Top)));
            return new WindowPlacement(
                root.GetProperty(nameof(Width)).GetInt32(),
                root.GetProperty(nameof(Height)).GetInt32(),
                root.GetProperty(nameof(Display)).GetString() ?? "",
                root.GetProperty(nameof(Fullscreen)).GetBoolean(),
                left.HasValue && top.HasValue ? left : null,
                left.HasValue && top.HasValue ? top : null
            ).Fitted(int.MaxValue, int.MaxValue);
        }
        catch (Exception error)
            when (error is JsonException or FormatException or InvalidOperationException or KeyNotFoundException
                || Files.IsDiskError(error)
            )
        {
            Log.Warning($"The window's placement in {path} is damaged, so it opens as at first: {error.Message}");
            return First;
        }
    }

    public void Write(string path)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, NewLine = "\n" }))
        {
            json.WriteStartObject();
            json.WriteNumber(nameof(Width), Width);
            json.WriteNumber(nameof(Height), Height);
            json.WriteString(nameof(Display), Display);
            json.WriteBoolean(nameof(Fullscreen), Fullscreen);
            if (Left is { } left && Top is { } top)
            {
                json.WriteNumber(nameof(Left), left);
                json.WriteNumber(nameof(Top), top);
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        Files.Replace(path, buffer.ToArray());
    }

    /// <summary>
    /// No smaller than the least window and no larger than the room given, which a display may have lost since, and
    /// wholly inside that room with the frame that the desktop draws around it: a window left at the edge of a larger
    /// screen comes back to where it can be seen, its title bar within reach. The place is that of the window's inside.
    /// </summary>
    public WindowPlacement Fitted(int roomWidth, int roomHeight, WindowFrame frame = default)
    {
        var (insideWidth, insideHeight) = (roomWidth - frame.Left - frame.Right, roomHeight - frame.Top - frame.Bottom);
        var width = Math.Clamp(Width, LeastWidth, Math.Max(LeastWidth, insideWidth));
        var height = Math.Clamp(Height, LeastHeight, Math.Max(LeastHeight, insideHeight));
        return this with
        {
            Width = width,
            Height = height,
            Left = Left is { } left
                ? Math.Clamp(left, frame.Left, Math.Max(frame.Left, roomWidth - frame.Right - width))
                : null,
            Top = Top is { } top
                ? Math.Clamp(top, frame.Top, Math.Max(frame.Top, roomHeight - frame.Bottom - height))
                : null,
        };
    }

    /// <summary>
    /// What the next launch opens at, from the windowed state that this launch ends in: the size that it opened with
    /// where the window has only what the room of its display made of that (frame and all, or before the frame was
    /// known), for the player chose no other and a larger display has room for it; the window's own size otherwise.
    /// </summary>
    public WindowPlacement KeptOver(WindowPlacement opened, int roomWidth, int roomHeight, WindowFrame frame)
    {
        bool IsFittedWith(WindowFrame around) =>
            opened.Fitted(roomWidth, roomHeight, around) is var fitted
            && (fitted.Width, fitted.Height) == (Width, Height);
        return IsFittedWith(frame) || IsFittedWith(default)
            ? this with
            {
                Width = opened.Width,
                Height = opened.Height,
            }
            : this;
    }

    /// <summary>
    /// Fitted, at its place, or in the middle of the room where its place is unknown: frame and all, so that on a
    /// small screen the title bar is not pushed past the top as a window centred by its inside would be.
    /// </summary>
    public WindowPlacement Placed(int roomWidth, int roomHeight, WindowFrame frame = default)
    {
        var fitted = Fitted(roomWidth, roomHeight, frame);
        if (fitted is { Left: not null, Top: not null })
            return fitted;
        var spareWidth = roomWidth - frame.Left - frame.Right - fitted.Width;
        var spareHeight = roomHeight - frame.Top - frame.Bottom - fitted.Height;
        return fitted with
        {
            Left = frame.Left + Math.Max(0, spareWidth / 2),
            Top = frame.Top + Math.Max(0, spareHeight / 2),
        };
    }
}

/// <summary>How far the desktop's frame, title bar and all, reaches past each side of the window's inside.</summary>
public readonly record struct WindowFrame(int Top, int Left, int Bottom, int Right);
