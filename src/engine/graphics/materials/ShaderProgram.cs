using System.Text.RegularExpressions;
using SkiaSharp;

namespace Engine;

/// <summary>From world positions to the main texture, to the drawn thing's own unit square, and to the viewport.</summary>
internal readonly record struct Placement(Matrix3x2 ToUv, Matrix3x2 ToBox, Matrix3x2 ToViewport);

/// <summary>
/// A shader's compiled SkSL. Each uniform is filled from the material's property or keyword of the same name, textures
/// are read in fractions from the bottom left, colours are premultiplied, and the result is multiplied by the tint.
/// </summary>
internal sealed partial class ShaderProgram
{
    private const string Common = """
        uniform shader _MainTex;
        half lightness(half4 c) { return dot(c.rgb, half3(0.3, 0.59, 0.11)); }
        half inside(float2 uv) { return half(all(equal(uv, saturate(uv)))); }

        """;

    private const string Placed = """
        uniform float3x3 toUv;
        uniform float3x3 toBox;
        uniform float3x3 toViewport;
        half4 picture(float2 world) { return _MainTex.eval((toUv * world.xy1).xy); }
        float2 box(float2 world) { return (toBox * world.xy1).xy; }
        float2 viewport(float2 world) { return (toViewport * world.xy1).xy; }

        """;

    private static readonly SKShader White = SKShader.CreateColor(SKColors.White);
    private static readonly SKShader Clear = SKShader.CreateColor(SKColors.Empty);

    private readonly SKRuntimeEffect _effect;
    private readonly (string Name, string Type)[] _uniforms;
    private readonly string[] _textures;

    // Floats that the uniforms take in all. They are gathered on the stack of the drawing thread, since launches side
    // by side draw with the same program at once.
    private readonly int _valueCount;

    public ShaderProgram(Shader shader)
    {
        var source = Common + (shader.IsPlaced ? Placed : "") + shader.Source;
        _effect =
            SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new InvalidOperationException($"The shader {shader.Name} does not compile: {errors}");
        _uniforms =
        [
            .. NumericUniform().Matches(source).Select(match => (match.Groups[2].Value, match.Groups[1].Value)),
        ];
        _textures = [.. _effect.Children];
        _valueCount = _uniforms.Sum(uniform => Floats(uniform.Type));
    }

    public bool Declares(string name) => _textures.Contains(name) || _effect.Uniforms.Contains(name);

    public void Apply(SKPaint paint, Material material, Texture? mainTexture, in Placement placement)
    {
        Span<float> values = stackalloc float[_valueCount];
        var written = 0;
        foreach (var (name, type) in _uniforms)
            written += WriteUniform(values[written..], material, name, type, placement);

        Span<nint> samplers = stackalloc nint[_textures.Length];
        for (var i = 0; i < samplers.Length; i++)
        {
            var texture =
                _textures[i] == Material.MainTextureProperty ? mainTexture : material.GetTexture(_textures[i]);
            texture?.NoteTexelsAPixel(0);
            samplers[i] = (
                texture?.Sampler ?? (_textures[i] == material.Shader.ClearWhenMissing ? Clear : White)
            ).Handle;
        }
        SkiaCalls.SetProgram(paint, _effect, values, samplers);
    }

    private static int Floats(string type) =>
        type switch
        {
            "float" => 1,
            "float4" => 4,
            _ => 9,
        };

    private static int WriteUniform(
        Span<float> values,
        Material material,
        string name,
        string type,
        in Placement placement
    )
    {
        switch (type)
        {
            case "float":
                values[0] = material.HasKeyword(name) ? 1 : material.GetFloat(name);
                break;
            case "float4":
                var v = material.GetVector(name);
                ReadOnlySpan<float> vector = [v.X, v.Y, v.Z, v.W];
                vector.CopyTo(values);
                break;
            default:
                var m = name switch
                {
                    "toUv" => placement.ToUv,
                    "toBox" => placement.ToBox,
                    "toViewport" => placement.ToViewport,
                    _ => material.GetMatrix(name).Flattened(),
                };
                ReadOnlySpan<float> matrix = [m.M11, m.M12, 0, m.M21, m.M22, 0, m.M31, m.M32, 1];
                matrix.CopyTo(values);
                break;
        }
        return Floats(type);
    }

    [GeneratedRegex(@"uniform (float|float4|float3x3) (\w+);")]
    private static partial Regex NumericUniform();
}
