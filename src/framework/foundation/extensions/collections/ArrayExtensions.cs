/*
 * Reorders whole columns or rows of a two-dimensional array by the keys in one of its lines. The
 * With methods check their arguments, have SortedOrder work out which source line goes to each
 * place, and let Fill build a new grid from that order. SortColumns and SortRows run the same path
 * and then copy the result back over the source.
 */
namespace Kelzo.Extensions;

/// <summary>Sorting and copying of grids indexed [column, row]. Sorts are stable and put null keys last.</summary>
public static class ArrayExtensions
{
    private const int Columns = 0;
    private const int Rows = 1;

    public static T[,] WithSortedColumns<T>(
        this T[,] self,
        int rowIndex,
        int startIndex,
        int endIndex,
        IComparer<T>? comparer = null
    )
    {
        ArgumentNullException.ThrowIfNull(self);
        // Columns are chosen by startIndex up to but not including endIndex; those outside stay
        // where they are. An end at or before the start sorts nothing, while a grid without
        // columns is refused.
        RequireRange(startIndex, endIndex, self.GetLength(Columns));
        ArgumentOutOfRangeException.ThrowIfNegative(rowIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(rowIndex, self.GetLength(Rows));

        // The keys are read across one row, but Fill moves every cell of a column with its key.
        var order = SortedOrder(self.GetLength(Columns), startIndex, endIndex, x => self[x, rowIndex], comparer);
        return Fill(new T[self.GetLength(Columns), self.GetLength(Rows)], (x, y) => self[order[x], y]);
    }

    public static T[,] WithSortedRows<T>(
        this T[,] self,
        int columnIndex,
        int startIndex,
        int endIndex,
        IComparer<T>? comparer = null
    )
    {
        ArgumentNullException.ThrowIfNull(self);
        RequireRange(startIndex, endIndex, self.GetLength(Rows));
        ArgumentOutOfRangeException.ThrowIfNegative(columnIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(columnIndex, self.GetLength(Columns));

        var order = SortedOrder(self.GetLength(Rows), startIndex, endIndex, y => self[columnIndex, y], comparer);
        return Fill(new T[self.GetLength(Columns), self.GetLength(Rows)], (x, y) => self[x, order[y]]);
    }

    public static void SortColumns<T>(
        this T[,] self,
        int rowIndex,
        int startIndex,
        int endIndex,
        IComparer<T>? comparer = null
    ) => self.WithSortedColumns(rowIndex, startIndex, endIndex, comparer).CopyTo(self);

    public static void SortRows<T>(
        this T[,] self,
        int columnIndex,
        int startIndex,
        int endIndex,
        IComparer<T>? comparer = null
    ) => self.WithSortedRows(columnIndex, startIndex, endIndex, comparer).CopyTo(self);

    public static void CopyTo<T>(this T[,] self, T[,] other)
    {
        ArgumentNullException.ThrowIfNull(self);
        ArgumentNullException.ThrowIfNull(other);
        if (self.GetLength(Columns) != other.GetLength(Columns) || self.GetLength(Rows) != other.GetLength(Rows))
            throw new ArgumentException("The grids differ in shape.", nameof(other));
        // Equal shapes make the flat element order of both grids agree, so one block copy puts
        // each cell at its own index.
        Array.Copy(self, other, self.Length);
    }

    private static void RequireRange(int startIndex, int endIndex, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(startIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(startIndex, count);
        ArgumentOutOfRangeException.ThrowIfNegative(endIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(endIndex, count);
    }

    /// <summary>For each of the lines of the result, the line of the source that goes there.</summary>
    private static int[] SortedOrder<T>(int count, int start, int end, Func<int, T> keyOf, IComparer<T>? comparer)
    {
        int[] order = [.. Enumerable.Range(0, count)];
        // Lines with null keys are set apart here, so the comparer is never handed a null.
        var hasKey = order.Take(start..end).ToLookup(line => keyOf(line) is not null);
        // OrderBy is stable, so equal keys keep their order. Keys 5, 3, null, 1 over the whole
        // range give the order 3, 1, 0, 2.
        int[] sorted = [.. hasKey[true].OrderBy(keyOf, comparer), .. hasKey[false]];
        sorted.CopyTo(order, start);
        return order;
    }

    private static T[,] Fill<T>(T[,] grid, Func<int, int, T> cellAt)
    {
        for (var x = 0; x < grid.GetLength(Columns); x++)
        for (var y = 0; y < grid.GetLength(Rows); y++)
            grid[x, y] = cellAt(x, y);
        return grid;
    }
}
