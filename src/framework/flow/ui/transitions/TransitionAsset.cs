/*
 * Holds what transitions share: target, easing, timing, subject and the one current tween. A
 * subclass builds its tween in StartTransition, hands it to Play and raises Started; its
 * StopTransition kills the tween and raises Stopped. Play also makes StopTransition the completion
 * callback, so a natural end and an early stop take the same path.
 */
namespace Kelzo.UI.Transitions;

/// <summary>A transition kept as an asset; each element plays a copy of its own.</summary>
public abstract class TransitionAsset : Asset, ITransition
{
    internal Ease _easeType = Ease.OutQuad;
    internal Vector3 _target;

    public virtual event Action<ITransition>? Started;
    public virtual event Action<ITransition>? Stopped;
    public virtual event Action<ITransition, float>? Updated;

    public virtual float Delay { get; set; }
    public virtual float Duration { get; set; }
    public virtual EngineObject? Subject { get; set; }

    public bool IsRunning => Running is { IsRunning: true };

    protected Tween? Running { get; private set; }

    /// <summary>
    /// Null when the subject is dead or is neither a Transform nor a UiRect; a UiRect gives the
    /// transform of its object.
    /// </summary>
    protected Transform? SubjectTransform =>
        Subject.IfAlive() is Transform or Engine.Ui.UiRect ? ((Component)Subject!).Transform : null;

    public abstract void StartTransition();

    public abstract void StopTransition();

    /// <summary>Takes the place of a tween that still runs, which ends unannounced.</summary>
    protected void Play(Tween tween)
    {
        Running?.Kill();
        Running = tween.WithEase(_easeType).WithDelay(Delay).WithId(this).OnComplete(StopTransition);
    }

    protected void OnStarted() => Started?.Invoke(this);

    protected void OnStopped() => Stopped?.Invoke(this);

    protected void OnUpdated(float progress) => Updated?.Invoke(this, progress);

    protected override void WhenDestroyed() => Running?.Kill();
}
