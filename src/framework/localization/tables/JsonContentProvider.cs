using System.Collections;
using Kelzo.Json;
using Kelzo.Localization.Locales;

namespace Kelzo.Localization;

/// <summary>Tables that are one JSON object of key to text, in a folder named by the locale's tag.</summary>
public class JsonContentProvider : FolderContentProvider
{
    protected override string FolderOf(Locale locale) => $"Configs/Localization/{locale.ID}";

    protected override StringTable Parse(string text) =>
        StringTable.From(
            KelzoJson.JSONDecode(text) as Hashtable ?? throw new FormatException(KelzoJson.GetLastErrorSnippet())
        );
}
