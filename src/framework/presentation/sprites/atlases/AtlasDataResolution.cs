namespace Kelzo.Sprites;

/// <summary>An atlas's sprite records at one scale of the reference density.</summary>
public class AtlasDataResolution(float scale = 1)
{
    public float Scale { get; } = scale;
    public DictionaryStringSpriteData SpriteDataList { get; } = new();

    public SpriteData? Find(string? spriteName) =>
        spriteName is null ? null : SpriteDataList.KelzoSpriteDictionaryData.GetValueOrDefault(spriteName);

    public void ClearData() => SpriteDataList.Clear();

    public override string ToString() => FormattableString.Invariant($"@{Scale}x");
}
