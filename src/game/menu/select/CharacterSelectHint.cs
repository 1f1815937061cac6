/*
 * Chooses between hinting now and hinting after a pause, using the saved CharacterSelectFTUX flag.
 * The delayed case runs on a timer that EachFrame advances and whose end starts the base hint.
 * Stopping or ending the hint also restores the anchor's scale, which a jolt may have left
 * altered.
 */
using Kelzo.Audio.Voiceovers.Assets;
using Kelzo.Utilities;

/// <summary>Jolts the play button and says to press it: at once until it has ever been pressed, later only after a wait.</summary>
public class CharacterSelectHint : BaseHint
{
    internal FTUXSaveManager m_FTUX = null!;
    internal SceneObject m_PulsingAnchor = null!;
    internal float m_PunchValue = 1.1f;
    internal float m_PunchLength = 1;
    internal float m_InactivityTime = 5;
    internal VoiceoverResource? m_VoiceoverResource;

    private readonly Timer m_InactivtyTimer = new();
    private float m_StartingScale;

    public override void StartHint()
    {
        // This must come before EndHint, whose ResetScale would otherwise apply a starting scale
        // of 0.
        if (!m_IsInitialized)
            InitializeHint();

        if (m_FTUX.CharacterSelectFTUX)
        {
            base.StartHint();
            return;
        }
        EndHint();
        m_InactivtyTimer.Start(m_InactivityTime);
    }

    public override void StopHint()
    {
        ResetScale();
        base.StopHint();
        // Cancels a wait still in progress, so the hint does not start after it was stopped.
        m_InactivtyTimer.Stop();
    }

    public override void EndHint()
    {
        ResetScale();
        base.EndHint();
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        m_InactivtyTimer.Update();
    }

    protected override void InitializeHint()
    {
        m_StartingScale = m_PulsingAnchor.Transform.LocalScale.X;
        // It has to be the base method: the override would find the flag still off and start the
        // wait again instead of the hint.
        m_InactivtyTimer.OnDone = base.StartHint;
        base.InitializeHint();
    }

    protected override void StartHintBehaviour()
    {
        base.StartHintBehaviour();
        if (m_VoiceoverResource is not null)
            GenericFunctions.PlayVoiceover(m_VoiceoverResource);
        Tween.PunchScale(m_PulsingAnchor.Transform, new(m_PunchValue), m_PunchLength).OnComplete(OnHintBehaviourEnded);
    }

    private void ResetScale() => m_PulsingAnchor.Transform.LocalScale = new(m_StartingScale, m_StartingScale, 1);
}
