namespace Engine;

/// <summary>Which kind of asset each kind of resource file becomes.</summary>
internal static class ResourceFormats
{
    /// <summary><paramref name="Read"/> takes the file's full path.</summary>
    public sealed record Format(string[] Extensions, Type Type, Func<string, Asset> Read);

    public static readonly Format[] All =
    [
        new([".json", ".xml", ".txt", ".bytes"], typeof(TextAsset), file => new TextAsset(File.ReadAllBytes(file))),
        new([".ogg"], typeof(SoundClip), SoundClip.Read),
    ];
}
