using static Kelzo.Colors.HSLColor;

namespace Kelzo.Colors;

/// <summary>Blends and means of colours that go round the hue circle rather than through grey.</summary>
public static class HSLUtility
{
    /// <summary>Blends the shorter way round.</summary>
    public static HSLColor Average(HSLColor color1, HSLColor color2, float t = 0.5f)
    {
        var (h1, h2) = (color1.H, color2.H);
        if (h1 - h2 > FullTurn / 2)
            h2 += FullTurn;
        else if (h2 - h1 > FullTurn / 2)
            h1 += FullTurn;

        CalulateHSLA(true, color1, color2, t, out _, out var saturation, out var luminance, out var alpha);
        return new(CalulateValue(true, h1, h2, t) % FullTurn, saturation, luminance, alpha);
    }

    public static Color AverageColor(Color color1, Color color2, float t = 0.5f) => Average(color1, color2, t);

    /// <summary>The mean of one colour or more.</summary>
    public static HSLColor Average(IReadOnlyList<HSLColor> colors)
    {
        var sine = colors.Average(color => MathF.Sin(float.DegreesToRadians(color.H)));
        var cosine = colors.Average(color => MathF.Cos(float.DegreesToRadians(color.H)));
        return new(
            Maths.WrapAngle(float.RadiansToDegrees(MathF.Atan2(sine, cosine))),
            colors.Average(color => color.S),
            colors.Average(color => color.L),
            colors.Average(color => color.A)
        );
    }

    /// <summary>The mean colour; white when there are none.</summary>
    public static Color AverageColor(IEnumerable<Color> colors) =>
        colors.Select(FromRGBA).ToList() is { Count: > 0 } list ? Average(list).ToRGBA() : Color.White;

    public static void CalulateHSLA(
        bool status,
        HSLColor color1,
        HSLColor color2,
        float t,
        out float hue,
        out float saturation,
        out float luminance,
        out float alpha
    )
    {
        hue = CalulateValue(status, color1.H, color2.H, t) % FullTurn;
        saturation = CalulateValue(status, color1.S, color2.S, t);
        luminance = CalulateValue(status, color1.L, color2.L, t);
        alpha = CalulateValue(status, color1.A, color2.A, t);
    }

    /// <summary>The blend of two values, reckoned from the smaller one.</summary>
    public static float CalulateValue(bool valueASmaller, float valA, float valB, float t) =>
        valueASmaller ? valA + (valB - valA) * t : valB + (valA - valB) * (1 - t);
}
