/*
 * Turns the touches that reach one object into a gesture that drags it, and tells observers and an
 * optional DraggableObject of its steps. A touch that begins claims the gesture in state shared by
 * the controllers of a launch, borrows its finger object from the shared FingerController and
 * stores the grab offset; moves apply that offset, and the end gives the gesture up. The start has
 * to run before touches can be handled, as it registers the component and finds the camera.
 * Two-finger work runs apart from the touch events, on the finger objects in the late frame.
 */
using Kelzo.Audio;
using Kelzo.Cameras;
using Kelzo.Extensions;
using Kelzo.Patterns.Observer;
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Scrollers.Draggable;

public enum TransformType
{
    Draggable,
    Rotatable,
    Scalable,
    All,
    /// <summary>
    /// Touches are still accepted and reported, but the object stays as it is.
    /// </summary>
    None,
}

public enum TransformableTouchStates
{
    TouchStart,
    TouchMove,
    TouchEnd,
    TouchFail,
}

/// <summary>Moves its object with one finger, and turns and scales it with two. One object at a time has a gesture.</summary>
public partial class TransformableController : Subject, ITouchable
{
    /// <summary>What this keeps of the current launch.</summary>
    private sealed class LaunchState
    {
        public FingerController? FingerController;
        public TransformableController? GestureOwner;
    }

    private static readonly PerLaunch<LaunchState> s_state = new(() => new());

    private static LaunchState Own => s_state.Own;

    public TouchPriority TouchPriority = TouchPriority.Medium;
    public bool SwallowsTouches = true;
    public bool HandleMultipleTouch = true;
    public TransformType Type = TransformType.All;
    public bool IsEnabled = true;
    public SoundClip? SfxTouchBegin;
    public SoundClip? SfxTouchEnd;

    /// <summary>
    /// Boxed once, as moves come often and boxing the enum for each would allocate.
    /// </summary>
    private static readonly object s_moved = TransformableTouchStates.TouchMove;

    /// <summary>Hears of every touch, and may refuse it.</summary>
    public ITouchable? DraggableObject { get; set; }

    public Vector3 CurrentTouchedPosition { get; set; }

    /// <summary>From the point that the finger grabbed to the object.</summary>
    public Vector3 Offset { get; private set; }

    public Camera Camera { get; private set; } = null!;
    public TouchableComponent? TouchComponent { get; private set; }

    public virtual bool IsDraggable() => Type is TransformType.Draggable or TransformType.All;

    public virtual bool IsRotatable() => Type is TransformType.Rotatable or TransformType.All;

    public virtual bool IsScalable() => Type is TransformType.Scalable or TransformType.All;

    public virtual bool IsTransformable() => Type != TransformType.None;

    public virtual bool OnTouchBegan(TouchEvent evt)
    {
        // A second touch on this same object is refused too, since the owner is then itself; that
        // finger joins through CheckForSecondFinger instead.
        if (!IsEnabled || Own.GestureOwner.IsAlive())
            return false;

        var fingers = CreateFingerController();
        Own.GestureOwner = this;
        CurrentTouchedPosition = Camera.ScreenToWorld(evt.Position);
        // With the object at x 5 and the finger at 4 the offset is 1, and a finger at 6 puts the
        // object at 7.
        Offset = (Transform.Position - CurrentTouchedPosition) with { Z = 0 };
        // The controller may not have seen this touch yet, and GetFinger finds only fingers that
        // it follows.
        fingers.UpdateFingers();
        FirstFinger = fingers.GetFinger(evt.FingerId);
        FirstFinger?.InitPosition();
        CheckForSecondFinger();

        var isAccepted = DraggableObject?.OnTouchBegan(evt) ?? true;
        if (!isAccepted)
            Reset();
        Play(SfxTouchBegin);
        NotifyObservers(TransformableTouchStates.TouchStart);
        return isAccepted;
    }

    public virtual void OnTouchMoved(TouchEvent evt)
    {
        if (!IsEnabled)
            return;
        if (IsDraggable())
        {
            CurrentTouchedPosition = Camera.ScreenToWorld(evt.Position);
            Transform.Position = (CurrentTouchedPosition + Offset) with { Z = Transform.Position.Z };
        }
        DraggableObject?.OnTouchMoved(evt);
        NotifyObservers(s_moved);
    }

    /// <summary>
    /// Works even when disabled, so a gesture switched off midway still gives up its claim.
    /// </summary>
    public virtual void OnTouchEnded(TouchEvent evt)
    {
        CurrentTouchedPosition = Camera.ScreenToWorld(evt.Position);
        Play(SfxTouchEnd);
        // Comes before the calls below, so that what they start finds the gesture free.
        Reset();
        DraggableObject?.OnTouchEnded(evt);
        NotifyObservers(TransformableTouchStates.TouchEnd);
    }

    /// <summary>Before the start there is nothing to update: the start applies the values.</summary>
    public void UpdateTouchHandlerProperties()
    {
        if (TouchComponent is null)
            return;
        // Registering again drops its fingers, so their end would never come.
        Reset();
        TouchComponent.UnregisterTouchComponent();
        TouchComponent.RegisterTouchComponent(TouchPriority);
        TouchComponent.TouchHandler.SwallowsTouches = SwallowsTouches;
        TouchComponent.TouchHandler.HandleMultipleTouch = HandleMultipleTouch;
    }

    /// <summary>Ends its own gesture, never another object's.</summary>
    public void Reset()
    {
        ReleaseSecondFinger();
        FirstFinger = null;
        if (Own.GestureOwner == this)
            Own.GestureOwner = null;
    }

    public void ClearTouches()
    {
        TouchComponent?.TouchHandler.ClaimedTouches.Clear();
        Reset();
    }

    /// <summary>
    /// One is shared, and sits beside the object that first asked for it. If it is destroyed with
    /// that parent, the next call makes another.
    /// </summary>
    public FingerController CreateFingerController() =>
        Own.FingerController =
            Own.FingerController.IfAlive()
            ?? SceneObject.Create(nameof(FingerController), Transform.Parent).Add<FingerController>();

    protected override void WhenStarted()
    {
        // Has to be set first, since the update returns early without it.
        TouchComponent = new(this);
        UpdateTouchHandlerProperties();
        Camera = CameraManager.Instance.MainCamera;
        CreateFingerController();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        TouchComponent?.UnregisterTouchComponent();
        // Hands the second finger back and removes its callback into this destroyed object.
        Reset();
    }

    private static void Play(SoundClip? sound)
    {
        if (sound is not null)
            AudioManager.Instance.PlaySFX(sound);
    }
}
