/*
 * Runs one showing of the hand as a chain of callbacks: StartHintBehaviour calls ShowHintObject,
 * whose scale tween ends in DoHintIdle, whose timer ends in HideHintObject, whose tween ends in
 * OnHintBehaviourEnded. Subclasses can override single links of it. A start, stop or end may come
 * at any link, so each cuts the old chain through Interrupt before it calls the base class.
 */
using Kelzo.Sprites.Animations;
using Kelzo.Utilities;

/// <summary>A hand that pops up, stays for a while and shrinks away.</summary>
public class TapHint : BaseHint
{
    internal SceneObject m_HintObject = null!;
    internal float m_ShowDuration = 1;
    internal float m_HideDuration = 1;
    internal float m_IdleDuration = 1;
    internal KelzoAnimatedSprite? m_Animation;
    internal Vector3 m_HintPosition;
    internal bool m_OverrideHintPosition;

    protected Vector3 m_InitialHintScale = Vector3.One;

    private readonly Timer m_IdleTimer = new();

    protected Transform Hand => m_HintObject.Transform;

    /// <summary>
    /// The position stays in force: nothing in this class clears the flag, so a later StartHint
    /// without a position uses it again.
    /// </summary>
    public void StartHint(Vector3 hintPosition)
    {
        (m_HintPosition, m_OverrideHintPosition) = (hintPosition, true);
        StartHint();
    }

    public override void StartHint()
    {
        Interrupt();
        base.StartHint();
    }

    public override void StopHint()
    {
        PutHandAway();
        base.StopHint();
    }

    public override void EndHint()
    {
        PutHandAway();
        base.EndHint();
    }

    protected override void WhenWoken()
    {
        m_HintObject.SetActive(false);
        base.WhenWoken();
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        m_IdleTimer.Update();
    }

    protected override void InitializeHint()
    {
        base.InitializeHint();
        // Read while the hand still has its laid-out size, because ShowHintObject sets the scale
        // to zero and grows it back to this.
        m_InitialHintScale = Hand.LocalScale;
        m_IdleTimer.StartTime = m_IdleDuration;
        m_IdleTimer.OnDone = HideHintObject;
    }

    protected override void StartHintBehaviour()
    {
        base.StartHintBehaviour();
        ShowHintObject();
    }

    protected virtual void ShowHintObject()
    {
        if (m_OverrideHintPosition)
            Hand.Position = m_HintPosition;
        Hand.LocalScale = Vector3.Zero;
        m_HintObject.SetActive(true);
        Tween.Scale(Hand, m_InitialHintScale, m_ShowDuration).WithEase(Ease.OutBounce).OnComplete(DoHintIdle);
    }

    protected virtual void DoHintIdle()
    {
        if (m_Animation.IsAlive())
            m_Animation.Play(m_Animation.ClipId);
        // The duration is passed again so that a change made after InitializeHint counts.
        m_IdleTimer.Start(m_IdleDuration);
    }

    protected virtual void HideHintObject() =>
        Tween.Scale(Hand, Vector3.Zero, m_HideDuration).WithEase(Ease.Linear).OnComplete(OnHintBehaviourEnded);

    private void PutHandAway()
    {
        m_HintObject.SetActive(false);
        // A tween cut off halfway would leave the hand at, say, 0.4 of its size.
        Hand.LocalScale = m_InitialHintScale;
        Interrupt();
    }

    private void Interrupt()
    {
        Tween.Kill(Hand);
        m_IdleTimer.Reset();
    }
}
