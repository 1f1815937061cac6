/*
 * Scrolls by changing Content's Offset and measures the result in the viewport's space. A drag
 * sets the offset directly, while wheel, bars, Reveal and the position properties go through
 * Shift, which stops any coasting and stays within the ends. EachLateFrame either samples the
 * drag's speed or lets the content coast, then brings the bars up to date. Overshoot, built on
 * Extent, tells all of these how far the content is beyond its ends.
 */
namespace Engine.Ui;

/// <summary>Moves its content behind a viewport by drag, wheel or bar. It coasts, and springs back from beyond the ends.</summary>
public class ScrollView : UiComponent, IDragTarget
{
    private const float WheelStep = 90;
    private const float SpeedLeftAfterASecond = 0.1f;
    private const float SpringSeconds = 0.1f;
    private const float SpeedSmoothing = 0.3f;
    private const float SlowestSpeed = 2;
    /// <summary>
    /// Overshoot or hidden length up to this counts as none, so rounding neither starts the spring
    /// nor shows a bar.
    /// </summary>
    private const float NearEnough = 0.05f;
    private const float Stretchiness = 0.35f;

    private PointerEvent? _dragger;
    private Vector2 _grip;
    /// <summary>
    /// The offset at the end of the last late frame, from which the drag's speed is taken.
    /// </summary>
    private Vector2 _lastOffset;

    public UiRect? Content { get; set; }

    /// <summary>With none, the view's own rectangle.</summary>
    public UiRect? Viewport { get; set; }

    public bool ScrollsHorizontally { get; set; }

    public bool ScrollsVertically { get; set; } = true;

    public bool HasInertia { get; set; } = true;

    /// <summary>While off, the content cannot be pulled beyond its ends.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>Shown only while there is something to scroll.</summary>
    public ScrollBar? VerticalBar { get; set; }

    public ScrollBar? HorizontalBar { get; set; }

    [field: NotCopied]
    public Vector2 Velocity { get; set; }

    /// <summary>0 shows the bottom of the content and 1 its top.</summary>
    public float VerticalPosition
    {
        get => PositionOn(Axis.Vertical);
        set => ScrollTo(Axis.Vertical, value);
    }

    public float HorizontalPosition
    {
        get => PositionOn(Axis.Horizontal);
        set => ScrollTo(Axis.Horizontal, value);
    }

    private UiRect View => Viewport ?? Rect;

    /// <summary>
    /// A factor that cancels movement along a locked axis.
    /// </summary>
    private Vector2 FreeAxes => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    public void StopMoving() => Velocity = Vector2.Zero;

    /// <summary>Scrolls just far enough for a part of the content to be seen whole.</summary>
    public void Reveal(UiRect part)
    {
        var (area, view) = (part.AreaIn(View), View.Area);
        // With a view from 0 to 300, a part from 320 to 350 moves the content by -50. A part
        // already in view gives zero, though Shift still stops the coasting.
        Shift(Vector2.Max(view.Min - area.Min, Vector2.Zero) + Vector2.Min(view.Max - area.Max, Vector2.Zero));
    }

    /// <summary>
    /// Positive notches move the content down, towards its top, and to the right.
    /// </summary>
    public void TurnWheel(float notches) => Shift(new Vector2(1, -1) * notches * WheelStep);

    public virtual void BeginDrag(PointerEvent pointer)
    {
        if (!Content.IsAlive())
            return;
        // The last pointer to begin a drag owns it; Drag and EndDrag ignore others.
        _dragger = pointer;
        _lastOffset = Content.Offset;
        // Keeps the grabbed spot under the pointer instead of making the content jump to it.
        _grip = Content.Offset - pointer.PositionIn(View);
    }

    public virtual void Drag(PointerEvent pointer)
    {
        if (pointer != _dragger || !Content.IsAlive())
            return;
        Content.Offset += (pointer.PositionIn(View) + _grip - Content.Offset) * FreeAxes;
        // The line above has just set the full pull, so this doesn't build up over events: 100
        // units beyond the end show as 35, or as 0 when not elastic.
        Content.Offset -= Overshoot(Content) * (IsElastic ? 1 - Stretchiness : 1);
    }

    public virtual void EndDrag(PointerEvent pointer)
    {
        if (pointer == _dragger)
            _dragger = null;
    }

    protected override void WhenEnabled()
    {
        // Only bars assigned by now are followed.
        VerticalBar?.Changed.Add(FollowVerticalBar);
        HorizontalBar?.Changed.Add(FollowHorizontalBar);
    }

    protected override void WhenDisabled()
    {
        VerticalBar?.Changed.Remove(FollowVerticalBar);
        HorizontalBar?.Changed.Remove(FollowHorizontalBar);
        _dragger = null;
        StopMoving();
    }

    protected override void EachLateFrame()
    {
        if (!Content.IsAlive())
            return;
        // While dragging, each frame's speed is blended in at 30%, so one jerky frame doesn't
        // decide the throw.
        if (_dragger is null)
            Coast(Content, Clock.UnscaledDelta);
        else if (HasInertia)
            Velocity = Vector2.Lerp(Velocity, (Content.Offset - _lastOffset) / Clock.UnscaledDelta, SpeedSmoothing);
        _lastOffset = Content.Offset;
        ShowOn(VerticalBar, Axis.Vertical, Content);
        ShowOn(HorizontalBar, Axis.Horizontal, Content);
    }

    private void Coast(UiRect content, float seconds)
    {
        var overshoot = Overshoot(content);
        if (IsElastic && overshoot.Length() > NearEnough)
        {
            var speed = Velocity.WithZ(0);
            // The nearest offset within the ends. The current velocity enters the spring and comes
            // back changed, so a throw runs into it smoothly.
            var rest = (content.Offset - overshoot).WithZ(0);
            content.Offset = Maths.Damp(content.Offset.WithZ(0), rest, ref speed, SpringSeconds, seconds).XY;
            Velocity = speed.XY;
        }
        else if (overshoot.Length() > NearEnough)
        {
            // A shift of nothing still pulls the content back to its ends.
            Shift(Vector2.Zero);
        }
        else if (Velocity.Length() > SlowestSpeed)
        {
            // The power makes the slowdown independent of frame rate: two half seconds leave about
            // 0.316 each, together the same 0.1 as one second.
            Velocity *= MathF.Pow(SpeedLeftAfterASecond, seconds);
            content.Offset += Velocity * seconds * FreeAxes;
        }
        else
        {
            StopMoving();
        }
    }

    private void Shift(Vector2 distance)
    {
        if (!Content.IsAlive())
            return;
        StopMoving();
        Content.Offset += distance * FreeAxes;
        // Clamped in full even when elastic: only a drag or a throw may go beyond the ends.
        Content.Offset -= Overshoot(Content);
    }

    /// <summary>The content's area, grown to the size of the view where it is smaller.</summary>
    private Rect Extent(UiRect content)
    {
        var area = content.AreaIn(View);
        var lacking = Vector2.Max(View.Size - area.Size, Vector2.Zero);
        // The pivot decides where short content rests. Content 200 high in a view of 300 grows by
        // 100, all of it below with a pivot at the top, so the content stays at the top.
        return new(area.Min - lacking * content.Pivot, area.Size + lacking);
    }

    private Vector2 Overshoot(UiRect content)
    {
        var (area, view) = (Extent(content), View.Area);
        // The extent is at least as large as the view, so at most one term counts on each axis. An
        // extent from 40 to 540 over a view from 0 to 300 gives 40, and subtracting that closes
        // the gap.
        return (Vector2.Max(area.Min - view.Min, Vector2.Zero) + Vector2.Min(area.Max - view.Max, Vector2.Zero))
            * FreeAxes;
    }

    private float PositionOn(Axis axis)
    {
        if (!Content.IsAlive())
            return 0;
        var area = Extent(Content);
        var hidden = (area.Size - View.Size).On(axis);
        // With 500 of content, a view of 300 and 50 hidden below, this is 50 / 200 = 0.25. With
        // nothing hidden it is 0, which also avoids dividing by zero.
        return hidden > NearEnough ? (View.Area.Min - area.Min).On(axis) / hidden : 0;
    }

    private void ScrollTo(Axis axis, float position)
    {
        if (!Content.IsAlive())
            return;
        var area = Extent(Content);
        // The reverse of PositionOn: where the extent's lower left must lie for this position.
        var wanted = View.Area.Min - (area.Size - View.Size) * Maths.Clamp01(position);
        Shift(Vector2.Zero.With(axis, (wanted - area.Min).On(axis)));
    }

    private void ShowOn(ScrollBar? bar, Axis axis, UiRect content)
    {
        if (!bar.IsAlive())
            return;
        var (whole, seen) = (Extent(content).Size.On(axis), View.Size.On(axis));
        bar.SceneObject.SetActive(whole - seen > NearEnough);
        bar.Coverage = whole > 0 ? seen / whole : 1;
        // Raising Changed here would lead back through ScrollTo to Shift and stop the coasting
        // each frame.
        bar.SetQuietly(PositionOn(axis));
    }

    private void FollowVerticalBar(float position) => VerticalPosition = position;

    private void FollowHorizontalBar(float position) => HorizontalPosition = position;
}
