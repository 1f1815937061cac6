/*
 * Loads the non-empty text assets of one locale folder and folds them into a single table, in the
 * order the loader returns them. A subclass supplies the folder and the parser, and GetStrings
 * drives both. A folder without usable files gives an empty table, not null.
 */
using System.Xml;
using Kelzo.Debugging;
using Kelzo.Localization.Locales;

namespace Kelzo.Localization;

/// <summary>Merges the text resources of a folder, later files winning. A malformed file is reported and left out.</summary>
public abstract class FolderContentProvider : IContentProvider
{
    public StringTable GetStrings(Locale locale, string? fileName)
    {
        ArgumentNullException.ThrowIfNull(locale);
        var folder = $"{FolderOf(locale)}/{fileName}";
        var table = new StringTable();
        foreach (var file in BuiltIn.LoadAll<TextAsset>(folder).Where(file => file.Text.Length > 0))
        {
            try
            {
                // Parse throws before Overlay starts, so a malformed file leaves no partial
                // entries behind.
                table.Overlay(Parse(file.Text));
            }
            catch (Exception error) when (error is FormatException or XmlException)
            {
                Dekelzo.LogError(
                    LocalizationService.LogTag,
                    $"The table {file.Name} in {folder} is malformed: {error.Message}"
                );
            }
        }
        return table;
    }

    protected abstract string FolderOf(Locale locale);

    protected abstract StringTable Parse(string text);
}
