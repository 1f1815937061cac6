/*
 * Builds a normalized language tag out of codes. Parse turns text into codes, the constructor
 * completes them from reference tables that all locales share, and FormatLanguageTag writes the ID
 * from the result. The ID can therefore differ from the parsed text: "ZH-hans-cn" becomes
 * "zh-Hans-CN".
 */
namespace Kelzo.Localization.Locales;

/// <summary>A language with an optional script and region, such as "zh-Hans-CN". Compare locales by their ID.</summary>
public sealed class Locale
{
    /// <summary>
    /// An enum member cannot start with a digit, so area 419 is named _419. Parse adds this prefix
    /// and Region.GetTag cuts it off.
    /// </summary>
    public const string NumericPrefix = "_";

    private const char Separator = '-';

    private static readonly ReferenceData s_referenceData = new();

    public Locale(Language language, Region region = default, Script script = default)
    {
        // Load waits for a read that was started ahead. While any table is empty, IsLoaded stays
        // false and the next locale loads again.
        if (!s_referenceData.IsLoaded)
            s_referenceData.Load();

        // Each lookup returns the table entry that shares a code, or the given value when there is
        // none, so a missing table does not prevent a locale.
        Language = s_referenceData.GetLanguage(language);
        Region = s_referenceData.GetRegion(region);
        Script = s_referenceData.GetScript(script);
        // Takes the completed properties, not the parameters: a region given only as _840 is
        // written "US" if its table entry has that code.
        ID = FormatLanguageTag(Language, Region, Script);
    }

    public Locale(Locale locale)
        : this((locale ?? throw new ArgumentNullException(nameof(locale))).Language, locale.Region, locale.Script) { }

    public string ID { get; }
    public Language Language { get; }
    public Region Region { get; }
    public Script Script { get; }

    /// <summary>Starts reading the reference tables on another thread, for the first locale to find them read.</summary>
    public static void ReadReferenceDataAhead() => s_referenceData.ReadAhead();

    public static string FormatLanguageTag(Language language, Region region, Script script) =>
        language.GetTag() + Subtag(script.GetTag()) + Subtag(region.GetTag());

    /// <summary>None unless the tag starts with a two-letter language. Later subtags that mean nothing are ignored.</summary>
    public static Locale? Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var subtags = text.Split(Separator);
        var language = Codes.Parse<LanguageCodes.ISO6391.Alpha2>(subtags[0]);
        if (language == default)
            return null;

        var (region, script) = (default(Region), default(Script));
        // Empty subtags, as in "en--US", are left out because the loop reads the first character.
        foreach (var subtag in subtags.Skip(1).Where(subtag => subtag.Length > 0))
        {
            var name = char.IsDigit(subtag[0]) ? NumericPrefix + subtag : subtag;
            // In "zh-Hans-CN", Hans fills the script but matches no region, and then CN fills the
            // region. The first match of each kind is kept.
            if (script.IsEmpty)
                script = new(Codes.Parse<ScriptCodes.ISO15924.Alpha4>(name));
            if (region.IsEmpty)
            {
                region = new(
                    Codes.Parse<RegionCodes.ISO31662.Alpha2>(name),
                    numeric: Codes.Parse<RegionCodes.Unm49.Numeric>(name)
                );
            }
        }
        return new(new Language(language), region, script);
    }

    public override string ToString() =>
        $"{nameof(Locale)} (ID=\"{ID}\", Language={Language}, Region={Region}, Script={Script})";

    private static string Subtag(string? tag) => string.IsNullOrEmpty(tag) ? "" : Separator + tag;
}
