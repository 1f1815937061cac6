using SkiaSharp;

namespace Engine;

/// <summary>How a shader's result meets what was drawn before it.</summary>
public enum BlendMode
{
    /// <summary>Over it, by the result's opacity.</summary>
    Normal,

    /// <summary>Added to it, so that light only brightens.</summary>
    Add,

    /// <summary>The result's hue and saturation with the lightness of what lies behind.</summary>
    Colour,

    /// <summary>In its place, unblended: for what has no transparent pixel, and so hides what lies behind.</summary>
    Replace,
}

/// <summary>
/// A way of drawing, with named properties that a <see cref="Material"/> fills. The engine's own are in
/// <see cref="Shaders"/>; an application makes its own from SkSL, and each shader
/// made can be found by its name from then on, in the launch that made it.
/// </summary>
/// <remarks>
/// A program reads the main texture as <c>_MainTex</c> and has <c>lightness(half4)</c> and <c>inside(float2)</c> at
/// hand; a placed one also has <c>picture(world)</c>, <c>box(world)</c> (the drawn thing's own unit square) and
/// <c>viewport(world)</c>. Each <c>uniform</c> is filled from the material's property or keyword of that name.
/// </remarks>
[SharedByCopies]
public sealed class Shader
{
    /// <param name="program">
    /// SkSL with a <c>half4 main(float2)</c> that is given texture coordinates, or world positions if
    /// <see cref="IsPlaced"/>. Without any, the texture is drawn as it is.
    /// </param>
    public Shader(string name, string? program = null, BlendMode blend = BlendMode.Normal)
    {
        Name = name;
        Source = program;
        Blend = blend switch
        {
            BlendMode.Add => SKBlendMode.Plus,
            BlendMode.Colour => SKBlendMode.Color,
            BlendMode.Replace => SKBlendMode.Src,
            _ => SKBlendMode.SrcOver,
        };
        var made = Made;
        lock (made)
            made.Add(this);
    }

    public string Name { get; }

    /// <summary>Its numeric properties and their defaults.</summary>
    public Dictionary<string, Vector4> Defaults { get; } = [];

    internal SKBlendMode Blend { get; }

    internal Func<Material, WorldClip>? Clip { get; init; }

    /// <summary>For meshes whose vertex colours are data rather than colours.</summary>
    public Func<Color, Color>? Recolor { get; init; }

    /// <summary>How far the main texture has slid, in its own widths and heights.</summary>
    public Func<Material, Vector2>? Slide { get; init; }

    internal string? Source { get; init; }

    /// <summary>Its program is given world positions instead of texture coordinates.</summary>
    public bool IsPlaced { get; init; }

    /// <summary>
    /// Its program is given the place in the camera's viewport, in fractions from the bottom left, instead of texture
    /// coordinates: a texture laid over the view is read there as it stands, with no arithmetic for each pixel.
    /// </summary>
    public bool IsOverViewport { get; init; }

    /// <summary>
    /// Its main texture lies over the vertex colours instead of being tinted by them: a veil with clear parts and what
    /// shows through it, drawn as one.
    /// </summary>
    public bool IsOverColours { get; init; }

    /// <summary>The one texture property that reads as clear, rather than white, while it is not set.</summary>
    public string? ClearWhenMissing { get; init; }

    /// <summary>
    /// Instead of a program: a flat colour, held back wherever a texture laid over the camera's view is opaque. It is
    /// drawn by Skia's own stages, which on the CPU take a fraction of the time that a program takes to read a texture.
    /// </summary>
    public MaskedColour? Masked { get; init; }

    internal bool HasProgram => Source is not null;

    /// <summary>Whether its drawing reads properties of the material beyond its colour and main texture.</summary>
    internal bool ReadsMaterial => HasProgram || Masked is not null;

    internal ShaderProgram Program => field ??= new(this);

    public static Shader? Find(string? name)
    {
        if (Shaders.All.FirstOrDefault(shader => shader.Name == name) is { } own)
            return own;
        var made = Made;
        lock (made)
            return made.FirstOrDefault(shader => shader.Name == name);
    }

    private static List<Shader> Made => Launch.Current.Shaders.Made;

    public bool Has(string property) =>
        property is Material.ColorProperty or Material.MainTextureProperty
        || Defaults.ContainsKey(property)
        || property == Masked?.Mask
        || (HasProgram && Program.Declares(property));

    public override string ToString() => Name;
}

/// <summary>A colour shown where the texture property <paramref name="Mask"/> is clear, and held back where it is opaque.</summary>
public sealed record MaskedColour(string Mask, Color Colour);
