/*
 * Text helpers that return new strings, or the text itself where there is nothing to change.
 * Prefixes, suffixes and colour codes are matched ordinally, while the searches that take a
 * StringComparison default to the current culture. Both colour methods read s_ansiColorMap, and
 * its order affects what they return.
 */
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Kelzo.Extensions;

/// <summary>Case conversion, trimming, searching and console colour codes.</summary>
public static class StringExtensions
{
    public const string ColorPrefix = "<color={0}>";
    public const string ColorSuffix = "</color>";

    private static readonly ImmutableArray<(string Code, string Color)> s_ansiColorMap =
    [
        ("[94m", "blue"),
        ("[93m", "yellow"),
        ("[92m", "green"),
        ("[91m", "red"),
        ("[90m", "grey"),
        ("[0m", "white"),
    ];

    public static bool TryParse<TEnum>(this string self, bool ignoreCase, out TEnum result)
        where TEnum : struct
    {
        ArgumentNullException.ThrowIfNull(self);
        if (!typeof(TEnum).IsEnum)
            throw new ArgumentException("@TEnum is not an enumeration type.");
        // Numeric text is accepted as well, even when no member has that value.
        return Enum.TryParse(self, ignoreCase, out result);
    }

    /// <summary>Capitalizes each word; null for the empty text.</summary>
    public static string? ToTitleCaseInvariant(this string self, char delimiter = ' ')
    {
        ArgumentNullException.ThrowIfNull(self);
        if (self.Length == 0)
            return null;

        var text = self.ToCharArray();
        for (var i = 0; i < text.Length; i++)
        {
            // Delimiters are kept, and the rest of each word is lowered: "air STRIKE" becomes "Air
            // Strike".
            var startsWord = i == 0 || (text[i - 1] == delimiter && text[i] != delimiter);
            text[i] = startsWord ? char.ToUpperInvariant(text[i]) : char.ToLowerInvariant(text[i]);
        }
        return new string(text);
    }

    public static string ToKebabCase(this string self)
    {
        ArgumentNullException.ThrowIfNull(self);
        var text = new StringBuilder();
        foreach (var c in self)
        {
            // No second dash follows one that a separator has just left, so "AirStrike" and "Air
            // Strike" both become "air-strike". Each capital starts a word: "UFO" becomes "u-f-o".
            if (char.IsUpper(c) && text.Length > 0 && char.IsLetterOrDigit(text[^1]))
                text.Append('-');
            text.Append(char.IsLetterOrDigit(c) ? char.ToLowerInvariant(c) : '-');
        }
        return text.ToString();
    }

    public static string TrimPrefix(this string self, string prefix)
    {
        ArgumentNullException.ThrowIfNull(self);
        // Removes the prefix once, even if it is repeated.
        return self.StartsWith(prefix, StringComparison.Ordinal) ? self[prefix.Length..] : self;
    }

    public static string TrimSuffix(this string self, string suffix)
    {
        ArgumentNullException.ThrowIfNull(self);
        return self.EndsWith(suffix, StringComparison.Ordinal) ? self[..^suffix.Length] : self;
    }

    /// <summary>At most <paramref name="length"/> characters, the suffix included.</summary>
    public static string Truncate(this string self, int length, string? suffix = null)
    {
        ArgumentNullException.ThrowIfNull(self);
        // Seven letters cut to 5 with the suffix "..." keep 2 of their own. When the text is too
        // long, a length shorter than the suffix makes the range throw. Text that fits comes back
        // without the suffix.
        return length >= self.Length ? self : self[..(length - (suffix?.Length ?? 0))] + suffix;
    }

    public static bool Contains(
        this string s,
        string substring,
        StringComparison comparison = StringComparison.CurrentCulture
    )
    {
        if (substring == null)
            throw new ArgumentNullException(nameof(substring), "substring cannot be null.");
        if (!Enum.IsDefined(comparison))
            throw new ArgumentException("comparison is not a member of StringComparison", nameof(comparison));
        // Binds to string's own Contains, since instance methods win over extensions, so this does
        // not call itself.
        return s.Contains(substring, comparison);
    }

    /// <summary>
    /// Written as a static call to reach the checks in the Contains above. An empty array gives
    /// false, and the search stops at the first match.
    /// </summary>
    public static bool ContainsAnyOf(
        this string s,
        string[] substrings,
        StringComparison comparison = StringComparison.CurrentCulture
    ) => substrings.Any(substring => Contains(s, substring, comparison));

    public static bool StartsWithAnyOf(
        this string s,
        string[] prefixes,
        StringComparison comparison = StringComparison.CurrentCulture
    ) => prefixes.Any(prefix => s.StartsWith(prefix, comparison));

    public static bool EndsWithAnyOf(
        this string s,
        string[] suffixes,
        StringComparison comparison = StringComparison.CurrentCulture
    ) => suffixes.Any(suffix => s.EndsWith(suffix, comparison));

    /// <summary>Colours the whole text by the first known code that it holds; other codes stay.</summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static string? ConvertAnsiColorToRichText(this string? s)
    {
        // The table's order decides, not the position in the text: with a red code followed by a
        // blue one, the text turns blue and the red code stays.
        foreach (var (code, color) in s_ansiColorMap)
        {
            if (s == null || !s.Contains(code))
                continue;
            var rest = s.Replace(code, "");
            // Only the prefix is formatted. The text is joined on afterwards, so braces in it are
            // not read as placeholders. Text that was nothing but the code gives no empty tags.
            return rest == ""
                ? ""
                : string.Format(CultureInfo.InvariantCulture, ColorPrefix, color) + rest + ColorSuffix;
        }
        return s;
    }

    /// <summary>
    /// One pass in table order takes each code off the end at most once. Text that ends in the
    /// white code and then the red one loses both, since red is tried first.
    /// </summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static string? TrimEndAnsiColors(this string? s) =>
        s == null ? null : s_ansiColorMap.Aggregate(s, (text, entry) => text.TrimSuffix(entry.Code));
}
