/*
 * Compares each translated string table with the English one by reducing both to sorted lists of
 * keys with their placeholders.
 */
using System.Text.RegularExpressions;
using Kelzo.Localization;
using Kelzo.Localization.Locales;

namespace Tumblix.Tests;

public sealed partial class StringTableTests
{
    /// <summary>
    /// Matches "{0}" and "{12}", but not a placeholder with a format, such as "{0:N1}".
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder { get; }

    [Theory]
    [InlineData("fr")]
    [InlineData("es")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("zh-Hans")]
    public void Every_text_is_translated_with_its_placeholders(string tag)
    {
        using var host = new HeadlessHost();
        // Two empty tables would be equal, so the English one must have texts.
        Assert.NotEmpty(Outline("en"));
        Assert.Equal(Outline("en"), Outline(tag));
    }

    /// <summary>
    /// A text "{1} of {0}" under the key SCORE becomes "SCORE{0}{1}". Sorting lets a translation
    /// reorder its placeholders, but a missing, extra or repeated one shows.
    /// </summary>
    private static IEnumerable<string> Outline(string tag) =>
        new JsonContentProvider()
            .GetStrings(Locale.Parse(tag)!, null)
            .Select(text => text.Key + string.Concat(Placeholder.Matches(text.Value!).Select(m => m.Value).Order()))
            .Order(StringComparer.Ordinal);
}
