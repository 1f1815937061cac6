namespace Kelzo.Sprites.AtlasBuilder;

/// <summary>One built page: its size in texels, and the percentage of it left empty.</summary>
public record AtlasBuilderResolutionAtlas(float Wastage, int Width, int Height)
{
    public override string ToString() => FormattableString.Invariant($"{Width} x {Height}, {Wastage:F2}% of wastage");
}

/// <summary>A resolution with the pictures that went into it and the pages that came out.</summary>
public class AtlasBuilderResolution : AssetResolution
{
    public List<AtlasBuilderResolutionAtlas> Atlases { get; } = [];
    public List<string> Textures { get; } = [];
    public List<List<string>> TextureGroups { get; } = [];
    public bool IsFoldout { get; set; }

    public float Reuse
    {
        get => float.IsNaN(field) ? 0 : field;
        set;
    }
}
