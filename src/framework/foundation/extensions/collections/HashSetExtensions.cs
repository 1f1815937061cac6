/*
 * Bulk adding and copying for sets.
 */
namespace Kelzo.Extensions;

/// <summary>List-like operations for sets.</summary>
public static class HashSetExtensions
{
    public static void AddRange<T>(this HashSet<T> self, IEnumerable<T> items) => self.UnionWith(items);

    public static T[] ToArray<T>(this HashSet<T> self)
    {
        ArgumentNullException.ThrowIfNull(self);
        // Called by class name, because self.ToArray() would pick this method again and never
        // return.
        return Enumerable.ToArray(self);
    }
}
