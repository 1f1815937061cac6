/*
 * Works through the IList interface, so the methods that change a list do so in place by index,
 * Add or RemoveAt. FindAll and ToArray give new collections instead. Random picks draw on Dice,
 * except in the Shuffle that is given its own generator.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kelzo.Extensions;

/// <summary>Searching, ordering and drawing lots in any list.</summary>
public static class IListExtensions
{
    public static void AddRangeReverse<T>(this IList<T> self, IList<T> items)
    {
        // The count is read once, so a list may be appended to itself: 1, 2 becomes 1, 2, 2, 1.
        for (var i = items.Count - 1; i >= 0; i--)
            self.Add(items[i]);
    }

    /// <summary>Searches both positions and those between; false unless they are valid and start is before end.</summary>
    public static bool ContainsWithin<T>(this IList<T> self, T value, int startIndex, int endIndex) =>
        startIndex >= 0
        && startIndex < endIndex
        && endIndex < self.Count
        && self.Take(startIndex..(endIndex + 1)).Contains(value);

    public static List<T> FindAll<T>(this IList<T> self, Predicate<T> match)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(match);
        return [.. self.Where(match.Invoke)];
    }

    public static T? GetRandom<T>(this IList<T> self)
    {
        ArgumentNullException.ThrowIfNull(self);
        // An empty list gives the default without a draw.
        return self.Count == 0 ? default : self[Dice.Range(0, self.Count)];
    }

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this IList<T>? self) => self == null || self.Count == 0;

    public static void RemoveDuplicates<T>(this IList<T> self)
    {
        ArgumentNullException.ThrowIfNull(self);
        // The first of equal items stays. Going backwards keeps a removal from shifting items that
        // are still to be compared.
        for (var i = 0; i < self.Count; i++)
        for (var later = self.Count - 1; later > i; later--)
        {
            if (EqualityComparer<T>.Default.Equals(self[i], self[later]))
                self.RemoveAt(later);
        }
    }

    /// <summary>Shuffles in place. The seed comes from the engine, so that a run can be repeated.</summary>
    public static void Shuffle<T>(this IList<T> self) => self.Shuffle(new Random(Dice.Range(0, int.MaxValue)));

    public static void Shuffle<T>(this IList<T> self, Random random)
    {
        for (var last = self.Count - 1; last > 0; last--)
        {
            // The draw may be last itself, which leaves the item in place. Positions after last
            // are final and are not drawn again.
            var drawn = random.Next(last + 1);
            (self[drawn], self[last]) = (self[last], self[drawn]);
        }
    }

    public static void Sort<T>(this IList<T> self, IComparer<T>? comparer = null)
    {
        ArgumentNullException.ThrowIfNull(self);
        // IList has no sort of its own, so a copy is sorted and written back. List.Sort is not
        // stable: equal items may change order.
        var sorted = new List<T>(self);
        sorted.Sort(comparer);
        for (var i = 0; i < sorted.Count; i++)
            self[i] = sorted[i];
    }

    public static T[] ToArray<T>(this IList<T> self)
    {
        ArgumentNullException.ThrowIfNull(self);
        // Called by class name, since self.ToArray() would call this method again.
        return Enumerable.ToArray(self);
    }
}
