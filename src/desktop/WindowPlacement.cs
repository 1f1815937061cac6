using System.Text.Json;

namespace Tumblix.Desktop;

/// <summary>How the window was left: its size when it does not fill the screen, its display, and whether it did.</summary>
public sealed record WindowPlacement(int Width, int Height, string Display, bool Fullscreen)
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
            return new WindowPlacement(
                root.GetProperty(nameof(Width)).GetInt32(),
                root.GetProperty(nameof(Height)).GetInt32(),
                root.GetProperty(nameof(Display)).GetString() ?? "",
                root.GetProperty(nameof(Fullscreen)).GetBoolean()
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
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        Files.Replace(path, buffer.ToArray());
    }

    /// <summary>No smaller than the least window and no larger than the room given, which a display may have lost since.</summary>
    public WindowPlacement Fitted(int roomWidth, int roomHeight) =>
        this with
        {
            Width = Math.Clamp(Width, LeastWidth, Math.Max(LeastWidth, roomWidth)),
            Height = Math.Clamp(Height, LeastHeight, Math.Max(LeastHeight, roomHeight)),
        };
}
