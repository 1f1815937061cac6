/*
 * Fetches translations and wraps text to a width, measuring through the caller's widthOf.
 * FormatMultiline keeps the line breaks already in the text and sends each piece through
 * SplitLines and JoinLines. SplitLines fills lines greedily and asks the current locale whether a
 * space goes between words.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Kelzo.Core;
using Kelzo.Localization;

namespace Kelzo.UI.Components.Text;

/// <summary>Breaks text into lines, also in scripts that are written without spaces.</summary>
public static class LocalizedTextUtility
{
    public const string Space = " ";
    public const string ZeroWidthSpace = "\u200B";

    public static IReadOnlyList<string> LanguagesThatDontUseSpaces { get; } = ["zh", "zh-Hans", "zh-Hant"];

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetLocalizedText(string key, string? defaultValue = null) =>
        CoreServices.Get<ILocalizationService>()?.GetText(key, defaultValue) ?? defaultValue;

    public static string FormatMultiline(string text, float lineWidth, Func<string, float> widthOf)
    {
        ArgumentNullException.ThrowIfNull(text);
        return string.Join('\n', text.Split('\n').Select(part => JoinLines(SplitLines(part, lineWidth, widthOf))));
    }

    public static List<string> SplitLines(string text, float lineWidth, Func<string, float> widthOf)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(widthOf);
        ArgumentOutOfRangeException.ThrowIfNegative(lineWidth);

        var locale = CoreServices.Get<ILocalizationService>()?.Locale;
        var gap = LanguagesThatDontUseSpaces.Contains(locale?.ID) ? "" : Space;
        // Zero-width spaces give break points to text without visible spaces. Dropping empty
        // entries makes word[0] below valid.
        var words = text.Split(
            [Space, ZeroWidthSpace],
            StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
        );

        List<string> lines = [];
        var (line, width) = ("", 0f);
        foreach (var word in words)
        {
            var chunk = word + gap;
            var chunkWidth = widthOf(chunk);
            width += chunkWidth;
            // The trailing gap counts, and an exact fit breaks too. At one unit a character and
            // width 10, "aaaa bbbb cc" gives "aaaa" and "bbbb cc", because the second word brings
            // the sum to 10.
            if (width >= lineWidth)
            {
                // A leading closing mark stays on the finished line and the rest moves on: "!ab"
                // leaves "!" above and starts the next line with "ab".
                if (ClosesAPhrase(word[0]))
                {
                    line += word[0];
                    chunk = word.Length > 1 ? chunk[1..] : "";
                    chunkWidth = widthOf(chunk);
                }
                lines.Add(line.Trim());
                (line, width) = ("", chunkWidth);
            }
            line += chunk;
        }

        if (line.Length > 0)
            lines.Add(line.Trim());
        return lines;
    }

    public static string JoinLines(IEnumerable<string> lines)
    {
        ArgumentNullException.ThrowIfNull(lines);
        // When the first word alone fills the width, SplitLines yields an empty first line; Trim
        // removes the break it would cause.
        return string.Join('\n', lines).Trim();
    }

    // Such a mark must not start a line; one that opens a phrase must not end one.
    private static bool ClosesAPhrase(char mark) =>
        char.IsPunctuation(mark)
        && mark is not ('¡' or '¿')
        && char.GetUnicodeCategory(mark)
            is not (UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation);
}
