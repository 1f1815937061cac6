using Kelzo.Audio.Voiceovers;
using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Core;
using Kelzo.Localization;
using Kelzo.Localization.Locales;

namespace Tumblix.Playtest;

/// <summary>
/// Which recording the game plays for each voice line in each language that it offers, found as the scheduler finds
/// it: the locale set in the localization service, and the clip asked of the line's own copy.
/// </summary>
public static class VoicesCommand
{
    private const string LineFolder = "Voiceovers";
    private const string ClipFolder = "Audio/VO";

    /// <param name="Own">Whether the clip is the one recorded in that language.</param>
    public sealed record Row(string Locale, string Line, string? Clip, bool Own);

    public static bool Run(Arguments arguments)
    {
        using var host = HeadlessGame.Boot(HostOptions.From(arguments));
        var rows = List();
        foreach (var row in rows)
            Console.WriteLine(
                $"{row.Locale, -8} {row.Line, -48} {row.Clip ?? "NONE"}{(row.Own ? "" : "  NOT ITS OWN")}"
            );
        Console.WriteLine();
        var languages = rows.GroupBy(row => row.Locale).ToList();
        foreach (var language in languages)
            Console.WriteLine(
                $"{language.Key, -8} {language.Count(row => row.Own)} of {language.Count()} in its own voice"
            );
        var whole = languages.Count(language => language.All(row => row.Own));
        Console.WriteLine($"{whole} of {languages.Count} languages speak every line in their own voice");
        return whole == languages.Count;
    }

    /// <summary>Every line in every supported language; the locale is left as the last one.</summary>
    public static List<Row> List()
    {
        var localization =
            CoreServices.Get<ILocalizationService>() ?? throw new InvalidOperationException("No localization.");
        var paths = BuiltIn
            .PathsUnder(ClipFolder)
            .Select(path => (Path: path, Clip: BuiltIn.Load<SoundClip>(path)))
            .Where(found => found.Clip is not null)
            .ToDictionary(found => found.Clip!, found => found.Path);
        var lines = BuiltIn.LoadAll<Voiceover>(LineFolder);
        var rows = new List<Row>();
        foreach (var locale in (localization.SupportedLocales ?? []).OfType<Locale>())
        {
            localization.Locale = locale;
            var isDefault = locale.ID == localization.DefaultLocale?.ID;
            foreach (var line in lines)
            {
                var clip = new ManagedVoiceover(line).Resource?.AudioClip;
                var path = clip is null ? null : paths.GetValueOrDefault(clip);
                var own = isDefault
                    ? $"{ClipFolder}/{line.AudioClipName}"
                    : $"{ClipFolder}/{locale.ID}/{line.AudioClipName}";
                rows.Add(new Row(locale.ID, line.Name, path, path == own));
            }
        }
        return rows;
    }
}
