/// <summary>A hand that presses and drags from one place to another. Asked to end, it first finishes its drag.</summary>
public class HoldHintDrag : HoldHint
{
    internal SceneObject m_StartPosition = null!;
    internal SceneObject m_EndPosition = null!;

    private bool m_WaitTillEndOfHintToStop;
    private float m_Ratio;

    public override void StartHint()
    {
        base.StartHint();
        SetRatio(0);
    }

    public override void EndHint()
    {
        m_WaitTillEndOfHintToStop = IsStarted && !m_WaitTillEndOfHintToStop;
        if (m_WaitTillEndOfHintToStop)
            return;
        base.EndHint();
        Tween.Kill(Transform);
    }

    // A drag that outlived the stop would end the next start early.
    public override void StopHint()
    {
        m_WaitTillEndOfHintToStop = false;
        base.StopHint();
        Tween.Kill(Transform);
    }

    protected override void SetFirstFrame()
    {
        base.SetFirstFrame();
        SetRatio(0);
    }

    protected override void OnHoldComplete()
    {
        SetRatio(0);
        Tween.Value(() => m_Ratio, SetRatio, 1, m_DelayHideSeconds).WithId(Transform).OnComplete(OnDragComplete);
    }

    private void SetRatio(float ratio)
    {
        m_Ratio = ratio;
        Hand.Position = m_StartPosition.Transform.Position.LerpTo(m_EndPosition.Transform.Position, ratio);
    }

    private void OnDragComplete()
    {
        if (m_WaitTillEndOfHintToStop)
            EndHint();
    }
}
