/*
 * Runs one animation clip either as an endless loop or with a random wait before each showing.
 * With waits, the timer's end calls PlayAnimation, the animator's end notification reaches
 * OnNotify, and that calls StartTimer, which hides the animator and draws the next wait. Losing
 * the focus freezes both halves of this cycle: the timer is no longer updated and the animator's
 * speed is 0.
 */
using Kelzo.Animations;
using Kelzo.Flow;
using Kelzo.Patterns.Observer;
using Kelzo.Utilities;

/// <summary>Shows an animation now and then, or without a wait in a loop, while its view has the focus.</summary>
public class LoopinAnimationWrapper : ViewComponent
{
    internal float m_MinWaitTime = 0.1f;
    internal float m_MaxWaitTime = 1;
    internal string m_LoopingAnimation = "";
    internal KelzoAnimator m_Animator = null!;
    internal float m_Speed = 1;

    private readonly Timer m_Timer = new();
    private bool m_IsInitialized;
    private bool m_IsCurrentView = true;
    private WrapMode m_WrapMode = WrapMode.Once;

    public float AnimationLength => m_Animator.GetAnimationClipLength(m_LoopingAnimation);

    public void OnEnabled() => Init();

    public void Init()
    {
        // Both OnEnabled and WhenStarted come here, and a second pass would register the observer
        // and restart the wait again.
        if (m_IsInitialized)
            return;
        m_IsInitialized = true;

        // A longest wait of 0 selects the loop, whatever the shortest is; no timer or observer is
        // then needed.
        if (m_MaxWaitTime == 0)
        {
            m_WrapMode = WrapMode.Loop;
            m_Animator.PlayAutomatically = true;
            PlayAnimation();
        }
        else
        {
            m_Animator.RegisterObserver(this);
            m_Timer.OnDone = PlayAnimation;
            StartTimer();
        }
    }

    public void StartTimer()
    {
        m_Animator.SceneObject.SetActive(false);
        m_Timer.Start(Dice.Range(m_MinWaitTime, m_MaxWaitTime));
    }

    public virtual void PlayAnimation()
    {
        // StartTimer switched the object off for the wait, so it is switched on before the clip is
        // played.
        m_Animator.SceneObject.SetActive(true);
        m_Animator.Play(
            m_LoopingAnimation,
            new() { [AnimationParameters.WrapMode] = m_WrapMode, [AnimationParameters.Speed] = m_Speed }
        );
    }

    public override void OnNotify(ISubject subject, object? args)
    {
        // The second argument is the name of the clip that ended; the end of another clip on the
        // same animator must not start a wait.
        if (
            args is Notification { Key: KelzoAnimator.OnAnimationEnded, Args: [_, string ended, ..] }
            && ended == m_LoopingAnimation
        )
            StartTimer();
    }

    public override void OnFocusLost() => SetFocus(false);

    public override void OnFocusGain() => SetFocus(true);

    protected override void WhenStarted()
    {
        base.WhenStarted();
        // Inactive children count too, since the animator's object is inactive while it waits.
        m_Animator ??= GetBelow<KelzoAnimator>(includeInactive: true)!;
        Init();
    }

    protected override void EachFrame()
    {
        if (m_IsCurrentView)
            m_Timer.Update();
    }

    protected override void WhenDestroyed()
    {
        base.WhenDestroyed();
        m_Animator.IfAlive()?.UnregisterObserver(this);
    }

    private void SetFocus(bool hasFocus)
    {
        m_IsCurrentView = hasFocus;
        m_Animator.IfAlive()?.Speed = hasFocus ? m_Speed : 0;
    }
}
