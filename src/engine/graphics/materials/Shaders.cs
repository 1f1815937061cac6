using System.Threading;

namespace Engine;

/// <summary>The engine's own shaders. All of them, and those that an application makes, multiply by "_Color" and the vertex colours, and tile "_MainTex".</summary>
public static partial class Shaders
{
    /// <summary>
    /// A launch's shaders: the engine's own, made together on first use, and every shader made in it, by which a name
    /// is found. A material of one launch never draws with another's, nor finds a shader by a name that only another
    /// launch gave.
    /// </summary>
    internal sealed class State
    {
        public readonly List<Shader> Made = [];
        public Set? Engine;
    }

    private static Set Own => LazyInitializer.EnsureInitialized(ref Launch.Current.Shaders.Engine, () => new());

    public static Shader Tint => Own.Tint;

    /// <summary><see cref="Tint"/> under the name by which lines and overlays ask for it.</summary>
    public static Shader Transparent => Own.Transparent;

    public static Shader Additive => Own.Additive;

    /// <summary>
    /// The main texture over opaque vertex colours, unblended: a sheet of it that covers a camera's view spares the
    /// camera all that lies behind, and a veil drawn so brings what shows through it along in its colours.
    /// </summary>
    public static Shader Opaque => Own.Opaque;

    /// <summary>Shows what lies between the world heights "_PositionTop" and "_PositionBottom".</summary>
    public static Shader ClipHeight => Own.ClipHeight;

    /// <summary>Like <see cref="ClipHeight"/>, with the two properties holding world x.</summary>
    public static Shader ClipWidth => Own.ClipWidth;

    public static Shader ClipTextHeight => Own.ClipTextHeight;

    public static Shader ClipTextWidth => Own.ClipTextWidth;

    /// <summary>Shows what lies left of the world x "_Position".</summary>
    public static Shader ClipAtX => Own.ClipAtX;

    public static IReadOnlyList<Shader> All => Own.All;

    /// <summary>The engine's own shaders of one launch.</summary>
    internal sealed partial class Set
    {
        public readonly Shader Tint = new("KelzoSprite/UnlitBlendColor");

        public readonly Shader Transparent = new("Kelzo/Unlit Transparent");

        public readonly Shader Additive = new("Kelzo/Additive", blend: BlendMode.Add);

        public readonly Shader Opaque = new("Kelzo/Unlit Opaque", blend: BlendMode.Replace) { IsOverColours = true };

        public readonly Shader ClipHeight = Band("Kelzo/Clip Height Alpha", WorldClip.BetweenY);

        public readonly Shader ClipWidth = Band("Kelzo/Clip Width Alpha", WorldClip.BetweenX);

        public readonly Shader ClipTextHeight = Band("Kelzo/Clipped Height 3D Text Shader", WorldClip.BetweenY);

        public readonly Shader ClipTextWidth = Band("Kelzo/Clipped Width 3D Text Shader", WorldClip.BetweenX);

        public readonly Shader ClipAtX = new("Kelzo/Reverse Clip Width Alpha")
        {
            Defaults = { ["_Position"] = new(float.MaxValue) },
            Clip = material => WorldClip.BetweenX(float.MinValue, material.GetFloat("_Position")),
        };

        public IReadOnlyList<Shader> All =>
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
}
