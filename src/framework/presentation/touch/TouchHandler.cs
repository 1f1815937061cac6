namespace Kelzo.TouchInput;

/// <summary>One touchable thing's registration with the <see cref="TouchManager"/>, and the fingers it holds.</summary>
public class TouchHandler
{
    public const TouchPriority DefaultPriority = TouchPriority.Lowest;
    public const TouchPriority HighestPriority = TouchPriority.Critical;

    private bool _isCanceling;

    /// <summary>A finger that it claims is offered to nobody after it.</summary>
    public bool SwallowsTouches { get; set; }

    public bool IsEnabled { get; set; } = true;
    public ITouchHandler? Delegate { get; set; }
    public bool HandleMultipleTouch { get; set; }

    /// <summary>Functionality only available when HandleMultipleTouch is TRUE.</summary>
    public bool ShouldCancelPreviousTouches { get; set; }

    /// <summary>Only what zooms wants the two fingers that the mouse wheel plays.</summary>
    public bool AcceptsWheelPinch { get; set; }

    public TouchPriority Priority { get; set; } = DefaultPriority;

    /// <summary>By finger id, the event with which each was claimed.</summary>
    [field: NotCopied]
    public Dictionary<int, TouchEvent> ClaimedTouches { get; } = [];

    // One finger lifting while another lands still counts as one.
    private static bool IsSingleTouch =>
        Input.Fingers switch
        {
            { Count: < 2 } => true,
            [{ Phase: FingerPhase.Began }, { IsLifted: true }] => true,
            [{ IsLifted: true }, { Phase: FingerPhase.Began }] => true,
            _ => false,
        };

    public bool TouchBegan(TouchEvent evt)
    {
        if (!IsEnabled || !(HandleMultipleTouch || IsSingleTouch) || (evt.IsFromWheel && !AcceptsWheelPinch))
            return false;
        if (HandleMultipleTouch && ShouldCancelPreviousTouches)
            CancelPreviousTouches(evt);
        return Delegate?.FingerBegin(evt) ?? false;
    }

    public void TouchMoved(TouchEvent evt) => Delegate?.FingerMove(evt);

    public void TouchEnded(TouchEvent evt) => Delegate?.FingerEnd(evt);

    public void TouchCanceled(TouchEvent evt) => Delegate?.FingerCancel(evt);

    public void CancelAllTouches() => CancelClaims(sparedFinger: null);

    public void CancelPreviousTouches(TouchEvent current) => CancelClaims(current.FingerId);

    public override string ToString()
    {
        var owner = Delegate?.Owner.IfAlive();
        var depth = owner?.Transform.Position.Z ?? float.NaN;
        return FormattableString.Invariant(
            $"[TouchHandler: priority={Priority}, owner={owner?.Name ?? "NULL"}, depth={depth}]"
        );
    }

    // A cancel callback may itself cancel all touches.
    private void CancelClaims(int? sparedFinger)
    {
        if (_isCanceling || ClaimedTouches.Count == 0)
            return;

        _isCanceling = true;
        try
        {
            foreach (var (fingerId, claim) in ClaimedTouches.ToArray())
            {
                if (fingerId != sparedFinger)
                    TouchCanceled(claim with { Phase = FingerPhase.Canceled });
            }
        }
        finally
        {
            ClaimedTouches.Clear();
            _isCanceling = false;
        }
    }
}
