/*
 * Checks typed reads from loosely typed containers, sorting of two-dimensional arrays, merging,
 * removal of duplicates and shuffling. The typed reads run under a culture with a decimal comma,
 * which would expose any conversion that followed the current culture. The remaining tests compare
 * small collections before and after one call.
 */
using System.Collections;
using Kelzo.Extensions;

namespace Kelzo.Tests.Foundation;

public class CollectionExtensionTests
{
    /// <summary>
    /// The gaps keep values and positions apart: the number 2.0 reads as C, the third member,
    /// whereas 10.0 gives the fallback although B has the value 10.
    /// </summary>
    public enum Gapped
    {
        A = 1,
        B = 10,
        C = 20,
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. A number too large for
    /// int, or text that is no plain integer, gives the fallback. A stored null stays null for a
    /// string.
    /// </summary>
    [Theory]
    [InlineData(2.5, -1, 2)]
    [InlineData(3.5, -1, 4)]
    [InlineData(3e9, -1, -1)]
    [InlineData("7", -1, 7)]
    [InlineData("7.0", -1, -1)]
    [InlineData(null, -1, -1)]
    [InlineData(0.5, false, true)]
    [InlineData("1", false, false)]
    [InlineData("1.5", 0f, 1.5f)]
    [InlineData(1 / 3d, "", "0.333333333333333")]
    [InlineData(false, "", "False")]
    [InlineData(null, "default", null)]
    [InlineData("B", Gapped.A, Gapped.B)]
    [InlineData("b", Gapped.A, Gapped.A)]
    [InlineData(2.0, Gapped.A, Gapped.C)]
    [InlineData(10.0, Gapped.A, Gapped.A)]
    public void A_typed_read_converts_under_invariant_rules_or_gives_the_default<T>(
        object? stored,
        T fallback,
        object? read
    )
    {
        using var locale = new CommaLocale();
        Assert.Equal(read, new Hashtable { ["k"] = stored }.GetValue("k", fallback));
    }

    [Fact]
    public void Containers_are_read_only_as_their_own_kind()
    {
        var inner = new Hashtable();
        var map = new Hashtable
        {
            ["map"] = inner,
            ["list"] = new ArrayList { "a", null },
        };

        Assert.Same(inner, map.GetValue<Hashtable>("map"));
        Assert.Null(map.GetArray<string>("map"));
        Assert.Equal(["a", null!], map.GetArray<string>("list")!);
        // A wrong container kind gives null, but an element that can't be converted throws.
        Assert.Throws<InvalidCastException>(() => map.GetArray<double>("list"));
    }

    [Fact]
    public void Sorting_a_grid_keeps_lines_with_equal_or_missing_keys()
    {
        string?[,] grid =
        {
            { "z", "fixed" },
            { null, "0" },
            { "b", "1" },
            { "a", "2" },
            { "b", "3" },
        };
        grid.SortColumns(rowIndex: 0, 1, 5);
        Assert.Equal(
            new[,]
            {
                { "z", "fixed" },
                { "a", "2" },
                { "b", "1" },
                { "b", "3" },
                { null, "0" },
            },
            grid
        );

        int[,] rows =
        {
            { 2, 1, 2 },
            { 7, 8, 9 },
        };
        // Here whole columns move, ordered by the first line: the 8 travels with its 1, and 7
        // stays before 9 under the equal keys.
        Assert.Equal(
            new[,]
            {
                { 1, 2, 2 },
                { 8, 7, 9 },
            },
            rows.WithSortedRows(columnIndex: 0, 0, 3)
        );
    }

    [Fact]
    public void Merging_refuses_a_known_key_unless_told_to_overwrite()
    {
        var map = new Dictionary<string, int> { ["k"] = 1 };
        var other = new Dictionary<string, int> { ["k"] = 2 };
        Assert.Throws<ArgumentException>(() => map.AddRange(other));
        map.AddRange(other, overwriteExisting: true);
        Assert.Equal(2, map["k"]);
    }

    [Fact]
    public void Duplicates_go_and_a_shuffle_loses_nothing()
    {
        List<int> items = [1, 2, 1, 3, 2, 4, 5, 6];
        items.RemoveDuplicates();
        Assert.Equal([1, 2, 3, 4, 5, 6], items);

        // The fixed seed makes the order repeatable; a random one could now and then return the
        // list unchanged and fail the next check.
        items.Shuffle(new Random(1));
        Assert.NotEqual([1, 2, 3, 4, 5, 6], items);
        Assert.Equal([1, 2, 3, 4, 5, 6], items.Order());
    }
}
