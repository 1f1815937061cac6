using SkiaSharp;

namespace Engine;

/// <summary>How a paint meets what was drawn before it.</summary>
internal static class Blending
{
    // Skia's own colour blend, written out. Through OpenGL, Skia leaves that blend to the driver's advanced equations,
    // which a software renderer runs through a general path: over a whole screen, a run's frame took a sixth longer so
    // than with the same formula as a program of Skia's. On the CPU, Skia's native stage blends it.
    internal static readonly SKBlender Colour =
        SKRuntimeEffect
            .CreateBlender(
                """
                half lum(half3 c) { return dot(c, half3(0.3, 0.59, 0.11)); }

                // The colour with the lightness of another, brought back into 0 to alpha keeping that lightness.
                half3 withLightness(half3 colour, half alpha, half3 light) {
                    half l = lum(light);
                    half3 result = l - lum(colour) + colour;
                    half least = min(min(result.r, result.g), result.b);
                    half most = max(max(result.r, result.g), result.b);
                    if (least < 0 && l != least) result = l + (result - l) * (l / (l - least));
                    if (most > alpha && most != l) result = l + (result - l) * ((alpha - l) / (most - l));
                    return result;
                }

                half4 main(half4 src, half4 dst) {
                    half alpha = dst.a * src.a;
                    half3 hue = withLightness(src.rgb * dst.a, alpha, dst.rgb * src.a);
                    return half4(hue + dst.rgb - dst.rgb * src.a + src.rgb - src.rgb * dst.a, src.a + dst.a - alpha);
                }
                """,
                out var errors
            )
            ?.ToBlender()
        ?? throw new InvalidOperationException($"The colour blend does not compile: {errors}");

    // The hue filter through OpenGL. Of premultiplied colours, which a software renderer draws many times faster than
    // Skia's matrix, which takes each colour apart from its opacity and back: that made a frame slower than the blend.
    private static readonly SKRuntimeEffect HueProgram =
        SKRuntimeEffect.CreateColorFilter(
            """
            uniform half3 shade;
            uniform half opacity;
            uniform half clips;
            uniform half perMost;

            half4 main(half4 c) {
                half light = dot(c.rgb, half3(0.3, 0.59, 0.11));
                // An opaque pixel, whatever is drawn over it later, takes the hue brought back under white keeping its
                // lightness, as the blend brings it before it mixes: its most raised channel stops at white.
                half share = c.a;
                if (clips > 0 && c.a >= 1) share = min(1, (1 - light) * perMost);
                return half4(mix(c.rgb, light + shade * share, opacity), c.a);
            }
            """,
            out var errors
        ) ?? throw new InvalidOperationException($"The hue filter does not compile: {errors}");

    // Lightness, as both colour blends weigh red, green and blue.
    private static readonly Vector3 Lightness = new(0.3f, 0.59f, 0.11f);

    /// <summary>
    /// The colour blend of a flat colour over an opaque picture, as a filter on each thing drawn into that picture: a
    /// colour's lightness, by the hue's opacity, and the channels that the hue takes down, taken down. Lightness adds
    /// up over things drawn one over another, so the filtered picture is the blended one once <see cref="Lift"/> is
    /// added over it. Where the hue is laid whole, what it raises waits for that: a near-white thing raised would be
    /// cut off at white, and whatever is drawn half-clear over it would then lack what the blend of the two gives. A
    /// hue laid in part is clipped by the blend before it is mixed, which nothing added after the mix gives near
    /// white either, so there each thing takes all of it, and the picture no further layer; an opaque pixel is clipped
    /// as the blend clips it (through OpenGL, and a filtered background), whatever is drawn over it later.
    /// </summary>
    /// <param name="isOnGpu">
    /// Whether it filters drawing through OpenGL. On the CPU, Skia's own matrix runs many times faster than a program.
    /// </param>
    public static SKColorFilter HueFilter(Color hue, bool isOnGpu)
    {
        var shade = Shade(hue) - Raised(hue);
        if (isOnGpu)
        {
            var most = MathF.Max(MathF.Max(shade.X, shade.Y), shade.Z);
            var uniforms = new SKRuntimeEffectUniforms(HueProgram)
            {
                ["shade"] = new[] { shade.X, shade.Y, shade.Z },
                ["opacity"] = hue.A,
                ["clips"] = hue.A < 1 && most > 0 ? 1f : 0f,
                ["perMost"] = most > 0 ? 1 / most : 0,
            };
            return HueProgram.ToColorFilter(uniforms);
        }
        var (keep, weights) = (1 - hue.A, Lightness * hue.A);
        shade *= hue.A;
        // csharpier-ignore
        return SKColorFilter.CreateColorMatrix(
            [
                keep + weights.X, weights.Y, weights.Z, 0, shade.X,
                weights.X, keep + weights.Y, weights.Z, 0, shade.Y,
                weights.X, weights.Y, keep + weights.Z, 0, shade.Z,
                0, 0, 0, 1, 0,
            ]
        );
    }

    /// <summary>
    /// What is added over all that <see cref="HueFilter"/> drew, to give the blend: the channels that a hue laid whole
    /// raises; black for one laid in part. Added, a channel stops at white as the blend's does.
    /// </summary>
    public static Color Lift(Color hue)
    {
        var up = Raised(hue) * hue.A;
        return new(up.X, up.Y, up.Z);
    }

    // What the hue raises, left for the lift: where it is laid whole.
    private static Vector3 Raised(Color hue) => hue.A >= 1 ? Vector3.Max(Shade(hue), Vector3.Zero) : Vector3.Zero;

    /// <summary>What <see cref="HueFilter"/> makes of one opaque colour.</summary>
    public static Color Filtered(Color color, Color hue)
    {
        var rgb = new Vector3(color.R, color.G, color.B);
        var light = Vector3.Dot(rgb, Lightness);
        var toward = new Vector3(light) + Shade(hue) - Raised(hue);
        var most = MathF.Max(MathF.Max(toward.X, toward.Y), toward.Z);
        if (hue.A < 1 && color.A >= 1 && most > 1 && most != light)
            toward = new Vector3(light) + (toward - new Vector3(light)) * ((1 - light) / (most - light));
        var filtered = Vector3.Lerp(rgb, toward, hue.A);
        var clamped = Vector3.Clamp(filtered, Vector3.Zero, Vector3.One);
        return new(clamped.X, clamped.Y, clamped.Z, color.A);
    }

    // What the hue adds to a lightness.
    private static Vector3 Shade(Color hue)
    {
        var rgb = new Vector3(hue.R, hue.G, hue.B);
        return rgb - new Vector3(Vector3.Dot(rgb, Lightness));
    }

    public static void Apply(SKPaint paint, SKBlendMode mode)
    {
        if (mode == SKBlendMode.Color && Display.Gpu is not null)
            paint.Blender = Colour;
        else
            paint.BlendMode = mode;
    }
}
