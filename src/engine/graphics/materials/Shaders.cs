namespace Engine;

/// <summary>The engine's own shaders. All of them, and those that an application makes, multiply by "_Color" and the vertex colours, and tile "_MainTex".</summary>
public static partial class Shaders
{
    public static Shader Tint { get; } = new("KelzoSprite/UnlitBlendColor");

    /// <summary><see cref="Tint"/> under the name by which lines and overlays ask for it.</summary>
    public static Shader Transparent { get; } = new("Kelzo/Unlit Transparent");

    public static Shader Additive { get; } = new("Kelzo/Additive", blend: BlendMode.Add);

    /// <summary>
    /// The main texture over opaque vertex colours, unblended: a sheet of it that covers a camera's view spares the
    /// camera all that lies behind, and a veil drawn so brings what shows through it along in its colours.
    /// </summary>
    public static Shader Opaque { get; } = new("Kelzo/Unlit Opaque", blend: BlendMode.Replace) { IsOverColours = true };

    /// <summary>Shows what lies between the world heights "_PositionTop" and "_PositionBottom".</summary>
    public static Shader ClipHeight { get; } = Band("Kelzo/Clip Height Alpha", WorldClip.BetweenY);

    /// <summary>Like <see cref="ClipHeight"/>, with the two properties holding world x.</summary>
    public static Shader ClipWidth { get; } = Band("Kelzo/Clip Width Alpha", WorldClip.BetweenX);

    public static Shader ClipTextHeight { get; } = Band("Kelzo/Clipped Height 3D Text Shader", WorldClip.BetweenY);

    public static Shader ClipTextWidth { get; } = Band("Kelzo/Clipped Width 3D Text Shader", WorldClip.BetweenX);

    /// <summary>Shows what lies left of the world x "_Position".</summary>
    public static Shader ClipAtX { get; } =
        new("Kelzo/Reverse Clip Width Alpha")
        {
            Defaults = { ["_Position"] = new(float.MaxValue) },
            Clip = material => WorldClip.BetweenX(float.MinValue, material.GetFloat("_Position")),
        };

    public static IReadOnlyList<Shader> All =>
        field ??= [
            Tint,
            Transparent,
            Additive,
            Opaque,
            ClipHeight,
            ClipWidth,
            ClipTextHeight,
            ClipTextWidth,
            ClipAtX,
            Grayscale,
            Colorizer,
            ColorCircle,
            Ring,
            WorldMask,
            FlatOutline,
            Icon,
        ];

    private static Shader Band(string name, Func<float, float, WorldClip> between) =>
        new(name)
        {
            Defaults = { ["_PositionTop"] = new(float.MaxValue), ["_PositionBottom"] = new(float.MinValue) },
            Clip = material => between(material.GetFloat("_PositionTop"), material.GetFloat("_PositionBottom")),
        };
}
