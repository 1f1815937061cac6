namespace Kelzo.Sprites.AtlasBuilder;

/// <summary>One source picture of an atlas, and where its pivot lies.</summary>
public class KelzoSpriteAtlasBuilderTextureInfo
{
    public KelzoSpriteAtlasBuilderTextureInfo(string texturePath) => TexturePath = texturePath;

    /// <summary>Setting it also names the picture after its file.</summary>
    public string TexturePath
    {
        get;
        set
        {
            field = value;
            var (file, extension) = (Path.GetFileName(value), Path.GetExtension(value));
            Name = extension.Length == 0 ? file : file.Replace(extension, "", StringComparison.Ordinal);
        }
    }

    public string? Name { get; set; }
    public KelzoSpriteAnchor Anchor { get; set; } = KelzoSpriteAnchor.MiddleCenter;
    public float CustomAnchorX { get; set; }
    public float CustomAnchorY { get; set; }
    public bool OverlapVertices { get; set; }
    public bool IsEmpty { get; set; }
}
