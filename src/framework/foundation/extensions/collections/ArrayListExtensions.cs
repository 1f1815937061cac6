using System.Collections;
using System.Text;

namespace Kelzo.Extensions;

/// <summary>From a decoded JSON array to a typed list or a line of text.</summary>
public static class ArrayListExtensions
{
    private const int s_csvStringBuilderCapacity = 1024;

    public static List<T> ToList<T>(this ArrayList self)
    {
        var result = new List<T>(self.Count);
        foreach (var item in self)
            result.Add(item is null && default(T) is not null ? throw new InvalidCastException() : (T)item!);
        return result;
    }

    /// <summary>The items joined by commas, without quoting.</summary>
    public static string ToCsv(this ArrayList self) =>
        new StringBuilder(s_csvStringBuilderCapacity).AppendJoin(',', self.ToArray()).ToString();
}
