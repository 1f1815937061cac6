/*
 * Wraps a list of source pictures and orders them by name so that numbers inside names count by
 * value. SortByName compares pairs through CompareTextureName and NaturalSort, which pads the
 * digits of both names to a common width and then compares plain text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using TextureInfo = Kelzo.Sprites.AtlasBuilder.KelzoSpriteAtlasBuilderTextureInfo;

namespace Kelzo.Sprites.AtlasBuilder;

/// <summary>A list of source pictures that sorts "walk2" before "walk10".</summary>
public partial class KelzoSpriteAtlasBuilderTextureListContainer
{
    public List<TextureInfo> TextureInfos { get; } = [];
    public int Count => TextureInfos.Count;

    /// <summary>
    /// Splits a name into alternating runs of digits and other characters: "walk10" gives "walk"
    /// and "10".
    /// </summary>
    [GeneratedRegex(@"\d+|\D+")]
    private static partial Regex Runs { get; }

    public TextureInfo this[int index]
    {
        get => TextureInfos[index];
        set => TextureInfos[index] = value;
    }

    public static int CompareTextureName(TextureInfo first, TextureInfo second) =>
        NaturalSort(first.Name ?? "", second.Name ?? "");

    public static int NaturalSort(string first, string second)
    {
        var (firstRuns, secondRuns) = (Runs.Matches(first), Runs.Matches(second));
        // The width is the longest run in either name, letters included. For "walk2" and "walk10"
        // it is 4, giving "walk0002" and "walk0010". Two empty names have no runs, so the maximum
        // is null and the bare "D" goes unused.
        var format = $"D{firstRuns.Concat(secondRuns).Max(run => (int?)run.Length)}";
        return CultureInfo.CurrentCulture.CompareInfo.Compare(
            GetNaturalString(firstRuns, format),
            GetNaturalString(secondRuns, format)
        );
    }

    /// <summary>
    /// A run of digits too large for an int fails to parse and stays as written, like the letters.
    /// </summary>
    public static string GetNaturalString(MatchCollection runs, string format) =>
        string.Concat(
            runs.Select(run =>
                int.TryParse(run.Value, NumberStyles.Any, CultureInfo.InvariantCulture, out var number)
                    ? number.ToString(format, CultureInfo.InvariantCulture)
                    : run.Value
            )
        );

    public bool Contains(string path) => TextureInfos.Exists(info => info.TexturePath == path);

    public void Add(string path) => AddTextureInfo(new(path));

    public void AddTextureInfo(TextureInfo info) => TextureInfos.Add(info);

    public void Clear() => TextureInfos.Clear();

    public void RemoveRange(int index, int count) => TextureInfos.RemoveRange(index, count);

    public void RemoveAt(int index) => TextureInfos.RemoveAt(index);

    public int FindIndex(Predicate<TextureInfo> match) => TextureInfos.FindIndex(match);

    /// <summary>
    /// Removes the first match alone, and does nothing when there is none.
    /// </summary>
    public void Remove(Predicate<TextureInfo> match)
    {
        if (FindIndex(match) is var index and >= 0)
            RemoveAt(index);
    }

    public void SortByName() => TextureInfos.Sort(CompareTextureName);

    public void SetOverlapForAll(bool overlap) => TextureInfos.ForEach(info => info.OverlapVertices = overlap);
}
