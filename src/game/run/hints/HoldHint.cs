/*
 * Plays a press and queues a looping hold behind it, while observing the animator to learn when
 * the press is over. InitAnimation registers the observer, OnNotify calls OnHoldComplete when
 * m_AnimationName has ended, and WhenDestroyed withdraws the registration.
 */
using Kelzo.Animations;
using Kelzo.Patterns.Observer;

/// <summary>A hand that presses and then keeps its finger down.</summary>
public class HoldHint : PausingHint, IObserver
{
    internal float m_DelayHideSeconds;
    internal string m_HoldAnimation = "";

    public virtual void OnNotify(ISubject subject, object? args)
    {
        if (
            args is Notification { Key: KelzoAnimator.OnAnimationEnded, Args: [_, string ended, ..] }
            && ended == m_AnimationName
        )
            OnHoldComplete();
    }

    protected override void InitAnimation()
    {
        base.InitAnimation();
        // Adds to the inherited value, so a second call would lengthen it again.
        m_IdleDuration += m_DelayHideSeconds;
        m_KelzoAnimation?.RegisterObserver(this);
    }

    protected override void PlayAnimation()
    {
        Play(m_AnimationName, new() { [AnimationParameters.Queue] = true });
        Play(
            m_HoldAnimation,
            new() { [AnimationParameters.Queue] = true, [AnimationParameters.WrapMode] = WrapMode.Loop }
        );
    }

    /// <summary>The finger has come down.</summary>
    protected virtual void OnHoldComplete() { }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        // The animator may have been destroyed before this hint.
        m_KelzoAnimation.IfAlive()?.UnregisterObserver(this);
    }
}
