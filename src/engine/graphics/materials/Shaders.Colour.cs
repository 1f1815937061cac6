namespace Engine;

// Taking colour away and giving it back.
public static partial class Shaders
{
    private const string ColorSource = """
        uniform shader _ColorTex;
        uniform float4 _ColorRect;
        half4 restored(float2 world) {
            if (_ColorRect.z == 0) return picture(world);
            return _ColorTex.eval((world - _ColorRect.xy) / _ColorRect.zw) * picture(world).a;
        }

        """;

    /// <summary>Grey; with the keyword "USE_GRAYSCALE_COLORING", black, mid grey and white take the three colours.</summary>
    public static Shader Grayscale => Own.Grayscale;

    /// <summary>
    /// Shows "_ColorTex", which covers the world rectangle "_ColorRect" (x, y, width, height), in the shape of the main
    /// texture. Without that rectangle it shows the main texture itself.
    /// </summary>
    public static Shader Colorizer => Own.Colorizer;

    /// <summary><see cref="Colorizer"/> within "_Radius" of the world point ("_StartXPos", "_StartYPos").</summary>
    public static Shader ColorCircle => Own.ColorCircle;

    internal sealed partial class Set
    {
        public readonly Shader Grayscale = new("Kelzo/Grayscale")
        {
            Defaults =
            {
                ["_GrayscaleOutlineColor"] = Color.Black.ToVector(),
                ["_GrayscaleBaseColor"] = Color.Grey.ToVector(),
                ["_GrayscaleHighlightColor"] = Color.White.ToVector(),
            },
            Source = """
                uniform float USE_GRAYSCALE_COLORING;
                uniform float4 _GrayscaleOutlineColor;
                uniform float4 _GrayscaleBaseColor;
                uniform float4 _GrayscaleHighlightColor;
                half4 main(float2 uv) {
                    half4 c = _MainTex.eval(uv);
                    half grey = lightness(c) / max(c.a, 0.001);
                    float4 ramp = mix(saturate(_GrayscaleOutlineColor), saturate(_GrayscaleBaseColor), saturate(grey * 2));
                    ramp = mix(ramp, saturate(_GrayscaleHighlightColor), saturate(grey * 2 - 1));
                    ramp = mix(float4(grey, grey, grey, 1), ramp, USE_GRAYSCALE_COLORING);
                    return half4(ramp.rgb1 * ramp.a) * c.a;
                }
                """,
        };

        public readonly Shader Colorizer = new("Kelzo/Texture Colorizer")
        {
            IsPlaced = true,
            Source = ColorSource + "half4 main(float2 world) { return restored(world); }",
        };

        public readonly Shader ColorCircle = new("Kelzo/Transition")
        {
            IsPlaced = true,
            Defaults = { ["_Feather"] = new(16) },
            Source =
                ColorSource
                + """
                    uniform float _Radius;
                    uniform float _StartXPos;
                    uniform float _StartYPos;
                    uniform float _Feather;
                    half4 main(float2 world) {
                        float within = _Radius - distance(world, float2(_StartXPos, _StartYPos));
                        return restored(world) * half(smoothstep(0, _Feather, within));
                    }
                    """,
        };
    }
}
