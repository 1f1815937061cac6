using Kelzo.Localization.Locales;

namespace Kelzo.Localization;

/// <summary>Tables in the older XML layout, in folders named by the older locale ids.</summary>
public class XmlContentProvider : FolderContentProvider
{
    /// <summary>The older id, which also names per-locale sprites: "EN_US", "ES_LA", "ZH".</summary>
    public static string GetKelzoLocaleID(Locale locale) =>
        locale switch
        {
            null => throw new ArgumentNullException(nameof(locale)),
            { Language.Alpha2: LanguageCodes.ISO6391.Alpha2.ZH, Script.Alpha4: ScriptCodes.ISO15924.Alpha4.HANS } =>
                "ZH",
            { Language.Alpha2: LanguageCodes.ISO6391.Alpha2.ES, Region.Numeric: RegionCodes.Unm49.Numeric._419 } =>
                "ES_LA",
            _ => locale.ID.ToUpperInvariant().Replace('-', '_'),
        };

    protected override string FolderOf(Locale locale) => $"XML/LocalizedStrings/{GetKelzoLocaleID(locale)}";

    protected override StringTable Parse(string text)
    {
        var table = new StringTable();
        foreach (var entry in XmlDocuments.Parse(text).DescendantsAndSelf("LocalizedString"))
        {
            if (entry.Element("Key")?.Value is { Length: > 0 } key && entry.Element("Value") is { } value)
                table[key] = value.Value.Replace(@"\n", "\n");
        }
        return table;
    }
}
