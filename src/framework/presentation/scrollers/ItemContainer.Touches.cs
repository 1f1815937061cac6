/*
 * Follows one touch on a container from finger down to release. OnTouchBegan enters TouchStart,
 * OnTouchMoved may raise that to TouchMove, and OnTouchEnded looks for a tap, reports TouchEnd and
 * falls back to TouchFail. The checks on whether a touch may start, move or end also ask the
 * scroll controller, so a moving list can refuse input. Observers must read the states while they
 * are being notified, because both are reset straight afterwards.
 */
using Kelzo.Audio;
using Kelzo.TouchInput;

namespace Kelzo.UI.Scrollers;

public enum ItemContainerTouchStates
{
    TouchStart,
    TouchMove,
    TouchEnd,
    TouchFail,
}

public enum ItemContainerTouchSubStates
{
    /// <summary>
    /// The zero value, so a new container has no recognised gesture, which IsTapping requires.
    /// </summary>
    TouchFail,
    TouchTap,
    TouchDrag,
}

public partial class ItemContainer
{
    private Vector2 _touchBeginPosition;

    /// <summary>This is a 0-to-1 (%) value which needs to be met for a move to occur.</summary>
    public float MoveThreshold { get; set; }

    /// <summary>While set, it takes no touches and cancels its buttons.</summary>
    public bool IsAnimating { get; set; }

    [field: NotCopied]
    public ItemContainerTouchStates TouchState { get; protected set; } = ItemContainerTouchStates.TouchEnd;

    [field: NotCopied]
    public ItemContainerTouchSubStates TouchSubState { get; protected set; }
    public Vector3 CurrentTouchedPosition { get; protected set; }

    /// <summary>From the point that the finger grabbed to the container.</summary>
    protected Vector3 OffSet { get; set; }

    protected Vector3 ScreenPoint { get; set; }

    /// <summary>Where the finger came down, in the world.</summary>
    protected Vector3 LastTouchedPosition { get; set; }

    public bool CanTouchStart() => TouchState != ItemContainerTouchStates.TouchMove && CanTouchMove();

    /// <summary>
    /// Without a controller the pattern cannot match, so only IsAnimating can refuse the touch.
    /// </summary>
    public bool CanTouchMove() =>
        !IsAnimating && ScrollController is not { IsItemControllerMoved: true, AllowInputOnControllerMove: false };

    /// <summary>
    /// Stricter than CanTouchMove: AllowInputOnControllerMove makes no difference here, so a touch
    /// that ends while the controller is moving is no tap.
    /// </summary>
    public bool CanTouchEnd() => !IsAnimating && ScrollController is not { IsItemControllerMoved: true };

    public bool IsTapping() =>
        TouchState == ItemContainerTouchStates.TouchStart && TouchSubState == ItemContainerTouchSubStates.TouchFail;

    public virtual bool OnTouchBegan(TouchEvent evt)
    {
        // A further finger is refused while an earlier touch is in TouchStart or TouchMove.
        if (!CanTouchStart() || TouchState == ItemContainerTouchStates.TouchStart)
            return false;

        TouchState = ItemContainerTouchStates.TouchStart;
        CurrentTouchedPosition = LastTouchedPosition = WorldPointOf(evt);
        ScreenPoint = AssignedCamera.WorldToScreen(Transform.Position);
        // The finger is projected at the container's own depth, so that the offset is measured in
        // the container's plane.
        OffSet = Transform.Position - WorldPointOf(evt, ScreenPoint.Z);
        _touchBeginPosition = evt.Position;
        NotifyObservers(null);
        return true;
    }

    public virtual void OnTouchMoved(TouchEvent evt)
    {
        // On a 1000 by 500 screen, moving 100 sideways gives shares of 0.1 and 0, which average
        // 0.05. A MoveThreshold of 0 or less switches moves off.
        var share = Vector2.Abs(_touchBeginPosition - evt.Position) / Screen.Size;
        if (!CanTouchMove() || MoveThreshold <= 0 || (share.X + share.Y) / 2 <= MoveThreshold)
            return;
        TouchState = ItemContainerTouchStates.TouchMove;
        CurrentTouchedPosition = WorldPointOf(evt);
    }

    public virtual void OnTouchEnded(TouchEvent evt)
    {
        CurrentTouchedPosition = WorldPointOf(evt);
        // This must come before ReportTouchEnd, which leaves the TouchStart state that a tap
        // depends on.
        if (CanTouchEnd())
            CheckEndTapAction(evt);
        ReportTouchEnd(evt);
    }

    public virtual void ResetTouchStates() =>
        (TouchState, TouchSubState) = (ItemContainerTouchStates.TouchFail, ItemContainerTouchSubStates.TouchFail);

    /// <summary>A tap: the lifting finger is still on the container, and no other that it holds is.</summary>
    protected virtual void CheckEndTapAction(TouchEvent evt)
    {
        if (TouchManager.IsInstanceNull || TouchableComponent is null || !IsTapping())
            return;

        var isTap = false;
        foreach (var fingerId in TouchableComponent.TouchHandler.ClaimedTouches.Keys)
        {
            if (!TouchManager.Instance.IsFingerOver(fingerId, SceneObject))
                continue;
            if (fingerId != evt.FingerId)
                return;
            isTap = true;
        }
        if (!isTap)
            return;
        PlayTapSFX();
        TouchSubState = ItemContainerTouchSubStates.TouchTap;
    }

    protected virtual void PlayTapSFX() => Play(SfxTap);

    protected static void Play(SoundClip? sound)
    {
        if (sound is not null)
            AudioManager.Instance.PlaySFX(sound);
    }

    protected void ReportTouchEnd(TouchEvent evt)
    {
        TouchState = ItemContainerTouchStates.TouchEnd;
        // CheckEndTapAction may already have marked a tap, so a cancelled touch is set back before
        // observers hear of it.
        if (evt.Phase == FingerPhase.Canceled)
            TouchSubState = ItemContainerTouchSubStates.TouchFail;
        NotifyObservers(null);
        ResetTouchStates();
    }

    protected Vector3 WorldPointOf(TouchEvent evt, float depth = 0) =>
        AssignedCamera.ScreenToWorld(evt.Position.WithZ(depth));
}
