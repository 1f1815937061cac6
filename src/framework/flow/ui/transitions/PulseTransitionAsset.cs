/*
 * Plays swelling, returning and waiting as one repeated sequence, and keeps the scale from before
 * it so that a stop or restart can put it back.
 */
namespace Kelzo.UI.Transitions;

/// <summary>Swells its subject to a scale and back, a number of times.</summary>
public class PulseTransitionAsset : TransitionAsset
{
    internal int _pulseCount;
    internal float _pulseInterval;

    private Vector3? _initialScale;

    public override void StartTransition()
    {
        // Must come before the scale is read, or a restart in mid-pulse would take the swollen
        // scale for the resting one.
        Rest();
        if (SubjectTransform is { } subject)
        {
            _initialScale = subject.LocalScale;
            Play(
                Tween
                    .Sequence()
                    .Then(Tween.Scale(subject, _target, Duration))
                    .Then(Tween.Scale(subject, subject.LocalScale, Duration))
                    .ThenWait(_pulseInterval)
                    .Repeat(_pulseCount)
            );
        }
        OnStarted();
    }

    public override void StopTransition()
    {
        Rest();
        OnStopped();
    }

    private void Rest()
    {
        Running?.Kill();
        if (_initialScale is { } scale)
            SubjectTransform?.LocalScale = scale;
        // Forgotten once restored, so a second stop leaves the scale alone.
        _initialScale = null;
    }
}
