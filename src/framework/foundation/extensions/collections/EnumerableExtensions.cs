namespace Kelzo.Extensions;

/// <summary>A loop as a call, for any sequence.</summary>
public static class EnumerableExtensions
{
    public static void ForEach<T>(this IEnumerable<T> self, Action<T> action)
    {
        foreach (var item in self)
            action(item);
    }
}
