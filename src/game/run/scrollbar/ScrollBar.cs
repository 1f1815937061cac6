/*
 * Keeps a slider's knob and a scroll list in step, in either direction. Each frame, unless the
 * knob is held, the share of the list already travelled places the knob; while it is held, the
 * touch sets the ratio and the list is shifted to match. Ratios run from 0 at the list's start and
 * are turned round on their way to the base slider. Movement is reported to the fader.
 */
using Kelzo.TouchInput;
using Kelzo.UI.Components;
using Kelzo.UI.Scrollers;

/// <summary>The knob beside a vertical list that has a container for every entry. It follows the list, or drags it.</summary>
public class ScrollBar : UISlider
{
    internal ScrollItemController m_ScrollItemController = null!;
    internal ScrollTouchController m_ScrollTouchController = null!;
    internal ScrollBarFader? m_ScrollBarFader;
    internal Transform? m_MaxBoundPhone;

    private float m_PreviousRatio;

    public bool IsUserScrolling { get; private set; }

    /// <summary>
    /// Content length less the visible height: ten entries of 250 with padding 10 at scale 1 make
    /// 2610, so a window of 1000 leaves 1610. Zero or less means that the list fits.
    /// </summary>
    public float TotalDistanceToTravel => ContentLength - (Top - m_ScrollItemController.EndClippingPoint.Position.Y);

    public float DistanceTraveled =>
        m_ScrollItemController.ItemContainers is [var first, ..]
            ? ItemHeight / 2 + first.Transform.Position.Y + Padding - Top
            : 0;

    private float Top => m_ScrollItemController.BeginClippingPoint.Position.Y;
    private float ItemHeight => m_ScrollItemController.FixedColliderSize.Y;
    private float Padding => m_ScrollItemController.PaddingPerItem;

    // Not kept from the start: the screen may hand the scroller its list later.
    private float ContentLength =>
        ((ItemHeight + Padding) * m_ScrollItemController.EntryCount + Padding)
        * m_ScrollItemController.Transform.LocalScale.Y;

    /// <summary>At 0, the start of the list, the knob is at the top.</summary>
    public override void SetRatio(float ratio)
    {
        // Kept before the change, so that UpdateScrollBar can tell whether the knob has moved.
        m_PreviousRatio = Ratio;
        base.SetRatio(1 - ratio);
    }

    public override bool OnTouchBegan(TouchEvent evt)
    {
        m_ScrollTouchController.CancelTouches();
        IsUserScrolling = true;
        return base.OnTouchBegan(evt);
    }

    public override void OnTouchEnded(TouchEvent evt)
    {
        base.OnTouchEnded(evt);
        IsUserScrolling = false;
    }

    public override void UpdateRatio(TouchEvent evt)
    {
        var point = Transform.PointToLocal(Camera.ScreenToWorld(evt.Position));
        var ratio = Maths.Clamp01((MaxLocalPosition.Y - point.Y) / DistanceBetweenMinMax);
        // The list then moves only by what is missing: at ratio 0.5 of 1610 the target is 805, so
        // with 700 travelled it shifts up by 105.
        SetRatio(ratio);
        if (TotalDistanceToTravel > 0 && m_ScrollItemController.CurrentScrollBehaviour is ScrollBarBehaviour list)
            list.ScrollByAmount(Vector3.UnitY * (ratio * TotalDistanceToTravel - DistanceTraveled));
    }

    public void CancelTouch() => TouchableComponent?.TouchHandler.CancelAllTouches();

    protected virtual void UpdateScrollBar()
    {
        if (Ratio != m_PreviousRatio || IsUserScrolling)
            m_ScrollBarFader?.IsMoving(IsUserScrolling);
    }

    protected override void WhenWoken()
    {
        if (m_MaxBoundPhone is not null && !GenericFunctions.IsTablet())
            MaxBound = m_MaxBoundPhone;
        base.WhenWoken();
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        FollowList();
    }

    protected override void EachFrame()
    {
        if (!IsUserScrolling)
            FollowList();
        UpdateScrollBar();
    }

    /// <summary>
    /// A list that fits gives 0, which avoids dividing by zero or by a negative distance.
    /// </summary>
    private void FollowList() => SetRatio(TotalDistanceToTravel > 0 ? DistanceTraveled / TotalDistanceToTravel : 0);
}
