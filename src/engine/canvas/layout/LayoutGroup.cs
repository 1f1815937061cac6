namespace Engine.Ui;

/// <summary>Places the rectangles directly below it, and asks for the room that they need.</summary>
public abstract class LayoutGroup : LayoutComponent, IMeasured
{
    private readonly List<UiRect> _members = [];

    public Insets Padding
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    /// <summary>Where the members gather when there is room to spare: (0, 0) is top left, (1, 1) bottom right.</summary>
    public Vector2 Gravity
    {
        get;
        set => SetAndLayOut(ref field, value);
    }

    public abstract Extent Measure(Axis axis);

    public abstract void Arrange(Axis axis);

    protected override void WhenChildrenChanged() => MarkLayoutDirty();

    /// <summary>The children that are switched on and not ignored. The list is reused.</summary>
    protected List<UiRect> Members()
    {
        _members.Clear();
        foreach (var child in Transform.Children)
        {
            if (
                child.SceneObject.IsSwitchedOn
                && child.Get<UiRect>() is { } rect
                && child.Get<LayoutElement>() is not { IsIgnored: true, Enabled: true }
            )
                _members.Add(rect);
        }
        return _members;
    }

    protected float Room(Axis axis) => Rect.Size.On(axis) - Padding.Total(axis);

    /// <summary>Where something of that length starts, counted from the left or the top.</summary>
    protected float StartOf(float length, Axis axis) =>
        Padding.Leading(axis) + (Room(axis) - length) * Gravity.On(axis);

    protected static void Put(UiRect member, Axis axis, float start, float length)
    {
        member.AnchorMin = member.AnchorMax = Vector2.UnitY;
        member.ExtraSize = member.ExtraSize.With(axis, length);
        member.Offset = member.Offset.With(
            axis,
            axis == Axis.Horizontal ? start + length * member.Pivot.X : -start - length * (1 - member.Pivot.Y)
        );
    }
}
