/*
 * Adds up the members' extents along the line and takes the largest across it, then sizes and
 * places them from the same figures. Measure reports what the group needs, padding and gaps
 * included. Arrange handles one axis per call and reads each member's extent afresh through
 * ExtentOf, so it does not depend on a stored result of Measure. The two concrete classes only
 * choose the axis.
 */
namespace Engine.Ui;

/// <summary>Lines its members up. Each gets its least length first, then its preferred one, then a share of the rest.</summary>
public abstract class LineLayout(Axis along) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>While off, the members keep the widths that they have.</summary>
    public bool SetsWidths
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = true;

    public bool SetsHeights
    {
        get;
        set => SetAndLayOut(ref field, value);
    } = true;

    /// <summary>Treats every member as flexible in width.</summary>
    public bool FillsWidth
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    public bool FillsHeight
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    public override Extent Measure(Axis axis)
    {
        var members = Members();
        Extent total = default;
        foreach (var member in members)
            total = Combine(total, ExtentOf(member, axis), axis);
        var gaps = Padding.Total(axis) + (axis == along ? Gaps(members.Count) : 0);
        return new(total.Min + gaps, total.Preferred + gaps, total.Flexible);
    }

    public override void Arrange(Axis axis)
    {
        if (axis == along)
            ArrangeAlong(Members());
        else
            ArrangeAcross(Members(), axis);
    }

    private void ArrangeAlong(List<UiRect> members)
    {
        Extent total = default;
        foreach (var member in members)
            total = Combine(total, ExtentOf(member, along), along);

        var room = Room(along) - Gaps(members.Count);
        var spare = Math.Max(0, room - total.Preferred);
        // Short of the preferred total, each member goes the same fraction of the way from its
        // least length to its preferred one: two members of 10 to 30 in a room of 40 give 0.5, so
        // 20 each.
        var granted = Maths.InverseLerp(total.Min, total.Preferred, room);
        var perShare = total.Flexible > 0 ? spare / total.Flexible : 0;
        // Flexible members use up the spare room, so gravity shifts the whole line only when there
        // are none.
        var at = Padding.Leading(along) + (total.Flexible > 0 ? 0 : spare * Gravity.On(along));
        foreach (var member in members)
        {
            var (min, preferred, flexible) = ExtentOf(member, along);
            var cell = Maths.Lerp(min, preferred, granted) + flexible * perShare;
            var length = Sets(along) ? cell : preferred;
            // A member whose length is not set keeps its own and sits within its cell by gravity.
            Put(member, along, at + (cell - length) * Gravity.On(along), length);
            at += cell + Spacing;
        }
    }

    private void ArrangeAcross(List<UiRect> members, Axis axis)
    {
        foreach (var member in members)
        {
            var (min, preferred, flexible) = ExtentOf(member, axis);
            // The least length wins over a smaller room. With room 100, least 20 and preferred 60,
            // a member gets 60, or 100 if it is flexible and its length is set.
            var length = Maths.Clamp(Room(axis), min, flexible > 0 && Sets(axis) ? float.MaxValue : preferred);
            Put(member, axis, StartOf(length, axis), length);
        }
    }

    private Extent ExtentOf(UiRect member, Axis axis)
    {
        Extent extent;
        if (Sets(axis))
        {
            extent = Layout.Measure(member, axis);
        }
        else
        {
            // Fitting comes first, because it may change the size that is read next.
            Layout.Fit(member, axis);
            extent = new(member.Size.On(axis), member.Size.On(axis));
        }
        var fills = axis == Axis.Horizontal ? FillsWidth : FillsHeight;
        return fills ? extent with { Flexible = Math.Max(1, extent.Flexible) } : extent;
    }

    private Extent Combine(Extent a, Extent b, Axis axis) =>
        axis == along
            ? new(a.Min + b.Min, a.Preferred + b.Preferred, a.Flexible + b.Flexible)
            : new(Math.Max(a.Min, b.Min), Math.Max(a.Preferred, b.Preferred), Math.Max(a.Flexible, b.Flexible));

    private bool Sets(Axis axis) => axis == Axis.Horizontal ? SetsWidths : SetsHeights;

    /// <summary>
    /// Held at 0 so that an empty group does not count a negative gap.
    /// </summary>
    private float Gaps(int members) => Spacing * Math.Max(0, members - 1);
}

/// <summary>A row, from left to right.</summary>
public class HorizontalLayout() : LineLayout(Axis.Horizontal);

/// <summary>A column, from top to bottom.</summary>
public class VerticalLayout() : LineLayout(Axis.Vertical);
