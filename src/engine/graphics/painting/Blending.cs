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

    public static void Apply(SKPaint paint, SKBlendMode mode)
    {
        if (mode == SKBlendMode.Color && Display.Gpu is not null)
            paint.Blender = Colour;
        else
            paint.BlendMode = mode;
    }
}
