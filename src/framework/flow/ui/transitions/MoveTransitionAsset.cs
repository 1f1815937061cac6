/*
 * Tweens a share from 0 to 1 and places the subject between two points that are both fixed when
 * the move starts.
 */
using Engine.Ui;

namespace Kelzo.UI.Transitions;

/// <summary>Moves its subject to a local position, or by a distance. It never overshoots.</summary>
public class MoveTransitionAsset : TransitionAsset
{
    internal bool _isRelative;

    public override void StartTransition()
    {
        var subject = SubjectTransform;
        var from = PositionOf(subject);
        // From X 10 with a target of 5, a relative move ends at 15 and an absolute one at 5.
        var to = _isRelative ? from + _target : _target;
        Play(Tween.Value(static () => 0, share => Place(subject, from.LerpTo(to, share)), 1, Duration));
        OnStarted();
    }

    public override void StopTransition()
    {
        Running?.Kill();
        OnStopped();
    }

    private static Vector3 PositionOf(Transform? subject) =>
        subject?.Get<UiRect>()?.Offset.WithZ(subject.LocalPosition.Z) ?? subject?.LocalPosition ?? default;

    private static void Place(Transform? subject, Vector3 position)
    {
        if (!subject.IsAlive())
            return;
        if (subject.Get<UiRect>() is { } rect)
        {
            rect.Offset = position.XY;
            // Reads the position again after the offset is set, so the assignment below changes
            // only Z.
            position = subject.LocalPosition with { Z = position.Z };
        }
        subject.LocalPosition = position;
    }
}
