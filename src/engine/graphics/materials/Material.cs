/*
 * Holds the values that a shader draws with, filed by property name in one table each for numbers,
 * textures and matrices, plus a set of keywords. The colour and main texture have properties of
 * their own, and the named getters and setters send "_Color" and "_MainTex" there, so both routes
 * reach one value. While drawing, ShaderProgram asks for each uniform by name, and what was never
 * set falls back to a default.
 */
using System.Threading;
using SkiaSharp;

namespace Engine;

/// <summary>A shader and the values of its properties. One write changes every renderer that shares it.</summary>
public sealed class Material(Shader shader) : Asset
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    [Copied]
    private readonly Dictionary<string, Vector4> _numbers = [];

    [Copied]
    private readonly Dictionary<string, Texture?> _textures = [];

    [Copied]
    private readonly Dictionary<string, Matrix4x4> _matrices = [];

    [Copied]
    private readonly HashSet<string> _keywords = [];

    /// <summary>
    /// The time gathered so far, and the Clock.Time up to which it was gathered. RunClock moves
    /// both together.
    /// </summary>
    private float _clock;
    private float _clockReadAt;

    public Material()
        : this(Shaders.Tint) { }

    /// <summary>A copy, under the same name.</summary>
    public Material(Material source)
        : this(source.Shader)
    {
        (Name, Color, MainTexture) = (source.Name, source.Color, source.MainTexture);
        (TextureScale, TextureOffset) = (source.TextureScale, source.TextureOffset);
        // New tables, so that a later write to either material leaves the other alone. The
        // textures in them are shared, not copied.
        _numbers = new(source._numbers);
        _textures = new(source._textures);
        _matrices = new(source._matrices);
        _keywords = [.. source._keywords];
    }

    /// <summary>Swapping it keeps all values.</summary>
    public Shader Shader { get; set; } = shader;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it lays an opaque picture down as it is, tinted at most, over all that lies behind it.</summary>
    internal bool DrawsPlainly =>
        Color.A >= 1
        && Shader
            is {
                // A clip, program, mask or recolouring could cut or change the picture, so any of
                // them rules this out.
                Blend: SKBlendMode.SrcOver or SKBlendMode.Src,
                Clip: null,
                HasProgram: false,
                Masked: null,
                Recolor: null,
            };

    public Texture? MainTexture
    {
        get => field.IfAlive();
        set;
    }

    /// <summary>How often the main texture repeats.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Vector2 TextureOffset { get; set; }

    internal static Material Default =>
        LazyInitializer.EnsureInitialized(
            ref Launch.Current.BuiltIn.DefaultMaterial,
            static () => new() { Name = "Default", IsBuiltIn = true }
        );

    /// <summary>
    /// The part of the texture's space that is drawn: offset (0.25, 0) with scale (2, 2) starts at
    /// a quarter of the width and spans two repeats each way. A shader's slide adds to the offset.
    /// </summary>
    internal Rect UvWindow => new(TextureOffset + (Shader.Slide?.Invoke(this) ?? default), TextureScale);

    public bool Has(string property) => Shader.Has(property);

    public float GetFloat(string property) => GetVector(property).X;

    /// <summary>
    /// A value set here wins over the shader's default, and a name that neither knows reads as
    /// zero.
    /// </summary>
    public Vector4 GetVector(string property) =>
        property == ColorProperty ? Color.ToVector()
        : _numbers.TryGetValue(property, out var value) ? value
        : Shader.Defaults.GetValueOrDefault(property);

    public Matrix4x4 GetMatrix(string property) => _matrices.GetValueOrDefault(property, Matrix4x4.Identity);

    public Texture? GetTexture(string property) =>
        property == MainTextureProperty ? MainTexture : _textures.GetValueOrDefault(property).IfAlive();

    /// <summary>
    /// Fills all four components, so GetFloat finds the number in X and a float4 uniform gets it in
    /// each.
    /// </summary>
    public Material Set(string property, float value) => Set(property, new Vector4(value));

    public Material Set(string property, Color value) => Set(property, value.ToVector());

    public Material Set(string property, Vector4 value)
    {
        if (property == ColorProperty)
            Color = Color.FromVector(value);
        else
            _numbers[property] = value;
        return this;
    }

    public Material Set(string property, Matrix4x4 value)
    {
        _matrices[property] = value;
        return this;
    }

    public Material Set(string property, Texture? value)
    {
        if (property == MainTextureProperty)
            MainTexture = value;
        else
            _textures[property] = value;
        return this;
    }

    /// <summary>
    /// A float uniform named like an enabled keyword is filled with 1, whatever number is set under
    /// that name.
    /// </summary>
    public bool HasKeyword(string keyword) => _keywords.Contains(keyword);

    public void EnableKeyword(string keyword) => _keywords.Add(keyword);

    /// <summary>A time of its own that stands still, rather than jumps, when its speed drops to 0.</summary>
    public float RunClock(float speed)
    {
        // Only the time since the last call is scaled: from 8 to 10 at speed 2 adds 4. At speed 0
        // nothing is added, yet the reading below still moves on, so the pause is not made up for
        // later.
        _clock += (Clock.Time - _clockReadAt) * speed;
        _clockReadAt = Clock.Time;
        return _clock;
    }
}
