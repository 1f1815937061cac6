/*
 * Defines four shaders that cut or recolour a picture by an SkSL program. The static properties
 * read them from the current launch's Set, whose fields are all made together when it is first
 * used. Ring, WorldMask and Icon are placed, so their programs get world positions, while
 * FlatOutline gets texture coordinates. Colours are premultiplied, which is why a cut multiplies
 * all four channels and not the opacity alone.
 */
namespace Engine;

// Cutting pictures out and lighting them up.
public static partial class Shaders
{
    /// <summary>A soft band, "_Width" across, at "_Radius" from the world point ("_StartXPos", "_StartYPos").</summary>
    public static Shader Ring => Own.Ring;

    /// <summary>Cut out by "_MaskTex", which lies at "_MaskCenter" with "_MaskSize" and "_MaskRotationMatrix".</summary>
    public static Shader WorldMask => Own.WorldMask;

    /// <summary>The picture's silhouette in one flat colour.</summary>
    public static Shader FlatOutline => Own.FlatOutline;

    /// <summary>Cut out by "_MaskTex" and "_SrcTex", framed by "_OutlineTex" and whitened by "_FlashAmount".</summary>
    public static Shader Icon => Own.Icon;

    internal sealed partial class Set
    {
        /// <summary>
        /// With radius 100 and width 60 the picture is full at distance 100, half at 85 and 115,
        /// and gone at 70 and 130.
        /// </summary>
        public readonly Shader Ring = new("Kelzo/Ring")
        {
            IsPlaced = true,
            Defaults = { ["_Width"] = new(60) },
            Source = """
                uniform float _Radius;
                uniform float _StartXPos;
                uniform float _StartYPos;
                uniform float _Width;
                half4 main(float2 world) {
                    float off = abs(distance(world, float2(_StartXPos, _StartYPos)) - _Radius);
                    return picture(world) * half(1 - smoothstep(0, _Width / 2, off));
                }
                """,
        };

        /// <summary>
        /// The vector stands left of the matrix, which applies the transpose: for a pure rotation,
        /// the reverse turn, from world axes to the mask's. With size 200, a point 50 right of an
        /// unturned mask's centre reads at 50 / 200 + 0.5 = 0.75. Beyond the mask, inside gives 0.
        /// The default size keeps an unset one from dividing by zero.
        /// </summary>
        public readonly Shader WorldMask = new("Kelzo/World Space Mask")
        {
            IsPlaced = true,
            Defaults = { ["_MaskSize"] = Vector4.One },
            Source = """
                uniform shader _MaskTex;
                uniform float4 _MaskCenter;
                uniform float4 _MaskSize;
                uniform float3x3 _MaskRotationMatrix;
                half4 main(float2 world) {
                    float2 uv = ((world - _MaskCenter.xy).xy0 * _MaskRotationMatrix).xy / _MaskSize.xy + 0.5;
                    return picture(world) * _MaskTex.eval(uv).a * inside(uv);
                }
                """,
        };

        /// <summary>
        /// Opacity in all four channels is premultiplied white, which the tint then colours.
        /// </summary>
        public readonly Shader FlatOutline = new("Kelzo/Flat Outline")
        {
            Source = "half4 main(float2 uv) { return _MainTex.eval(uv).aaaa; }",
        };

        /// <summary>
        /// The masks cut by their brightest channel, not their opacity, so black hides; an unset
        /// mask reads as white and cuts nothing. The outline must read as clear when unset, since
        /// white would cover the whole icon.
        /// </summary>
        public readonly Shader Icon = new("Kelzo/Masked Icon")
        {
            IsPlaced = true,
            Source = """
                uniform shader _MaskTex;
                uniform shader _SrcTex;
                uniform shader _OutlineTex;
                uniform float _FlashAmount;
                half cover(half4 mask) { return max(mask.r, max(mask.g, mask.b)); }
                half4 main(float2 world) {
                    float2 uv = box(world);
                    half4 c = picture(world) * cover(_MaskTex.eval(uv)) * cover(_SrcTex.eval(uv));
                    half4 outline = _OutlineTex.eval(uv);
                    c = outline + c * (1 - outline.a);
                    return mix(c, c.aaaa, half(_FlashAmount));
                }
                """,
            ClearWhenMissing = "_OutlineTex",
        };
    }
}
