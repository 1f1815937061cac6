using Kelzo.Sprites.Legacy;

namespace Kelzo.Sprites;

/// <summary>The names of an atlas's sprites and their records, shared by all sprites that draw from it.</summary>
public class KelzoSpriteAtlasData : Component
{
    public const int InvalidResolutionIndex = -1;

    private int _currentResolutionIndex = InvalidResolutionIndex;

    public string AtlasName { get; set; } = "";

    /// <summary>The bundle that it was loaded from, if any.</summary>
    public Bundle? SourceBundle { get; set; }

    /// <summary>From the largest scale down. The last is the default.</summary>
    public List<AtlasDataResolution> Resolutions { get; set; } = [];

    /// <summary>A name's index is its sprite id.</summary>
    public List<string> Sprites { get; set; } = [];

    public List<LegacySpriteData> LegacySpriteDataList { get; set; } = [];

    /// <summary>Empty for an atlas of the older format.</summary>
    public string CreatedVersion { get; internal set; } = "";

    public string GeneratedVersion { get; internal set; } = "";

    public int SpriteCount => Sprites.Count;
    public List<SpriteData> SpriteDataList => GetCurrentResolutionSpriteDatas();

    /// <summary>A name that the atlas lacks counts as its first sprite.</summary>
    public int GetSpriteId(string name) => Math.Max(Sprites.IndexOf(name), 0);

    public SpriteData? GetSpriteDataByIndex(int index) => GetSpriteDataByIndex(Resolutions.Count - 1, index);

    public SpriteData? GetSpriteDataByIndex(int resolution, int index) =>
        Resolutions.Count == 0 ? new() : Resolutions[resolution].Find(Sprites[index]);

    public virtual SpriteData? GetCurrentResolutionSpriteDataByIndex(int index)
    {
        if (_currentResolutionIndex == InvalidResolutionIndex)
            _currentResolutionIndex = GetCurrentResolutionIndex();
        return GetSpriteDataByIndex(_currentResolutionIndex, index);
    }

    public virtual List<SpriteData> GetCurrentResolutionSpriteDatas() =>
        Resolutions.Count == 0
            ? []
            : [.. Resolutions[GetCurrentResolutionIndex()].SpriteDataList.KelzoSpriteDictionaryData.Values];

    public virtual int GetCurrentResolutionIndex()
    {
        var chosen = Resolutions.Count - 1;
        for (var i = chosen; i >= 0 && Resolutions[i].Scale <= KelzoSprite.ScreenScale; i--)
            chosen = i;
        return chosen;
    }
}
