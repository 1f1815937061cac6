using System.Collections.Immutable;

namespace Engine;

/// <summary>The curves behind <see cref="Ease"/>. Each family is written once, as its "In" form, and mirrored for the others.</summary>
public static class Easing
{
    private const float Doublings = 10;
    private const float ElasticPeriod = 0.3f;
    private const float BackPull = 1.7f;
    private const int FormsPerFamily = 3;

    private static readonly ImmutableArray<Func<float, float>> Families = [Quad, Sine, Expo, Bounce, Elastic, Back];

    /// <summary>The eased share for a share of time; exactly 0 and 1 at and beyond the ends.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);

        var (family, form) = Math.DivRem(ease - Ease.InQuad, FormsPerFamily);
        var rise = Families[family];
        return form switch
        {
            0 => rise(t),
            1 => 1 - rise(1 - t),
            _ => t < 0.5f ? rise(2 * t) / 2 : 1 - rise(2 - 2 * t) / 2,
        };
    }

    private static float Quad(float t) => t * t;

    private static float Sine(float t) => 1 - MathF.Cos(t * MathF.PI / 2);

    private static float Expo(float t) => MathF.Pow(2, Doublings * (t - 1));

    private static float Elastic(float t) => Expo(t) * MathF.Cos((1 - t) * MathF.Tau / ElasticPeriod);

    private static float Back(float t) => t * t * ((BackPull + 1) * t - BackPull);

    // Three hops, each twice as long as the last, then half of a fourth.
    private static float Bounce(float t)
    {
        const float Span = 11;
        var time = t * Span;
        var landing = 0f;
        var halfHop = 0.5f;
        while (time > landing + 2 * halfHop)
        {
            landing += 2 * halfHop;
            halfHop *= 2;
        }

        const float LastHalfHop = 4;
        var fromApex = time - landing - halfHop;
        return (halfHop * halfHop - fromApex * fromApex) / (LastHalfHop * LastHalfHop);
    }
}
