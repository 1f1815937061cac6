/*
 * Converts between RGBA and HSL, with implicit casts both ways. FromRGBA takes lightness from the
 * weakest and strongest channels and hue from which one is strongest; ToRGBA rebuilds those two
 * extremes and asks Value for each channel, a third of a turn apart. The setters clamp, so a hue
 * computed outside the turn must be wrapped before it is stored.
 */
namespace Kelzo.Colors;

/// <summary>A colour as hue in degrees, saturation, lightness and alpha. Each is clamped; the hue does not wrap.</summary>
public record struct HSLColor
{
    public const float FullTurn = 360;

    private const float Sextant = FullTurn / 6;
    private const float Third = FullTurn / 3;

    public HSLColor(float h, float s, float l, float a = 1) => (H, S, L, A) = (h, s, l, a);

    public HSLColor(Color c) => this = FromRGBA(c);

    public float H
    {
        readonly get;
        set => field = Math.Clamp(value, 0, FullTurn);
    }

    public float S
    {
        readonly get;
        set => field = Math.Clamp(value, 0, 1);
    }

    public float L
    {
        readonly get;
        set => field = Math.Clamp(value, 0, 1);
    }

    public float A
    {
        readonly get;
        set => field = Math.Clamp(value, 0, 1);
    }

    public static implicit operator HSLColor(Color color) => FromRGBA(color);

    public static implicit operator Color(HSLColor color) => color.ToRGBA();

    public static HSLColor FromRGBA(Color c)
    {
        var min = Math.Min(c.R, Math.Min(c.G, c.B));
        var max = Math.Max(c.R, Math.Max(c.G, c.B));
        var lightness = (min + max) / 2;
        // Grey has no hue, and going on would divide by a delta of zero.
        if (min == max)
            return new(0, 0, lightness, c.A);

        var delta = max - min;
        // The strongest channel picks a base of 0, 2 or 4 sextants and the other two shift it by
        // up to one: (1, 0, 0.5) gives -0.5, so -30 degrees, wrapped to 330.
        var sextants =
            c.R == max ? (c.G - c.B) / delta
            : c.G == max ? (c.B - c.R) / delta + 2
            : (c.R - c.G) / delta + 4;
        var saturation = delta / (lightness <= 0.5f ? min + max : 2 - (min + max));
        return new(Maths.WrapAngle(sextants * Sextant), saturation, lightness, c.A);
    }

    /// <summary>One channel at the given hue, between the weakest (n1) and the strongest (n2) channel.</summary>
    public static float Value(float n1, float n2, float hue)
    {
        hue = Maths.WrapAngle(hue);
        return hue switch
        {
            < Sextant => n1 + (n2 - n1) * hue / Sextant,
            < 3 * Sextant => n2,
            < 4 * Sextant => n1 + (n2 - n1) * (4 * Sextant - hue) / Sextant,
            _ => n1,
        };
    }

    public readonly Color ToRGBA()
    {
        if (S == 0)
            return new(L, L, L, A);
        // The mean of n1 and n2 is L. Hue 330 with S 1 and L 0.5 makes n2 1 and n1 0; red is read
        // at 90, green at 330 and blue at 210, which yields (1, 0, 0.5).
        var n2 = L <= 0.5f ? L * (1 + S) : L + S - L * S;
        var n1 = L + L - n2;
        return new(Value(n1, n2, H + Third), Value(n1, n2, H), Value(n1, n2, H - Third), A);
    }
}
