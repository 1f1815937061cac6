/*
 * Converts Hindi text for a font with its own character codes, by replacing strings in a fixed
 * order. Process hides braces, pairs the straight quotes, brings nukta letters to one form, moves
 * the short i and the half ra, and only then runs the main table. The arrays, matched by index,
 * are built once from MainTable and shared by both directions. Revert runs the table backwards but
 * does not move any sign back.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Kelzo.Localization.Locales;

namespace Kelzo.Localization.Processors;

/// <summary>Turns Unicode Devanagari into the codes of a legacy Hindi display font, moved up by <see cref="Offset"/>.</summary>
public partial class HindiProcessor : ITextProcessor
{
    /// <summary>
    /// Keeps the font's codes apart from ordinary characters: 'f' (0x66) becomes 0xD066, so a Latin
    /// f in the text is not taken for the short i.
    /// </summary>
    public const int Offset = 0xD000;

    private const char OpeningSingleQuote = (char)('^' + Offset);
    private const char ClosingSingleQuote = (char)('*' + Offset);
    private const char OpeningDoubleQuote = (char)('Þ' + Offset);
    private const char ClosingDoubleQuote = (char)('ß' + Offset);
    private const char ShortIMark = (char)('f' + Offset);
    private const char RephMark = (char)('Z' + Offset);
    private const string Nukta = "\u093C";
    private const string RaVirama = "\u0930\u094D";

    private static readonly ImmutableArray<string> s_braces = ["{", "}"];
    /// <summary>
    /// Braces wait as control characters while the table runs, so a row that contains a brace can't
    /// change them.
    /// </summary>
    private static readonly ImmutableArray<string> s_hiddenBraces = ["\0", "\a"];
    private static readonly ImmutableArray<string> s_unicode = [.. MainTable().Select(row => row.Unicode)];
    private static readonly ImmutableArray<string> s_legacy = [.. Shift(MainTable().Select(row => row.Legacy), Offset)];

    /// <summary>
    /// The first nine pairs split a precomposed letter, such as U+0958 into U+0915 and U+093C; the
    /// last joins ra and nukta into U+0931. Both arrays must keep the same order.
    /// </summary>
    private static readonly ImmutableArray<string> s_nuktaLetters =
    [
        .. "\u0958\u0959\u095A\u095B\u095C\u095D\u0929\u095E\u095F".Select(char.ToString),
        "\u0930" + Nukta,
    ];
    private static readonly ImmutableArray<string> s_nuktaReplacements =
    [
        .. "कखगजडढनफय".Select(letter => letter + Nukta),
        "\u0931",
    ];

    /// <summary>A consonant with the half consonants before it, followed by the short i.</summary>
    [GeneratedRegex("((?:.\u094D)*.)\u093F", RegexOptions.Singleline)]
    private static partial Regex ClusterWithShortI { get; }

    /// <summary>A half ra, then the letter that carries it, with that letter's signs.</summary>
    [GeneratedRegex(
        RaVirama + "(.?[\u093E-\u0943\u0947\u0948\u094B\u094C\u0902:\u0901\u0945]*)",
        RegexOptions.Singleline
    )]
    private static partial Regex RephSyllable { get; }

    /// <summary>
    /// Each pair works on the result of the pair before, so order counts: "ab" with a to b, then b
    /// to c, gives "cc".
    /// </summary>
    public static string Replace(string text, IReadOnlyList<string> oldValues, IReadOnlyList<string> newValues)
    {
        if (oldValues.Count != newValues.Count)
            throw new ArgumentException("oldValues and newValues must be equal in length.");

        for (var i = 0; i < oldValues.Count; i++)
            text = text.Replace(oldValues[i], newValues[i]);
        return text;
    }

    public static char Shift(char character, int offset) => (char)(character + offset);

    public static string Shift(string text, int offset) => string.Concat(text.Select(unit => Shift(unit, offset)));

    public static string[] Shift(IEnumerable<string> texts, int offset) =>
        [.. texts.Select(text => Shift(text, offset))];

    public bool IsSupported(Locale locale)
    {
        ArgumentNullException.ThrowIfNull(locale);
        return locale.Language.Alpha2 == LanguageCodes.ISO6391.Alpha2.HI;
    }

    public string Process(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text = Replace(text, s_braces, s_hiddenBraces);
        text = PairQuotes(text, '\'', OpeningSingleQuote, ClosingSingleQuote);
        text = PairQuotes(text, '"', OpeningDoubleQuote, ClosingDoubleQuote);
        text = Replace(text, s_nuktaLetters, s_nuktaReplacements);

        // The font writes the short i before its cluster, and a half ra after the syllable it sits on.
        text = ClusterWithShortI.Replace(text, ShortIMark + "$1");
        // Ra, virama, ma, short i has by now become the short i mark, ra, virama, ma; this step
        // makes it short i mark, ma, reph mark.
        if (!text.StartsWith(RaVirama, StringComparison.Ordinal))
            text = RephSyllable.Replace(text, "$1" + RephMark);

        return Replace(Replace(text, s_unicode, s_legacy), s_hiddenBraces, s_braces);
    }

    public string Revert(string text)
    {
        text = Replace(Replace(text, s_braces, s_hiddenBraces), s_legacy, s_unicode);
        // Pairs of blanks are dropped before the braces return: three blanks leave one.
        return Replace(text.Replace("  ", ""), s_hiddenBraces, s_braces);
    }

    private static string PairQuotes(string text, char straight, char opening, char closing)
    {
        // The count runs over the whole text, so the 1st, 3rd and 5th quotes open and the even
        // ones close; a lone quote opens.
        var seen = 0;
        return string.Concat(
            text.Select(unit =>
                unit != straight ? unit
                : seen++ % 2 == 0 ? opening
                : closing
            )
        );
    }
}
