/*
 * Derives a column count from the settled width, or takes the fixed one, and places members by
 * index, one axis at a time. Heights follow from that count, so widths must be settled before the
 * vertical calls.
 */
namespace Engine.Ui;

/// <summary>Puts its members into equal cells, row by row from the top left.</summary>
public class GridLayout : LayoutGroup
{
    // Keeps a cell that fits exactly from being pushed to the next row by rounding.
    private const float Slack = 0.001f;

    public Vector2 CellSize
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>With 0, as many as fit.</summary>
    public int FixedColumns
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>
    /// The last column needs no spacing after it, so one is added to the room: 320 wide with cells
    /// of 100 and spacing 10 gives 330 / 110 = 3. At least one column remains however narrow the
    /// room.
    /// </summary>
    private int Columns =>
        FixedColumns > 0
            ? FixedColumns
            : Math.Max(1, (int)((Room(Axis.Horizontal) + Spacing.X + Slack) / Math.Max(Slack, CellSize.X + Spacing.X)));

    public override Extent Measure(Axis axis)
    {
        var count = Members().Count;
        var padding = Padding.Total(axis);
        // The width is still open here, so it asks for one column at least and a roughly square
        // grid by preference: 10 members prefer 4 columns.
        if (axis == Axis.Horizontal && FixedColumns <= 0)
            return new(Span(1, axis) + padding, Span(Maths.CeilToInt(MathF.Sqrt(count)), axis) + padding);
        var length = Span(axis == Axis.Horizontal ? FixedColumns : Rows(count), axis) + padding;
        return new(length, length);
    }

    public override void Arrange(Axis axis)
    {
        var members = Members();
        var columns = Columns;
        var cells = axis == Axis.Horizontal ? Math.Min(columns, members.Count) : Rows(members.Count);
        var start = StartOf(Span(cells, axis), axis);
        for (var i = 0; i < members.Count; i++)
        {
            var cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Put(members[i], axis, start + cell * (CellSize + Spacing).On(axis), CellSize.On(axis));
        }
    }

    /// <summary>
    /// Rounds up, so 7 members in 3 columns take 3 rows.
    /// </summary>
    private int Rows(int count) => (count + Columns - 1) / Columns;

    /// <summary>
    /// The floor at 0 covers no cells, which would otherwise give minus one spacing.
    /// </summary>
    private float Span(int cells, Axis axis) => Math.Max(0, cells * (CellSize + Spacing).On(axis) - Spacing.On(axis));
}
