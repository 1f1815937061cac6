/*
 * Replaces references in two passes, decimal and then hexadecimal. Each pass splits the text at
 * its marker, reads the digits up to the next semicolon and puts the marker back where they do not
 * parse. The decimal pass thus leaves "&#x41;" alone, since "x41" is no decimal number, and the
 * hexadecimal pass makes it "A".
 */
using System.Globalization;
using System.Text;

namespace Kelzo.Json;

/// <summary>Turns HTML numeric character references into characters; malformed ones stay as they are.</summary>
internal static class CharacterReferences
{
    public static string Decode(string text) => Decode(Decode(text, "&#", ReadDecimal), "&#x", ReadHexadecimal);

    private static string Decode(string text, string marker, Func<string, int?> read)
    {
        var pieces = text.Split(marker);
        if (pieces.Length < 2)
            return text;

        var result = new StringBuilder(pieces[0], text.Length);
        foreach (var piece in pieces.AsSpan(1))
        {
            // A semicolon at index 0 means no digits, so "&#;" stays.
            var end = piece.IndexOf(';');
            if (end > 0 && read(piece[..end]) is { } code)
                result.Append((char)code).Append(piece.AsSpan(end + 1));
            else
                result.Append(marker).Append(piece);
        }
        return result.ToString();
    }

    private static int? ReadDecimal(string digits) => Read(digits, NumberStyles.AllowLeadingSign);

    /// <summary>
    /// The hexadecimal style rejects a "0x" prefix, so it is cut first.
    /// </summary>
    private static int? ReadHexadecimal(string digits) =>
        Read(
            digits.StartsWith("0x", StringComparison.OrdinalIgnoreCase) ? digits[2..] : digits,
            NumberStyles.AllowHexSpecifier
        );

    private static int? Read(string digits, NumberStyles style) =>
        int.TryParse(digits, style, CultureInfo.InvariantCulture, out var code) ? code : null;
}
