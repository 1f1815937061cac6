/*
 * Controls Vexmor's animator, whose speed of 0 means that he is at rest. PlayCycleIn wakes him,
 * PlayWoops queues his laugh and the flapping that follows, and OnMovementComplete freezes him
 * again. The animator reports each ended clip to OnNotify, which passes on only the end of the
 * woops clip, as the signal to fly out.
 */
using Kelzo.Animations;
using Kelzo.Patterns.Observer;

/// <summary>Plays Vexmor's clips, and tells its observers when he has had his laugh.</summary>
public class VexmorWrapper : SubjectObserver
{
    public const string READY_TO_FLY_OUT_EVENT = "FlyOutVexmorTrigger";
    public const string FLAP_CYCLE_IN_ANIMATION = "FlapCycleIN";
    public const string FLAP_CYCLE_OUT_ANIMATION = "FlapCycleOUT";
    public const string HAPPY_ANIMATION = "PlayHappy";
    public const string WOOPS_ANIMATION = "PlayWoops";
    public const string POINTING_IN_ANIMATION = "PointingIn";
    public const string POINTING_LOOP_ANIMATION = "PointingLoop";

    internal KelzoAnimator m_Animator = null!;

    public void PlayCycleIn()
    {
        m_Animator.Speed = 1;
        m_Animator.PlayLooping(FLAP_CYCLE_IN_ANIMATION);
    }

    public void PlayWoops()
    {
        // Refused while he is at rest, or when the sequence has already reached one of its last
        // two clips, so that it is not queued twice.
        if (m_Animator.Speed == 0 || m_Animator.CurrentAnimation is WOOPS_ANIMATION or FLAP_CYCLE_OUT_ANIMATION)
            return;

        m_Animator.Enqueue(HAPPY_ANIMATION, WrapMode.Once);
        m_Animator.Enqueue(WOOPS_ANIMATION, WrapMode.Once);
        // Loops because the length of the flight is not known here. OnMovementComplete ends it.
        m_Animator.Enqueue(FLAP_CYCLE_OUT_ANIMATION, WrapMode.Loop);
    }

    public void PlayPointingAtFlimpUpgradeAnimation()
    {
        m_Animator.Enqueue(POINTING_IN_ANIMATION, WrapMode.Once);
        m_Animator.Enqueue(POINTING_LOOP_ANIMATION, WrapMode.Loop);
    }

    public void OnMovementComplete() => m_Animator.Speed = 0;

    public override void OnNotify(ISubject subject, object? args)
    {
        // The second argument is the name of the ended clip. Other clips pass without a
        // notification.
        if (args is Notification { Key: KelzoAnimator.OnAnimationEnded, Args: [_, WOOPS_ANIMATION, ..] })
            NotifyObservers(new Notification(READY_TO_FLY_OUT_EVENT));
    }

    protected override void WhenWoken()
    {
        m_Animator ??= GetBelow<KelzoAnimator>(includeInactive: true)!;
        m_Animator.Speed = 0;
        m_Animator.PlayAutomatically = false;
        m_Animator.RegisterObserver(this);
    }
}
