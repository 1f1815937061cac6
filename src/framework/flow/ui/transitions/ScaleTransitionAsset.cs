namespace Kelzo.UI.Transitions;

/// <summary>Grows or shrinks its subject to a scale.</summary>
public class ScaleTransitionAsset : TransitionAsset
{
    public override void StartTransition()
    {
        if (SubjectTransform is { } subject)
            Play(Tween.Scale(subject, _target, Duration));
        OnStarted();
    }

    public override void StopTransition()
    {
        Running?.Kill();
        OnStopped();
    }
}
