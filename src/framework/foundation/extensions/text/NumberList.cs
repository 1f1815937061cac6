using System.Globalization;

namespace Kelzo;

/// <summary>Reads the comma-separated numbers in the text of a vector or a colour.</summary>
internal static class NumberList
{
    /// <summary>One entry a part; null for a part that is no number.</summary>
    public static float?[] Read(string text) => Array.ConvertAll(text.Split(','), ReadOne);

    private static float? ReadOne(string part) =>
        float.TryParse(part, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) ? number : null;
}
