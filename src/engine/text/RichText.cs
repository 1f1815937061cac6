using System.Globalization;

namespace Engine;

/// <summary>How a stretch of text looks. Without a colour of its own it takes the text's.</summary>
internal readonly record struct Look(float Size, FontStyle Style, Color? Color);

/// <summary>A character that shows, and its index in the text with its tags.</summary>
internal readonly record struct Letter(char Character, int Source, Look Look);

/// <summary>Reads the tags out of a text. What is no known tag stays as it is written.</summary>
internal static class RichText
{
    /// <summary>What a launch's rich text is read with.</summary>
    internal sealed class State
    {
        public readonly Stack<Look> Outer = [];
    }

    private static State Own => Launch.Current.RichText;

    private static Stack<Look> Outer => Own.Outer;

    public static void Read(string text, in TextStyle style, List<Letter> letters)
    {
        var look = new Look(style.Size, style.FontStyle, null);
        Outer.Clear();
        for (var at = 0; at < text.Length; at++)
        {
            if (
                style.IsRich
                && text[at] == '<'
                && text.IndexOf('>', at) is > 0 and var end
                && Apply(text.AsSpan((at + 1)..end), ref look)
            )
                at = end;
            else
                letters.Add(new(text[at], at, look));
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, ref Look look)
    {
        if (tag is "/b" or "/i" or "/size" or "/color")
        {
            look = Outer.TryPop(out var outer) ? outer : look;
            return true;
        }

        var equals = tag.IndexOf('=');
        var value = tag[(equals + 1)..].Trim("\"'");
        Look? inner = (equals < 0 ? tag : tag[..equals]) switch
        {
            "b" => look with { Style = look.Style | FontStyle.Bold },
            "i" => look with { Style = look.Style | FontStyle.Italic },
            "size" when ushort.TryParse(value, CultureInfo.InvariantCulture, out var size) => look with { Size = size },
            "color" when ReadColor(value) is { } color => look with { Color = color },
            _ => null,
        };
        if (inner is null)
            return false;
        Outer.Push(look);
        look = inner.Value;
        return true;
    }

    private static Color? ReadColor(ReadOnlySpan<char> value)
    {
        if (
            value is ['#', .. { Length: 6 or 8 } digits]
            && uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var number)
        )
            return digits.Length == 6 ? Color.Hex((int)number) : Color.Hex((int)(number >> 8), (byte)number / 255f);
        var named = System.Drawing.Color.FromName(value.ToString());
        return named.IsKnownColor ? (Color)new ByteColor(named.R, named.G, named.B, named.A) : null;
    }
}
