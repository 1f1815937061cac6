using Kelzo.Sprites.AtlasBuilder;

namespace Kelzo.Sprites;

/// <summary>One sprite at one resolution: a ready-made mesh in world units, with its pivot baked in.</summary>
public class SpriteData
{
    public string Name = "";
    public Vector3[] Vertices = [];
    public Vector2[] Uvs = [];

    /// <summary>By default a quad whose corners are bottom left, bottom right, top left, top right.</summary>
    public int[] Indices = [0, 3, 1, 2, 3, 0];

    /// <summary>The path of the material that shows its atlas page.</summary>
    public string Material = "";

    public string SourceTextureGuid = "";
    public KelzoSpriteAnchor Anchor;
}
