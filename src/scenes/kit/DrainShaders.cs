using System.Globalization;

namespace Tumblix.Scenes;

/// <summary>The cool grey of a world whose colours the storm took, and the ways in which they come back.</summary>
public static class DrainShaders
{
    // What the storm leaves of a colour: its lightness, a touch bluer.
    private static readonly Vector3 Cooler = new(0, -0.01f, 0.05f);

    private static readonly string Drain = string.Create(
        CultureInfo.InvariantCulture,
        $$"""
        half4 drained(half4 c) { return half4(clamp(lightness(c) + half3({{Cooler.X}}, {{Cooler.Y}}, {{Cooler.Z}}) * c.a, 0, c.a), c.a); }

        """
    );

    // Mid grey drained: its lightness is its own.
    private static readonly Color DrainedGrey = new(0.5f + Cooler.X, 0.5f + Cooler.Y, 0.5f + Cooler.Z);

    /// <summary>The picture, drained.</summary>
    public static Shader Drained => s_drained.Own;

    private static readonly PerLaunch<Shader> s_drained = new(() =>
        new("Kelzo/Drained", Drain + "half4 main(float2 uv) { return drained(_MainTex.eval(uv)); }")
    );

    /// <summary>Drained, except where "_MaskTex", laid over the camera's view, is opaque. One draw call a sprite.</summary>
    public static Shader DrainedOutsideMask => s_drainedOutsideMask.Own;

    private static readonly PerLaunch<Shader> s_drainedOutsideMask = new(() =>
        new(
            "Kelzo/Drained Outside Mask",
            Drain
                + """
                uniform shader _MaskTex;
                half4 main(float2 world) {
                    half4 c = picture(world);
                    return mix(drained(c), c, _MaskTex.eval(viewport(world)).a);
                }
                """
        )
        {
            IsPlaced = true,
        }
    );

    /// <summary>
    /// Like <see cref="DrainedOutsideMask"/>, but for a sheet that drains whatever was drawn behind it: a grey whose
    /// colour blend takes the lightness of what lies under it.
    /// </summary>
    public static Shader DrainBehind => s_drainBehind.Own;

    private static readonly PerLaunch<Shader> s_drainBehind = new(() =>
        new("Kelzo/Drain Behind", blend: BlendMode.Colour)
        {
            IsOverViewport = true,
            Masked = new("_MaskTex", DrainedGrey),
        }
    );

    /// <summary>
    /// <see cref="DrainBehind"/> with nothing held back: for where nothing has its colour back, so that the drawing need
    /// not read a mask there, nor, where it can be drawn as a filter on what lies behind, that either.
    /// </summary>
    public static Shader HueBehind => s_hueBehind.Own;

    private static readonly PerLaunch<Shader> s_hueBehind = new(() => new("Kelzo/Hue Behind", blend: BlendMode.Colour));

    /// <summary>The colour of <see cref="HueBehind"/>'s material, at an opacity.</summary>
    public static Color Grey(float opacity) => DrainedGrey.WithAlpha(opacity);

    /// <summary>Full colour below the world height "_RevealPosition", drained above it.</summary>
    public static Shader RevealBelow => s_revealBelow.Own;

    private static readonly PerLaunch<Shader> s_revealBelow = new(() =>
        new(
            "Kelzo/Reveal Below",
            Drain
                + """
                uniform float _RevealPosition;
                half4 main(float2 world) {
                    half4 c = picture(world);
                    return mix(c, drained(c), half(saturate(world.y - _RevealPosition)));
                }
                """
        )
        {
            IsPlaced = true,
            Defaults = { ["_RevealPosition"] = new(float.MinValue) },
        }
    );
}
