/*
 * Turns a finger's position, or the down calls of two step buttons, into a ratio from 0 to 1 and a
 * value between MinValue and MaxValue. Touches, buttons and both property setters end in SetRatio,
 * which clamps, stores both numbers, places the knob and notifies observers. WhenWoken measures
 * the markers in local space before the first SetRatio, and the results serve both to place the
 * knob and to read the finger.
 */
using Kelzo.Cameras;
using Kelzo.Patterns.Observer;
using Kelzo.TouchInput;
using Kelzo.TouchInput.Components;

namespace Kelzo.UI.Components;

/// <summary>A knob that a finger or two step buttons move between two markers. Observers hear each new value.</summary>
[Needs<BoxCollider3D>]
public class UISlider : SubjectObserver, ITouchable
{
    public UIButton? MinButton;
    public Transform MinBound = null!;
    public float MinValue;
    public UIButton? MaxButton;
    public Transform MaxBound = null!;
    public float MaxValue = 1;

    /// <summary>The step buttons' speed, in ratio a second.</summary>
    public float ValueVelocity = 0.4f;

    /// <summary>The knob.</summary>
    public Transform Slider = null!;

    public TouchPriority TouchPriority = TouchPriority.Interface6;
    public bool SwallowsTouches = true;

    /// <summary>The interface camera, unless another is given.</summary>
    public Camera Camera = null!;

    public float InitialRatio = 0.5f;
    public bool IsHorizontal = true;
    public bool UseMultiTouches = true;

    protected float _ratio = 0.5f;
    protected float _currentValue = 0.5f;

    public float Ratio
    {
        get => _ratio;
        set => SetRatio(value);
    }

    public float CurrentValue
    {
        get => _currentValue;
        // The inverse of the Lerp in SetRatio: with limits 10 and 20, 15 gives 0.5, and 25 gives
        // 1.5, which is clamped to 1. The limits must differ, or this divides by zero.
        set => SetRatio((value - MinValue) / (MaxValue - MinValue));
    }

    protected TouchableComponent? TouchableComponent { get; private set; }
    protected Vector3 MinLocalPosition { get; set; }
    protected Vector3 MaxLocalPosition { get; set; }
    protected float DistanceBetweenMinMax { get; set; }

    /// <summary>
    /// Serves as a mask when the knob is placed and as the direction of measurement when a finger
    /// is read.
    /// </summary>
    private Vector3 Axis => IsHorizontal ? Vector3.UnitX : Vector3.UnitY;

    public virtual void SetRatio(float ratio)
    {
        _ratio = Maths.Clamp01(ratio);
        _currentValue = Maths.Lerp(MinValue, MaxValue, _ratio);
        // The mask zeroes the other components, so markers that are not quite level don't pull the
        // knob off its line.
        var knob = Vector3.Lerp(MinLocalPosition, MaxLocalPosition, _ratio) * Axis;
        // The knob's own local Z is put back, since the mask has zeroed it.
        Slider.Position = Transform.PointToWorld(knob with { Z = Slider.LocalPosition.Z });
        NotifyObservers(_currentValue);
    }

    public virtual bool OnTouchBegan(TouchEvent evt)
    {
        // The knob jumps to the finger on landing, without waiting for a move.
        UpdateRatio(evt);
        return true;
    }

    public virtual void OnTouchMoved(TouchEvent evt) => UpdateRatio(evt);

    // The knob stays where the finger left it.
    public virtual void OnTouchEnded(TouchEvent evt) { }

    public virtual void UpdateRatio(TouchEvent evt)
    {
        var point = Transform.PointToLocal(Camera.ScreenToWorld(evt.Position));
        // Only the part along the axis counts. With markers at -100 and 100, a finger at 50 gives
        // 150 / 200 = 0.75; one past a marker is clamped by SetRatio.
        SetRatio(Vector3.Dot(point - MinLocalPosition, Axis) / DistanceBetweenMinMax);
    }

    protected override void WhenWoken()
    {
        TouchableComponent = new(this, SwallowsTouches);
        TouchableComponent.RegisterTouchComponent(TouchPriority);
        TouchableComponent.TouchHandler.HandleMultipleTouch = UseMultiTouches;
        Camera ??= CameraManager.Instance.GUICamera;

        // Both step buttons are needed; one alone is left unwired.
        if (MinButton.IsAlive() && MaxButton.IsAlive())
        {
            // One down call moves the ratio by one frame's share: at a speed of 0.4 and a delta of
            // 0.05, that is 0.02.
            MinButton.ButtonDownResponse += () => Ratio -= ValueVelocity * Clock.Delta;
            MaxButton.ButtonDownResponse += () => Ratio += ValueVelocity * Clock.Delta;
            SubjectsList.AddRange([MinButton, MaxButton]);
        }

        // Measured once, so markers that move later within this object are not followed.
        MinLocalPosition = Transform.PointToLocal(MinBound.Position);
        MaxLocalPosition = Transform.PointToLocal(MaxBound.Position);
        DistanceBetweenMinMax = MathF.Abs(Vector3.Dot(MaxLocalPosition - MinLocalPosition, Axis));
        // Comes last because it needs the marker positions above. It also sends observers their
        // first value.
        SetRatio(InitialRatio);
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        TouchableComponent?.UnregisterTouchComponent();
    }
}
