using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The owner's optional settings.json: one flat object of hosts, keys and stand-in answers.
/// Everything is empty by default. <see cref="HostSetting"/> lists the keys, and each is read through its entry.
/// </summary>
public static class HostSettings
{
    public const string FileName = "settings.json";

    /// <summary>A launch's settings.</summary>
    internal sealed class State
    {
        public readonly Dictionary<string, JsonElement> Values = [];
    }

    private static State Own => Launch.Current.HostSettings;

    private static Dictionary<string, JsonElement> Values => Own.Values;

    /// <summary>Whether any value is an address on this machine, which is reachable with no network at all.</summary>
    public static bool NamesLoopbackHost => Values.Keys.Any(key => IsLoopback(Text(key)));

    /// <summary>A number or an object comes back as its JSON text.</summary>
    internal static string Text(string key, string fallback = "") =>
        Values.TryGetValue(key, out var value) && value.ValueKind != JsonValueKind.Null ? value.ToString() : fallback;

    internal static bool Flag(string key, bool fallback = false) =>
        bool.TryParse(Text(key), out var flag) ? flag : fallback;

    internal static int Number(string key, int fallback = 0) =>
        int.TryParse(Text(key), CultureInfo.InvariantCulture, out var number) ? number : fallback;

    internal static string[] List(string key) =>
        Values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.Array
            ? [.. value.EnumerateArray().Select(item => item.ToString())]
            : [];

    /// <summary>Overrides a value for this run; the file stays as its owner wrote it.</summary>
    /// <exception cref="NotSupportedException">The value is not text, a number, a flag, a list of texts or JSON.</exception>
    public static void Set(string key, object? value) =>
        Values[key] = JsonSerializer.SerializeToElement(
            value,
            value?.GetType() ?? typeof(object),
            HostSettingsJson.Default
        );

    /// <summary>Adds the file's values to those already set.</summary>
    internal static void Load(string path)
    {
        if (!Files.Exists(path))
            return;
        var text = Files.ReadText(path);
        try
        {
            var lenient = new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            };
            var root = JsonElement.Parse(text, lenient);
            if (root.ValueKind != JsonValueKind.Object)
                throw Garbled($"The settings file {path} must hold its settings between {{ and }}");
            foreach (var member in root.EnumerateObject())
            {
                if (Fault(member) is { } fault)
                    Log.Warning(fault);
                else
                    Values.TryAdd(member.Name, member.Value);
            }
        }
        catch (JsonException error)
        {
            // Only the line's number: the parser's own message quotes the file, which may hold keys.
            throw Garbled($"{WrongLine(text, error)} of the settings file {path} is not written correctly", error);
        }
    }

    // A value of the wrong kind counts as unset, so that the game reads the setting's default and not a wrong value
    // again and again. The value itself stays out of the log: it may be a secret.
    private static string? Fault(JsonProperty member) =>
        HostSetting.All.FirstOrDefault(setting => setting.Name == member.Name)?.Fault(member.Value) is { } wanted
            ? $"The setting {member.Name} in {FileName} must be {wanted}; it counts as unset."
            : null;

    // A missing comma is found only at the next entry, so a fault at the start of a line may end the one before it.
    private static string WrongLine(string text, JsonException error)
    {
        var lines = text.Split('\n');
        var at = (int)(error.LineNumber ?? 0);
        var line = at < lines.Length ? Encoding.UTF8.GetBytes(lines[at]) : [];
        var before = Encoding.UTF8.GetString(line, 0, Math.Min((int)(error.BytePositionInLine ?? 0), line.Length));
        var previous = at - 1;
        while (previous >= 0 && string.IsNullOrWhiteSpace(lines[previous]))
            previous--;
        return string.IsNullOrWhiteSpace(before) && previous >= 0
            ? $"Line {at + 1}, or the end of line {previous + 1},"
            : $"Line {at + 1}";
    }

    private static LaunchException Garbled(string fault, Exception? cause = null) =>
        new(
            $"{fault}, so {AppInfo.Name} cannot start. Correct it, or delete the file, then start {AppInfo.Name} again.",
            cause
        );

    private static bool IsLoopback(string address)
    {
        var absolute = address.Contains("://", StringComparison.Ordinal) ? address : "https://" + address;
        return Uri.TryCreate(absolute, UriKind.Absolute, out var uri)
            && (uri.Host == "localhost" || IPAddress.TryParse(uri.Host, out var ip) && IPAddress.IsLoopback(ip));
    }
}
