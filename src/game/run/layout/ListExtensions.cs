using static ScaleToDevice;

namespace Kelzo.Extensions;

public static class ListExtensions
{
    /// <summary>Of two entries for one ratio the later counts.</summary>
    public static Dictionary<eScreenRatio, ScreenRatioTransform> ConvertToScreenRatioTransformDictionnary(
        this List<ScreenRatioTransform> list
    ) => list.GroupBy(entry => entry.m_ScreenRatio).ToDictionary(entries => entries.Key, entries => entries.Last());
}
