using System.Runtime.InteropServices;
using System.Text.Json;

namespace Tumblix.Desktop;

/// <summary>
/// The game's own texts in the language that the system asks for, read before anything of the game runs: for what
/// must be said when the game cannot start, which may be that ICU is missing. So nothing here compares text by a
/// culture or asks the runtime to find a library by name; the language is read as the game's own shell reads it, and the texts
/// are the string tables that the game reads.
/// </summary>
internal sealed unsafe class EarlyTexts
{
    private const string TableName = "Application.json";

    // Languages written without blanks mark where a line may break with a visible sign, which the game shows as none.
    private const char BreakMark = '\u2420';
    private const char ZeroWidthSpace = '\u200B';

    private readonly Dictionary<string, string> _texts;

    private EarlyTexts(Dictionary<string, string> texts) => _texts = texts;

    /// <summary>None at all: every text is the English one of the code.</summary>
    public static EarlyTexts English => new([]);

    /// <summary>The language that the folder of the game's tables holds for the system's locale, as the game chooses.</summary>
    public static EarlyTexts OfSystem() =>
        Read(Path.Combine(AppContext.BaseDirectory, "resources", "Configs"), SystemLocaleTag());

    /// <summary>The texts of the first of the locale, its configured fallback and its language that the folder holds.</summary>
    /// <param name="configs">The folder of the localization's configuration and of a folder of tables per locale.</param>
    /// <param name="tag">A language, with its country after a hyphen where the system names one ("fr-CA").</param>
    internal static EarlyTexts Read(string configs, string tag)
    {
        try
        {
            var tables = Path.Combine(configs, "Localization");
            var language = tag.Split('-')[0];
            var fallbacks = Strings(Path.Combine(configs, "Localization.json"), "LocaleFallbacks");
            foreach (var candidate in new[] { tag, fallbacks.GetValueOrDefault(tag), language })
            {
                if (string.IsNullOrEmpty(candidate) || !File.Exists(Path.Combine(tables, candidate, TableName)))
                    continue;
                var texts = Strings(Path.Combine(tables, candidate, TableName), member: null);
                if (language == "zh")
                {
                    foreach (var (key, text) in texts)
                        texts[key] = text.Replace(BreakMark, ZeroWidthSpace);
                }
                return new(texts);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            // The English of the code says it as well.
        }
        return English;
    }

    /// <summary>The text of the key, its {0}, {1}… filled in order; the English given where the table lacks it.</summary>
    public string Get(string key, string english, params string[] values)
    {
        var text = _texts.GetValueOrDefault(key) ?? english;
        for (var index = 0; index < values.Length; index++)
            text = text.Replace("{" + LinuxLibraries.Digits((ulong)index) + "}", values[index]);
        return text;
    }

    /// <summary>The string members of the document's object, or of its object member of that name.</summary>
    private static Dictionary<string, string> Strings(string path, string? member)
    {
        var strings = new Dictionary<string, string>();
        if (!File.Exists(path))
            return strings;
        var reader = new Utf8JsonReader(File.ReadAllBytes(path), new() { CommentHandling = JsonCommentHandling.Skip });
        var depth = member is null ? 1 : 2;
        var isInside = member is null;
        string? name = null;
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.PropertyName:
                    name = reader.GetString();
                    break;
                case JsonTokenType.StartObject when reader.CurrentDepth == 1 && name == member:
                    isInside = true;
                    break;
                case JsonTokenType.EndObject when reader.CurrentDepth == depth - 1:
                    isInside = member is null;
                    break;
                case JsonTokenType.String when isInside && reader.CurrentDepth == depth && name is not null:
                    strings[name] = reader.GetString() ?? "";
                    break;
            }
        }
        return strings;
    }

    /// <summary>
    /// The system's first language as the game's shell reads it: from the desktop's variables on Linux, or else as SDL
    /// tells the game, "" where SDL cannot be opened. SDL is opened by its file beside the program (or where a build
    /// puts it), for its name would be looked up in ways that compare text.
    /// </summary>
    private static string SystemLocaleTag()
    {
        if (OperatingSystem.IsLinux() && SystemLanguage.Tag(Environment.GetEnvironmentVariable) is { } tag)
            return tag;
        nint sdl = 0;
        foreach (var place in new[] { "", Path.Combine("runtimes", "linux-x64", "native") })
        {
            if (NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, place, "libSDL3.so"), out sdl))
                break;
        }
        if (sdl == 0)
            return "";
        var preferred = (delegate* unmanaged<int*, SdlLocale**>)NativeLibrary.GetExport(sdl, "SDL_GetPreferredLocales");
        var free = (delegate* unmanaged<void*, void>)NativeLibrary.GetExport(sdl, "SDL_free");
        int count;
        var locales = preferred(&count);
        if (locales == null)
            return "";
        try
        {
            if (count == 0)
                return "";
            var language = Marshal.PtrToStringUTF8((nint)locales[0]->Language) ?? "";
            var country = Marshal.PtrToStringUTF8((nint)locales[0]->Country);
            return string.IsNullOrEmpty(country) ? language : language + "-" + country;
        }
        finally
        {
            free(locales);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct SdlLocale
    {
        public byte* Language;
        public byte* Country;
    }
}
