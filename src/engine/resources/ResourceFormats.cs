/*
 * Maps file extensions to asset types and readers; BuiltIn.Load scans the table and caches what
 * the chosen reader returns.
 */
using System.Collections.Immutable;

namespace Engine;

/// <summary>Which kind of asset each kind of resource file becomes.</summary>
internal static class ResourceFormats
{
    /// <summary><paramref name="Read"/> takes the file's full path.</summary>
    public sealed record Format(ImmutableArray<string> Extensions, Type Type, Func<string, Asset> Read);

    /// <summary>
    /// Order matters: the first entry that fits both extension and requested type wins, so a .png
    /// asked for as Asset becomes a Texture, not a Sprite.
    /// </summary>
    public static readonly ImmutableArray<Format> All =
    [
        new([".json", ".xml", ".txt", ".bytes"], typeof(TextAsset), file => new TextAsset(File.ReadAllBytes(file))),
        new([".ogg"], typeof(SoundClip), SoundClip.Read),
        new([".webp"], typeof(VideoClip), VideoClip.Read),
        new([".png", ".jpg"], typeof(Texture), Texture.FromFile),
        new([".png", ".jpg"], typeof(Sprite), file => new Sprite(TextureAt(file))),
        new([".png", ".jpg"], typeof(Material), file => new Material { MainTexture = TextureAt(file) }),
        new([".atlas"], typeof(Atlas), file => new Atlas(file)),
        new([".ttf", ".otf"], typeof(Font), file => new Font(file)),
    ];

    /// <summary>
    /// Loading through BuiltIn makes a picture's sprite and material share one cached texture. The
    /// exception reaches BuiltIn.Read, which logs it and yields null.
    /// </summary>
    private static Texture TextureAt(string file)
    {
        var texture =
            BuiltIn.Load<Texture>(BuiltIn.PathOf(file)) ?? throw new InvalidDataException("It is no picture.");
        texture.DecodeAhead();
        return texture;
    }
}
