/*
 * Keeps one text for each locale ID in _content and chooses among them at each read of Text, so
 * Text and Title follow a change of locale without a reload. Waking calls Load, and
 * LoadFromJsonFile fills the dictionary. Subclasses supply the document key and the title key.
 */
using System.Collections;
using System.Text;
using Kelzo.Configurations.Filtering;
using Kelzo.Core;
using Kelzo.Debugging;
using Kelzo.Json;
using Kelzo.Localization;

namespace Kelzo.Settings.LocalizedTextFile;

/// <summary>A document with one text for each locale, such as the privacy policy, and its localized title.</summary>
public abstract class LocalizedTextFileConfiguration : FilterableConfiguration
{
    public const string DefaultLanguageCode = "en";
    public const string ContentKey = "Content";
    public const string LogTag = nameof(LocalizedTextFileConfiguration);

    private readonly Dictionary<string, string> _content = [];

    public abstract string TitleLocalizationKey { get; }

    public string Title =>
        CoreServices.Get<ILocalizationService>()?.GetText(TitleLocalizationKey, null) is { } title ? title : "";

    public string Text
    {
        get
        {
            var id = CoreServices.Get<ILocalizationService>()?.Locale?.ID;
            // The whole ID must match: "en-GB" finds only an entry of that name, and otherwise
            // falls through to "en" below.
            if (id != null && _content.TryGetValue(id, out var text))
                return text;

            Dekelzo.LogWarningFormat(
                LogTag,
                "No localized content found for \"{0}\"; defaulting to \"{1}\".",
                id ?? "",
                DefaultLanguageCode
            );
            if (_content.TryGetValue(DefaultLanguageCode, out var english))
                return english;
            // Neither the locale nor the default has a text, so the caller gets an empty string
            // and no exception.
            Log.Error("No content found for " + DefaultLanguageCode);
            return "";
        }
    }

    protected override void WhenWoken() => Load();

    protected override void LoadFromJsonFile(JsonFile document)
    {
        // Emptied before the check, so a document without values leaves no old texts behind.
        _content.Clear();
        if (document.Values.Count == 0)
        {
            Dekelzo.LogErrorFormat(LogTag, "Could not load {0} from config file.", Key);
            return;
        }

        foreach (DictionaryEntry member in document.Values)
        {
            // Members that are not objects are passed over.
            if (member is { Key: string id, Value: Hashtable locale })
                _content[id] = Join(locale[ContentKey] as ArrayList);
        }
    }

    /// <summary>
    /// Each line ends with a break, so "A" and "B" give "A\nB\n". An element that is not a string
    /// keeps its place as an empty line, and a null list gives an empty text.
    /// </summary>
    private static string Join(ArrayList? lines)
    {
        var text = new StringBuilder();
        foreach (var line in lines ?? [])
            text.Append(line as string ?? "").Append('\n');
        return text.ToString();
    }
}
