using SkiaSharp;

namespace Engine;

/// <summary>A way of drawing, with named properties that a <see cref="Material"/> fills. <see cref="Shaders"/> has them all.</summary>
[SharedByCopies]
public sealed class Shader
{
    internal Shader(string name) => Name = name;

    public string Name { get; }

    /// <summary>Its numeric properties and their defaults.</summary>
    internal Dictionary<string, Vector4> Defaults { get; } = [];

    internal SKBlendMode Blend { get; init; } = SKBlendMode.SrcOver;

    internal Func<Material, WorldClip>? Clip { get; init; }

    /// <summary>For meshes whose vertex colours are data rather than colours.</summary>
    internal Func<Color, Color>? Recolor { get; init; }

    /// <summary>How far the main texture has slid, in its own widths and heights.</summary>
    internal Func<Material, Vector2>? Slide { get; init; }

    /// <summary>SkSL; see <see cref="ShaderProgram"/>. Without any, the texture is drawn as it is.</summary>
    internal string? Source { get; init; }

    /// <summary>Its program is given world positions instead of texture coordinates.</summary>
    internal bool IsPlaced { get; init; }

    /// <summary>The one texture property that reads as clear, rather than white, while it is not set.</summary>
    internal string? ClearWhenMissing { get; init; }

    internal bool HasProgram => Source is not null;

    internal ShaderProgram Program => field ??= new(this);

    public static Shader? Find(string? name) => Shaders.All.FirstOrDefault(shader => shader.Name == name);

    public bool Has(string property) =>
        property is Material.ColorProperty or Material.MainTextureProperty
        || Defaults.ContainsKey(property)
        || (HasProgram && Program.Declares(property));

    public override string ToString() => Name;
}
