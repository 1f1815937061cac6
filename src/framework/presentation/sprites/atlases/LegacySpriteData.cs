namespace Kelzo.Sprites.Legacy;

/// <summary>A sprite record of the older atlas format, which refers to its material directly.</summary>
public class LegacySpriteData
{
    public string Name = "";
    public Vector3[] Vertices = [];
    public Vector2[] Uvs = [];
    public int[] Indices = [0, 3, 1, 2, 3, 0];
    public Material? Material;
    public string SourceTextureGuid = "";
}
