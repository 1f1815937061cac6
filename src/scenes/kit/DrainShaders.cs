namespace Tumblix.Scenes;

/// <summary>The cool grey of a world whose colours the storm took, and the ways in which they come back.</summary>
public static class DrainShaders
{
    private const string Drain = """
        half4 drained(half4 c) { return half4(clamp(lightness(c) + half3(0, -0.01, 0.05) * c.a, 0, c.a), c.a); }

        """;

    /// <summary>The picture, drained.</summary>
    public static Shader Drained { get; } =
        new("Kelzo/Drained", Drain + "half4 main(float2 uv) { return drained(_MainTex.eval(uv)); }");

    /// <summary>Drained, except where "_MaskTex", laid over the camera's view, is opaque. One draw call a sprite.</summary>
    public static Shader DrainedOutsideMask { get; } =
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
        };

    /// <summary>Like <see cref="DrainedOutsideMask"/>, but for a sheet that drains whatever was drawn behind it.</summary>
    public static Shader DrainBehind { get; } =
        new(
            "Kelzo/Drain Behind",
            Drain
                + """
                uniform shader _MaskTex;
                half4 main(float2 viewport) {
                    return drained(half4(0.5, 0.5, 0.5, 1)) * (1 - _MaskTex.eval(viewport).a);
                }
                """,
            BlendMode.Colour
        )
        {
            IsOverViewport = true,
        };

    /// <summary>Full colour below the world height "_RevealPosition", drained above it.</summary>
    public static Shader RevealBelow { get; } =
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
        };
}
