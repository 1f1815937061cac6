/*
 * Shifts a colour's lightness or saturation by converting it to HSL and back, and turns colours
 * into text and text into colours. An amount of 0 changes nothing and 1 goes all the way to the
 * limit; amounts are not clamped here. The ByteColor versions go through Color.
 */
using System.Globalization;

namespace Kelzo.Colors;

/// <summary>Shades of a colour by way of HSL, and colours as text. An amount is a fraction of the way left to go.</summary>
public static class ColorExtensions
{
    private const float RedWeight = 0.21f;
    private const float GreenWeight = 0.71f;
    private const float BlueWeight = 0.07f;
    private const int HexLength = 6;

    public static Color ToLuminosity(this Color color)
    {
        var grey = color.B * BlueWeight + (color.R * RedWeight + color.G * GreenWeight);
        return new(grey, grey, grey, color.A);
    }

    public static Color Darken(this Color color, float amount)
    {
        HSLColor hsl = color;
        // Lightness 0.8 with amount 0.25 becomes 0.6.
        return hsl with { L = hsl.L - hsl.L * amount };
    }

    public static Color Lighten(this Color color, float amount)
    {
        HSLColor hsl = color;
        // Moves towards 1: lightness 0.6 with amount 0.25 gains a quarter of the remaining 0.4 and
        // becomes 0.7.
        return hsl with { L = hsl.L + (1 - hsl.L) * amount };
    }

    public static ByteColor Darken(this ByteColor color, float amount) => (ByteColor)Darken((Color)color, amount);

    public static ByteColor Lighten(this ByteColor color, float amount) => (ByteColor)Lighten((Color)color, amount);

    public static Color Desaturate(this Color color, float amount)
    {
        HSLColor hsl = color;
        return hsl with { S = hsl.S - hsl.S * amount };
    }

    public static Color Saturate(this Color color, float amount)
    {
        HSLColor hsl = color;
        return hsl with { S = hsl.S + (1 - hsl.S) * amount };
    }

    /// <summary>Reads a text such as "RGBA(1, 0.5, 0, 1)"; white when it cannot. The receiver is not used.</summary>
    public static Color Parse(this Color color, string colorString)
    {
        var inner = colorString[(colorString.IndexOf('(') + 1)..];
        // The check for an empty text guards the slice, which drops the closing bracket and would
        // throw on nothing. Exactly four readable numbers are required.
        if (inner != "" && NumberList.Read(inner[..^1]) is [{ } r, { } g, { } b, { } a])
            return new(r, g, b, a);
        Log.Warning($"Invalid color from parsing: {colorString} returning white instead.");
        return Color.White;
    }

    /// <summary>Reads RRGGBB, without a "#".</summary>
    public static Color FromHex(string hex, float alpha = 1)
    {
        if (hex.Length != HexLength)
        {
            Log.Error("ColorExtensions FromHex: string passed in is not 6 characters long!");
            return default;
        }
        // "FF8000" gives the bytes 255, 128 and 0, and so 1, about 0.502 and 0. Six characters
        // that are not all hex digits make the conversion throw, unlike a wrong length, which is
        // logged and returns the default colour.
        var channels = Array.ConvertAll(Convert.FromHexString(hex), channel => (float)channel / byte.MaxValue);
        return new(channels[0], channels[1], channels[2], alpha);
    }

    /// <summary>RRGGBB, each channel rounded down.</summary>
    public static string ToHex(this Color color) => ToHex(color.R) + ToHex(color.G) + ToHex(color.B);

    /// <summary>
    /// The cast cuts off the fraction: 0.5 gives 127.5, then 127, then "7F". Channels must lie
    /// between 0 and 1 to yield two digits.
    /// </summary>
    private static string ToHex(float channel) =>
        ((int)(channel * byte.MaxValue)).ToString("X2", CultureInfo.InvariantCulture);
}
