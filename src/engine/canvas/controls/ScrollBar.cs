/*
 * Converts between a value from 0 to 1 and the handle's anchors along its track. A pointer's place
 * becomes a share of the track, less the grip, divided by the room the handle has to move. Value
 * raises Changed, while SetQuietly only moves the handle, which lets ScrollView update the bar
 * without being called back.
 */
namespace Engine.Ui;

/// <summary>A handle that shows how much of something is in view, and where. It moves within its parent.</summary>
public class ScrollBar : Control, IDragTarget
{
    private const float KeyStep = 0.1f;
    private const float ShortestHandle = 0.1f;

    [Copied]
    private float _value;

    /// <summary>
    /// From the handle's start to the pointer, as a share of the track.
    /// </summary>
    private float _grip;

    public Signal<float> Changed { get; } = new();

    public UiRect? HandleRect { get; set; }

    public Axis Axis { get; set; } = Axis.Vertical;

    /// <summary>The handle's share of the track.</summary>
    public float Coverage
    {
        get;
        set
        {
            field = Maths.Clamp(value, ShortestHandle, 1);
            ShowValue();
        }
    } = ShortestHandle;

    /// <summary>From 0 at the left or the bottom to 1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetQuietly(value);
            // Compared after clamping, so pushing on at an end raises nothing.
            if (_value != before)
                Changed.Raise(_value);
        }
    }

    /// <summary>
    /// With a coverage of 0.25 and a value of 0.5, the handle runs from 0.375 to 0.625.
    /// </summary>
    private float HandleStart => _value * (1 - Coverage);

    public override void PointerDown(PointerEvent pointer)
    {
        base.PointerDown(pointer);
        _grip = ShareAt(pointer) - HandleStart;
        // A press beside the handle grips its middle, so the Drag below centres it on the pointer
        // as far as the track allows.
        if (_grip < 0 || _grip > Coverage)
            _grip = Coverage / 2;
        Drag(pointer);
    }

    public virtual void BeginDrag(PointerEvent pointer) => Drag(pointer);

    public virtual void Drag(PointerEvent pointer)
    {
        // A handle that fills the track has nowhere to go, and 1 - Coverage would divide by zero.
        if (IsUsable && Coverage < 1)
            Value = (ShareAt(pointer) - _grip) / (1 - Coverage);
    }

    public virtual void EndDrag(PointerEvent pointer) => Drag(pointer);

    /// <summary>The arrows scroll, and at either end lead on to the next control.</summary>
    public override void Move(Direction direction)
    {
        var before = Value;
        var isAlong = (direction is Direction.Up or Direction.Down) == (Axis == Axis.Vertical);
        if (isAlong && IsUsable && Coverage < 1)
            Value += direction is Direction.Up or Direction.Right ? KeyStep : -KeyStep;
        // Unchanged means an arrow across the bar, an end already reached or a bar that can't
        // scroll.
        if (Value == before)
            base.Move(direction);
    }

    internal void SetQuietly(float value)
    {
        _value = Maths.Clamp01(value);
        ShowValue();
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        ShowValue();
    }

    private float ShareAt(PointerEvent pointer)
    {
        var track = HandleRect?.Parent ?? Rect;
        return Maths.InverseLerp(track.Area.Min.On(Axis), track.Area.Max.On(Axis), pointer.PositionIn(track).On(Axis));
    }

    private void ShowValue()
    {
        if (!HandleRect.IsAlive())
            return;
        // Along the axis the anchors mark the handle's ends; across it they stay at 0 and 1, the
        // track's full width.
        HandleRect.AnchorMin = Vector2.Zero.With(Axis, HandleStart);
        HandleRect.AnchorMax = Vector2.One.With(Axis, HandleStart + Coverage);
    }
}
