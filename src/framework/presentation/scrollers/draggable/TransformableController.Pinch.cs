/*
 * Scales and turns the object from the line between two fingers. CheckForSecondFinger takes a free
 * finger from the shared controller, and BeginPinch records the line's length and angle along with
 * the current ratio and rotation. Each late frame compares the line with that record, so the
 * object changes from where it stood and does not jump. When the second finger lifts, its callback
 * ends the pinch, and the ratio stays as the base of the next.
 */
using Kelzo.Extensions;

namespace Kelzo.UI.Scrollers.Draggable;

public partial class TransformableController
{
    public float MinScaleRatio = 0.5f;
    public float MaxScaleRatio = 2;

    /// <summary>Take the scale that it wakes with as the base of scaling.</summary>
    public bool UseLocalScaleAtStart = true;

    /// <summary>The base, and what is set, is the world scale.</summary>
    public bool UseLossyScale;

    public Vector3 StartingLocalScale = Vector3.One;

    private float _initialDistance;
    private float _initialScaleRatio = 1;
    private float _initialAngle;
    private float _initialRotation;

    public float UnclampedScaleRatio { get; set; } = 1;
    public float CurrentScaleRatio { get; set; } = 1;
    public FingerComponent? FirstFinger { get; private set; }
    public FingerComponent? SecondFinger { get; private set; }

    public bool IsUsingTwoFingers() => SecondFinger.IsAlive();

    public bool IsTryingToScale() => FirstFinger.IsAlive() && SecondFinger.IsAlive();

    /// <summary>
    /// Both are kept: with the default limits, 2.5 is stored as 2.5 unclamped and 2 current.
    /// </summary>
    public void SetClampedScaleRatio(float unclampedRatio) =>
        (UnclampedScaleRatio, CurrentScaleRatio) = (
            unclampedRatio,
            Maths.Clamp(unclampedRatio, MinScaleRatio, MaxScaleRatio)
        );

    public void SetTransformableScale()
    {
        if (UseLossyScale)
            Transform.SetLossyScale(StartingLocalScale * CurrentScaleRatio);
        else
            Transform.LocalScale = StartingLocalScale * CurrentScaleRatio;
    }

    public void SetTransformableScale(float unclampedRatio)
    {
        SetClampedScaleRatio(unclampedRatio);
        SetTransformableScale();
    }

    /// <summary>Any other finger on the screen becomes the second one, in place of the one before it.</summary>
    public void CheckForSecondFinger()
    {
        if (!FirstFinger.IsAlive() || Own.FingerController.IfAlive() is not { FingerIsAvailable: true } fingers)
            return;

        // The replaced finger is not handed back, or the next late frame would take it again.
        SecondFinger?.SetOnFingerEnded(null);
        SecondFinger = fingers.GetAvailableFinger();
        SecondFinger.SetOnFingerEnded(ReleaseSecondFinger);
        // A finger object may still stand where its last touch left it, so it moves before the
        // line is measured.
        SecondFinger.InitPosition();
        BeginPinch((SecondFinger.Position - FirstFinger.Position).XY);
    }

    protected override void WhenWoken()
    {
        if (UseLocalScaleAtStart)
            StartingLocalScale = UseLossyScale ? Transform.WorldScale : Transform.LocalScale;
    }

    // Late, when the finger objects have moved.
    protected override void EachLateFrame()
    {
        if (!IsEnabled || !FirstFinger.IsAlive())
            return;
        CheckForSecondFinger();
        if (!IsTransformable() || !SecondFinger.IsAlive())
            return;

        var span = (SecondFinger.Position - FirstFinger.Position).XY;
        // Fingers that landed on one spot are measured from where they part.
        if (_initialDistance < FingerComponent.MoveThreshold)
        {
            BeginPinch(span);
            return;
        }

        // With a start length of 2 and a ratio of 1, a length of 3 gives 1.5. The ratio is tracked
        // even when the type does not scale.
        SetClampedScaleRatio(span.Length() / _initialDistance * _initialScaleRatio);
        if (IsScalable())
            SetTransformableScale();
        // From a rotation of 90, a line that turns from 10 to 40 degrees gives 120. Resting
        // fingers write nothing.
        if (IsRotatable() && (FirstFinger.IsMoving(false) || SecondFinger.IsMoving(false)))
            Transform.LocalAngles = Transform.LocalAngles with { Z = _initialRotation + AngleOf(span) - _initialAngle };
    }

    private static float AngleOf(Vector2 span) => MathF.Atan2(span.Y, span.X) * Maths.ToDegrees;

    private void BeginPinch(Vector2 span)
    {
        (_initialDistance, _initialScaleRatio) = (span.Length(), CurrentScaleRatio);
        (_initialAngle, _initialRotation) = (AngleOf(span), Transform.LocalAngles.Z);
    }

    private void ReleaseSecondFinger()
    {
        Own.FingerController.IfAlive()?.SetFingerAvailable(SecondFinger);
        SecondFinger = null;
    }
}
