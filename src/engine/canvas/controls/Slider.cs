/*
 * Turns pointer positions and arrow keys into a number between Min and Max. PointerDown, BeginDrag
 * and EndDrag pass through Drag, and Drag and Move assign Value, whose setter does the rounding,
 * limiting, drawing and signalling. ShowValue is the way back to the screen: it writes the value's
 * share of the range into the anchors of the fill and the handle.
 */
namespace Engine.Ui;

/// <summary>A value chosen along a track from left to right. The fill and the handle move within their parents.</summary>
public class Slider : Control, IDragTarget
{
    private const float KeySteps = 10;

    [Copied]
    private float _value;

    public Signal<float> Changed { get; } = new();

    public UiRect? FillRect { get; set; }

    public UiRect? HandleRect { get; set; }

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            // MathF.Round takes a half to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
            value = Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            // NaN equals nothing, itself included, so it needs its own test. An unchanged value
            // raises no signal.
            if (value == _value || float.IsNaN(value))
                return;
            _value = value;
            ShowValue();
            Changed.Raise(value);
        }
    }

    public override void PointerDown(PointerEvent pointer)
    {
        base.PointerDown(pointer);
        Drag(pointer);
    }

    public virtual void BeginDrag(PointerEvent pointer) => Drag(pointer);

    public virtual void Drag(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        // Measures along the rectangle the handle or the fill moves in, else along the slider
        // itself.
        var track = (HandleRect ?? FillRect)?.Parent ?? Rect;
        // On a track from 0 to 200 with a range of 0 to 10, a finger at 50 gives 2.5.
        Value = Maths.Lerp(Min, Max, Maths.InverseLerp(track.Area.Left, track.Area.Right, pointer.PositionIn(track).X));
    }

    public virtual void EndDrag(PointerEvent pointer) => Drag(pointer);

    public override void Move(Direction direction)
    {
        // A range of 0 to 1 moves by 0.1 a key, whole numbers by 1.
        if (direction is Direction.Up or Direction.Down || !IsUsable)
            base.Move(direction);
        else
            Value += (direction == Direction.Right ? 1 : -1) * (WholeNumbers ? 1 : (Max - Min) / KeySteps);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        // Setting Min, Max or the rectangles does not move the anchors, so they are brought up to
        // date here.
        ShowValue();
    }

    private void ShowValue()
    {
        var share = Maths.InverseLerp(Min, Max, _value);
        if (FillRect.IsAlive())
            (FillRect.AnchorMin, FillRect.AnchorMax) = (
                FillRect.AnchorMin with
                {
                    X = 0,
                },
                FillRect.AnchorMax with
                {
                    X = share,
                }
            );
        if (HandleRect.IsAlive())
            (HandleRect.AnchorMin, HandleRect.AnchorMax) = (
                HandleRect.AnchorMin with
                {
                    X = share,
                },
                HandleRect.AnchorMax with
                {
                    X = share,
                }
            );
    }
}
