using System.Collections;
using Kelzo.Extensions;

namespace Kelzo.Advertising.Configurations;

internal static class AdDocumentReading
{
    /// <summary>The texts of an array member, or the fallback when there is no such array.</summary>
    public static string[] GetTexts(this Hashtable table, string key, IEnumerable<string> fallback) =>
        [.. table.GetValue<ArrayList>(key)?.OfType<string>() ?? fallback];

    public static string[] UpperCased(this string[] texts) => Array.ConvertAll(texts, text => text.ToUpperInvariant());
}
