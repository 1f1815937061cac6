/*
 * Mirrors one touch as an object in the world, so that gestures can measure positions and moves on
 * it. Each frame keeps the old position and then moves to the finger, which makes DeltaPosition
 * the move of one frame. SetFingerId ties it to a touch, SetInactive unties it, and a finger that
 * is no longer on the screen leaves the object where it was.
 */
using Kelzo.Cameras;

namespace Kelzo.UI.Scrollers.Draggable;

/// <summary>An object that follows one finger through the world.</summary>
public class FingerComponent : Component
{
    public const float MoveThreshold = 0.001f;

    private const int NoFinger = -1;
    private const float StillThreshold = 1e-5f;

    private Camera? _camera;
    private Action? _onFingerEnded;

    public int FingerId { get; private set; } = NoFinger;
    public bool IsActive => FingerId != NoFinger;
    public Vector3 Position => Transform.Position;
    public Vector3 LastPosition { get; private set; }
    public Vector3 DeltaPosition => Position - LastPosition;

    public void SetCamera(Camera camera) => _camera = camera;

    public void SetFingerId(int fingerId)
    {
        if (fingerId >= 0)
            FingerId = fingerId;
    }

    /// <summary>
    /// Drops the callback too, so OnFingerEnded has to be called before this.
    /// </summary>
    public void SetInactive() => (FingerId, _onFingerEnded) = (NoFinger, null);

    public void SetOnFingerEnded(Action? callback) => _onFingerEnded = callback;

    public void OnFingerEnded() => _onFingerEnded?.Invoke();

    public bool IsMoving(bool useThreshold) => DeltaPosition.Length() > (useThreshold ? MoveThreshold : StillThreshold);

    /// <summary>
    /// A finger at rest agrees with any other, and so do moves at a right angle, whose dot product
    /// is 0; (1, 0) and (-1, 0) give -1 and do not.
    /// </summary>
    public bool IsMovingInSameDirection(FingerComponent finger) =>
        !IsMoving(false) || !finger.IsMoving(false) || Vector3.Dot(DeltaPosition, finger.DeltaPosition) >= 0;

    public void SetPosition()
    {
        for (var i = 0; i < Input.Fingers.Count; i++)
        {
            if (Input.Fingers[i].Id != FingerId)
                continue;
            _camera = _camera.IfAlive() ?? CameraManager.Instance.MainCamera;
            // The depth from the camera is kept, so the finger moves the object only across the
            // view.
            var depth = _camera.WorldToScreen(Position).Z;
            Transform.Position = _camera.ScreenToWorld(Input.Fingers[i].Position.WithZ(depth));
        }
    }

    /// <summary>Jumps to the finger without counting that as a move.</summary>
    public void InitPosition()
    {
        SetPosition();
        LastPosition = Position;
    }

    protected override void WhenStarted() => LastPosition = Position;

    protected override void EachFrame()
    {
        LastPosition = Position;
        SetPosition();
    }
}
