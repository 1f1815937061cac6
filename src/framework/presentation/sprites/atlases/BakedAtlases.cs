using Kelzo.Sprites.AtlasBuilder;

namespace Kelzo.Sprites;

/// <summary>Describes the atlases that the build bakes from the art folders to the mesh sprites.</summary>
public static class BakedAtlases
{
    private const string FormatVersion = "1";

    private static readonly PerLaunch<Dictionary<string, KelzoSpriteAtlasData>> s_described = new(() => []);

    /// <summary>The same description every time. A missing atlas is an error.</summary>
    public static KelzoSpriteAtlasData Get(string atlasName) =>
        s_described.Own.GetValueOrDefault(atlasName).IfAlive()
        ?? (s_described.Own[atlasName] = Describe(Atlas.Require(atlasName)));

    // Each picture is baked once, at the density it asks for, so there is one resolution. A description decodes no
    // page: only the pictures that are then shown need theirs.
    private static KelzoSpriteAtlasData Describe(Atlas atlas)
    {
        var resolution = new AtlasDataResolution();
        foreach (var sprite in atlas.Listed)
            resolution.SpriteDataList.Add(sprite.Name, RecordOf(sprite));

        return SceneObject
            .Asleep(atlas.Name)
            .Add(
                new KelzoSpriteAtlasData
                {
                    AtlasName = atlas.Name,
                    Sprites = [.. atlas.Listed.Select(sprite => sprite.Name)],
                    Resolutions = [resolution],
                    CreatedVersion = FormatVersion,
                    GeneratedVersion = FormatVersion,
                }
            );
    }

    private static SpriteData RecordOf(Sprite sprite) =>
        new()
        {
            Name = sprite.Name,
            Vertices = Array.ConvertAll(Corners(sprite.Area), corner => corner.WithZ(0)),
            Uvs = Corners(sprite.Uv),
            Material = sprite.TexturePath,
            Anchor = KelzoSpriteAnchor.Custom,
        };

    private static Vector2[] Corners(Rect rect) =>
        [rect.Min, new(rect.Right, rect.Bottom), new(rect.Left, rect.Top), rect.Max];
}
