/*
 * Moves an object or a camera from its current pose to a target over time, by a routine on the
 * carrier that the factories create. StartAnimation picks the routine; each pass takes time off a
 * countdown, turns it into an eased ratio and writes the blended pose. A finished routine and
 * StopAnimation both end in InterpolateObjectEnd, which destroys the carrier, drops the references
 * and reports completion. The pause handler on the same object only flips a flag that the routines
 * check.
 */
using System.Collections;

namespace Kelzo.Animations.Interpolation;

/// <summary>
/// A tween of one object's or camera's pose that obeys the game's pause. It lives on a carrier object of its own,
/// which goes when it ends. Make one with a factory, then call <see cref="StartAnimation"/>.
/// </summary>
[Needs<InterpolationAnimationPauseHandler>]
public sealed partial class InterpolationAnimation : Component
{
    private const string CarrierSuffix = "_interpolation";
    /// <summary>
    /// Compared with squared distances, so points less than about 0.00001 apart count as equal.
    /// </summary>
    private const float SmallestSquaredDifference = 9.9999994e-11f;

    public InterpolationCompleteDelegate? InterpolationCompleted;
    /// <summary>
    /// The targets are read again on every pass, so changing one during the tween bends the rest of
    /// the way.
    /// </summary>
    public Vector3 NewPosition;
    public Vector3 NewAngle;
    public Vector3 NewLocalScale;
    public float NewCameraSize;
    public float Duration;
    public InterpolationEaseInOutType EaseInOutType;
    /// <summary>
    /// Chooses between local and world position and angles; scale is local either way. The
    /// factories leave it true, so set it before the routine reads the start pose.
    /// </summary>
    public bool IsLocal = true;

    private SceneObject? _animatedObj;
    private Camera? _animatedCamera;
    private bool _isStarted;
    private bool _isStopped;
    private bool _isPaused;
    private bool _canPause;
    private bool _isUsingUnscaledTime;

    public delegate void InterpolationCompleteDelegate(SceneObject animatedObj);

    public static InterpolationAnimation InterpolateObject(
        SceneObject animatedObj,
        Vector3 newPosition,
        Vector3 newAngle,
        Vector3 newScale,
        float duration,
        InterpolationEaseInOutType easeInOutType,
        InterpolationCompleteDelegate? interpolationCompleteDelegate,
        bool canPause = true,
        bool useUnscaleTime = false
    ) =>
        CreateCarrier(animatedObj)
            .Add(
                new InterpolationAnimation
                {
                    InterpolationCompleted = interpolationCompleteDelegate,
                    _animatedObj = animatedObj,
                    NewPosition = newPosition,
                    NewAngle = newAngle,
                    NewLocalScale = newScale,
                    Duration = duration,
                    EaseInOutType = easeInOutType,
                    _canPause = canPause,
                    _isUsingUnscaledTime = useUnscaleTime,
                }
            );

    /// <summary>
    /// Offers no choice of clock: a camera tween runs on Clock.Delta.
    /// </summary>
    public static InterpolationAnimation InterpolateCamera(
        Camera animatedCamera,
        Vector3 newPosition,
        Vector3 newAngle,
        float newSize,
        float duration,
        InterpolationEaseInOutType easeInOutType,
        InterpolationCompleteDelegate? interpolationCompleteDelegate,
        bool canPause = true
    ) =>
        CreateCarrier(animatedCamera.SceneObject)
            .Add(
                new InterpolationAnimation
                {
                    InterpolationCompleted = interpolationCompleteDelegate,
                    _animatedCamera = animatedCamera,
                    NewPosition = newPosition,
                    NewAngle = newAngle,
                    NewCameraSize = newSize,
                    Duration = duration,
                    EaseInOutType = easeInOutType,
                    _canPause = canPause,
                }
            );

    /// <summary>On an inactive object nothing runs, and the tween never ends.</summary>
    public void StartAnimation()
    {
        if (_isStarted)
            return;
        // Set before the activity check, so a second call after the object becomes active starts
        // nothing, while StopAnimation can still end the tween.
        _isStarted = true;
        if (!SceneObject.IsActive)
            return;

        if (_animatedObj is not null)
            StartRoutine(AnimateObject(_animatedObj.Transform));
        else if (_animatedCamera is not null)
            StartRoutine(AnimateCamera(_animatedCamera));
    }

    /// <summary>Ends the tween where it is.</summary>
    public void StopAnimation(bool callCompleteDelegate = true)
    {
        if (!_isStarted || _isStopped)
            return;
        _isStopped = true;
        // After a normal end both references are null, so this does nothing and completion is not
        // reported twice.
        InterpolateObjectEnd(_animatedCamera?.SceneObject ?? _animatedObj, callCompleteDelegate);
    }

    public void Pause(bool paused)
    {
        // A tween that cannot pause ignores only the request to pause; a resume always gets
        // through.
        if (_canPause || !paused)
            _isPaused = paused;
    }

    /// <summary>
    /// If the carrier is destroyed from outside, the callback is dropped without being called.
    /// </summary>
    protected override void WhenDestroyed() => Forget();

    private static SceneObject CreateCarrier(SceneObject animated) =>
        SceneObject.Create(animated.Name + CarrierSuffix, animated.Transform);

    private static bool Differ(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) >= SmallestSquaredDifference;

    private IEnumerator AnimateObject(Transform target)
    {
        // Waits once before reading the start pose, so changes made right after StartAnimation
        // still count.
        yield return null;

        var (startPosition, startAngles) = ReadPose(target);
        var startScale = target.LocalScale;
        // With no time or nothing to change, the blending is skipped and the target is written
        // directly. A turn from 0 to 360 counts as nothing to change, since ReadPose rewrites 0 as
        // 360.
        bool hasWay =
            Duration > 0
            && (
                Differ(startPosition, NewPosition) || Differ(startAngles, NewAngle) || Differ(startScale, NewLocalScale)
            );
        float remaining = Duration;
        float ratio = 0;
        // The pause test stands apart from the ratio test, so a pause holds back the final write
        // and the callback too, even when ratio has reached 1.
        while ((hasWay && ratio < 1) || _isPaused)
        {
            if (!_isPaused)
            {
                ratio = Advance(ref remaining);
                BlendPose(target, startPosition, startAngles, ratio);
                target.LocalScale = GetInterpolationVector3(startScale, NewLocalScale, ratio);
            }
            yield return null;
        }

        // Writes the exact target, which covers skipped blending and removes rounding left by it.
        WritePose(target, NewPosition, NewAngle);
        target.LocalScale = NewLocalScale;
        InterpolateObjectEnd(target.SceneObject);
    }

    private IEnumerator AnimateCamera(Camera camera)
    {
        yield return null;

        var (startPosition, startAngles) = ReadPose(camera.Transform);
        float startSize = camera.Size;
        bool hasWay =
            Duration > 0
            && (Differ(startPosition, NewPosition) || Differ(startAngles, NewAngle) || startSize != NewCameraSize);
        float remaining = Duration;
        float ratio = 0;
        while (hasWay && ratio < 1)
        {
            ratio = Advance(ref remaining);
            BlendPose(camera.Transform, startPosition, startAngles, ratio);
            camera.Size = GetInterpolationFloat(startSize, NewCameraSize, ratio);
            // Yields at least once per step, then keeps yielding while paused; no time is taken
            // off in the meantime.
            do yield return null;
            while (_isPaused);
        }

        WritePose(camera.Transform, NewPosition, NewAngle);
        camera.Size = NewCameraSize;
        InterpolateObjectEnd(camera.SceneObject);
    }

    private float Advance(ref float remaining)
    {
        // Once the countdown reaches zero or less, elapsed time is at least Duration and the ratio
        // is 1, which ends the loop. With a Duration of 2 and 1.5 remaining, elapsed is 0.5 and
        // linear pacing gives 0.25.
        remaining -= _isUsingUnscaledTime ? Clock.UnscaledDelta : Clock.Delta;
        return GetInterpolationRatio(0, Duration, Duration - remaining, EaseInOutType);
    }

    /// <summary>
    /// The start angles are rewritten against NewAngle: from 350 to 10 the blend runs from -10 to
    /// 10, through 0, rather than back through 180.
    /// </summary>
    private (Vector3 Position, Vector3 Angles) ReadPose(Transform target) =>
        (
            IsLocal ? target.LocalPosition : target.Position,
            GetUniversalAngles(IsLocal ? target.LocalAngles : target.Angles, NewAngle)
        );

    private void BlendPose(Transform target, Vector3 startPosition, Vector3 startAngles, float ratio) =>
        WritePose(
            target,
            GetInterpolationVector3(startPosition, NewPosition, ratio),
            GetInterpolationVector3(startAngles, NewAngle, ratio)
        );

    private void WritePose(Transform target, Vector3 position, Vector3 angles)
    {
        if (IsLocal)
            (target.LocalPosition, target.LocalAngles) = (position, angles);
        else
            (target.Position, target.Angles) = (position, angles);
    }

    private void InterpolateObjectEnd(SceneObject? animatedObj, bool callCompleteDelegate = true)
    {
        if (animatedObj is null)
            return;

        StopRoutines();
        SceneObject.Destroy();

        // Forgotten first, because the callback may stop this tween in order to start the next.
        var completed = InterpolationCompleted;
        Forget();
        if (callCompleteDelegate)
            completed?.Invoke(animatedObj);
    }

    private void Forget()
    {
        InterpolationCompleted = null;
        _animatedObj = null;
        _animatedCamera = null;
    }
}
