namespace Engine.Ui;

/// <summary>
/// A rectangle anchored in its parent's rectangle. It drives the transform's x and y, which lie at the pivot; moving
/// the transform instead moves the rectangle.
/// </summary>
public sealed class UiRect : Component
{
    private const float DefaultSide = 100;

    [Copied]
    private Vector2 _offset;

    [Copied]
    private Vector2 _placedAt;

    private Vector2 _anchorPoint;
    private Rect _area;
    private UiRect? _placedIn;
    private bool _isPlaced;

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    public Vector2 AnchorMax
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = new(0.5f);

    /// <summary>How much larger it is than the span between its anchors; with both anchors in one place, its size.</summary>
    public Vector2 ExtraSize
    {
        get;
        set => Change(ref field, value);
    } = new(DefaultSide);

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 Offset
    {
        get
        {
            Settle();
            return _offset;
        }
        set
        {
            Settle();
            Change(ref _offset, value);
        }
    }

    /// <summary>In its own space, where the pivot is the origin.</summary>
    public Rect Area
    {
        get
        {
            Settle();
            return _area;
        }
    }

    /// <summary>Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Area.Size;
        set => ExtraSize = value - ParentArea.Size * (AnchorMax - AnchorMin);
    }

    public UiRect? Parent => SceneObject?.Transform.Parent?.SceneObject.Get<UiRect>();

    [field: NotCopied]
    internal bool AwaitsLayout { get; set; }

    private Rect ParentArea => Parent?.Area ?? default;

    public void SetSize(Axis axis, float length) =>
        ExtraSize = ExtraSize.With(axis, length - (ParentArea.Size * (AnchorMax - AnchorMin)).On(axis));

    /// <summary>Makes it follow the parent's edges.</summary>
    public void Stretch(Insets margins = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        ExtraSize = -new Vector2(margins.Total(Axis.Horizontal), margins.Total(Axis.Vertical));
        Offset = new Vector2(margins.Left, margins.Bottom) + ExtraSize * Pivot;
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var area = Area;
        corners[0] = Transform.PointToWorld(new(area.Left, area.Bottom, 0));
        corners[1] = Transform.PointToWorld(new(area.Left, area.Top, 0));
        corners[2] = Transform.PointToWorld(new(area.Right, area.Top, 0));
        corners[3] = Transform.PointToWorld(new(area.Right, area.Bottom, 0));
    }

    /// <summary>The upright rectangle around this one in another's space.</summary>
    public Rect AreaIn(UiRect other)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        GetWorldCorners(corners);
        foreach (ref var corner in corners)
            corner = other.Transform.PointToLocal(corner);
        var bounds = Bounds.Around(corners);
        return new(bounds.Min.XY, bounds.Size.XY);
    }

    public bool Contains(Vector3 worldPoint) => Area.Contains(Transform.PointToLocal(worldPoint).XY);

    protected override void WhenEnabled()
    {
        Settle();
        Layout.MarkDirty(this);
    }

    protected override void WhenDisabled() => Layout.MarkDirty(Parent);

    protected override void WhenParentChanged()
    {
        Settle();
        Layout.MarkDirty(this);
    }

    private void Change(ref Vector2 slot, Vector2 value)
    {
        if (slot == value)
            return;
        Settle();
        slot = value;
        Place();
    }

    // Transforms tell nobody when they move or are re-parented while inactive, so that is looked for at each use.
    private void Settle()
    {
        if (SceneObject is null)
            return;
        var position = Transform.LocalPosition.XY;
        var isRehomed = !_isPlaced || Parent != _placedIn;
        if (position != _placedAt)
        {
            _offset = position - (isRehomed ? AnchorPointIn(ParentArea) : _anchorPoint);
            _placedAt = position;
        }
        if (isRehomed)
            Place();
    }

    private Vector2 AnchorPointIn(Rect parent) =>
        parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private void Place()
    {
        if (SceneObject is null)
            return;
        (_placedIn, _isPlaced) = (Parent, true);
        var parent = ParentArea;
        var size = parent.Size * (AnchorMax - AnchorMin) + ExtraSize;
        _anchorPoint = AnchorPointIn(parent);
        _placedAt = _anchorPoint + _offset;
        Transform.LocalPosition = _placedAt.WithZ(Transform.LocalPosition.Z);

        var before = _area;
        _area = new(-Pivot * size, size);
        if (_area == before)
            return;
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Get<UiRect>() is { } rect)
            {
                rect.Settle();
                rect.Place();
            }
        }
        if (size != before.Size && IsInPlay)
            AnnounceResize();
    }

    private void AnnounceResize()
    {
        Layout.NoteResize(this);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            (components[i] as UiComponent)?.NotifyResized();
    }
}
