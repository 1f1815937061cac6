/*
 * Reads the locale lists and fallback maps from a JSON document and works out from them the order
 * in which locales are searched. LoadFromJsonFile fills the state that IsSupported and
 * GetFallbacks read; before that, nothing is supported and a chain holds only the locale and its
 * general forms. The overrides live in a second configuration, created and loaded on waking, whose
 * updates are announced as updates of this one.
 */
using System.Collections;
using Kelzo.Configurations.Filtering;
using Kelzo.Json;
using Kelzo.Localization.Locales;

namespace Kelzo.Localization.Configurations;

/// <summary>Which locales have content, and where each looks for what it lacks.</summary>
public class LocalizationConfiguration : FilterableConfiguration
{
    private Content? _content;
    private OverridesConfiguration _overrides = null!;

    public override string Key => "Localization";

    public Locale? DefaultLocale { get; private set; }

    /// <summary>None before a document was applied. An entry is none where its tag did not parse.</summary>
    public IReadOnlyList<Locale?>? SupportedLocales { get; private set; }

    public bool IsSupported(Locale locale)
    {
        // Case is ignored, and an entry whose tag did not parse matches nothing.
        ArgumentNullException.ThrowIfNull(locale);
        return SupportedLocales?.Any(entry => locale.ID.Equals(entry?.ID, StringComparison.OrdinalIgnoreCase)) ?? false;
    }

    /// <summary>The locale itself, its configured fallbacks, its more general forms, then the custom fallbacks.</summary>
    public List<Locale> GetFallbacks(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        List<Locale> chain = [locale];

        // Stops a circular configuration: with a to b and b to a, the second visit to a ends the
        // loop.
        HashSet<string> visited = [];
        for (
            var key = locale.ID;
            visited.Add(key) && _content?.LocaleFallbacks.GetValueOrDefault(key) is { } next;
            key = next
        )
            Append(Locale.Parse(next));

        // A locale with script and region gets three general forms: zh-Hant-TW adds zh-Hant, zh-TW
        // and zh, in that order. With only a region, as in en-US, the second step repeats the
        // locale itself and Append drops it.
        if (!locale.Script.IsEmpty)
            Append(new(locale.Language, script: locale.Script));
        if (!locale.Region.IsEmpty)
            Append(new(locale.Language, locale.Region));
        if (!locale.Script.IsEmpty || !locale.Region.IsEmpty)
            Append(new(locale.Language));

        // The count is read anew on each pass, so a custom fallback added here is searched for its
        // own custom fallback too. An index is needed because a foreach would throw once the list
        // grows.
        for (var i = 0; i < chain.Count; i++)
        {
            if (_content?.CustomFallbacks.GetValueOrDefault(chain[i].ID) is { } custom)
                Append(Locale.Parse(custom));
        }
        return chain;

        void Append(Locale? fallback)
        {
            // Refusing repeats keeps the earliest, most specific position, and lets the loop above
            // end even if custom fallbacks form a circle.
            if (fallback != null && !chain.Exists(entry => entry.ID == fallback.ID))
                chain.Add(fallback);
        }
    }

    /// <summary>
    /// Null when there are no overrides for exactly this tag; the fallback chain is left to the
    /// caller.
    /// </summary>
    public IReadOnlyDictionary<string, string?>? GetOverrides(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        return _overrides.Get(locale.ID);
    }

    protected override void WhenWoken()
    {
        base.WhenWoken();
        _overrides = Create<OverridesConfiguration>();
        // Passing the update on lets listeners of this configuration rebuild their texts when only
        // the overrides have changed.
        _overrides.Updated += _ => InvokeUpdatedEvent(this);
        _overrides.Load();
    }

    protected override void LoadFromJsonFile(JsonFile document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var values = document.Values;
        // A value that is absent or of the wrong type gives way to its default, so a document
        // without locale lists yields en as the default and only supported locale.
        _content = new Content(
            values[Keys.DefaultLocale] as string ?? Defaults.DefaultLocale,
            values[Keys.SupportedLocales] is ArrayList tags
                ? [.. tags.Cast<object?>().Select(tag => tag as string ?? "")]
                : Defaults.SupportedLocales,
            StringTable.From(values[Keys.LocaleFallbacks]),
            StringTable.From(values[Keys.CustomFallbacks])
        );
        DefaultLocale = Locale.Parse(_content.DefaultLocale);
        SupportedLocales = [.. _content.SupportedLocales.Select(Locale.Parse)];
    }

    public record Content(
        string DefaultLocale,
        IReadOnlyList<string> SupportedLocales,
        IReadOnlyDictionary<string, string?> LocaleFallbacks,
        IReadOnlyDictionary<string, string?> CustomFallbacks
    );

    public static class Keys
    {
        public const string DefaultLocale = "DefaultLocale";
        public const string SupportedLocales = "SupportedLocales";
        public const string LocaleFallbacks = "LocaleFallbacks";
        public const string CustomFallbacks = "CustomFallbacks";
    }

    public static class Defaults
    {
        public const string DefaultLocale = "en";

        public static IReadOnlyList<string> SupportedLocales { get; } = [DefaultLocale];
    }
}
