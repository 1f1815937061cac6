using Kelzo.Animations;
using Kelzo.Audio.Voiceovers.Assets;

/// <summary>The hand that acts a gesture out while the game waits, and in the tutorial says it now and then.</summary>
public class PausingHint : TapHint
{
    public const string DEFAULT_FIRST_FRAME = "Fixe";

    internal string m_FirstFrameAnimation = DEFAULT_FIRST_FRAME;
    internal KelzoAnimator? m_KelzoAnimation;
    internal string m_AnimationName = "";
    internal VoiceoverResource? m_VoiceOver;

    /// <summary>It speaks at the first display and then at every so-manyth; with 0 at the first only.</summary>
    internal int m_HintVOFrequency = 3;

    private int m_HintDisplayCount;

    public bool IsTutorial { get; set; }

    private bool IsTimeToSpeak =>
        m_HintVOFrequency == 0 ? m_HintDisplayCount == 0 : m_HintDisplayCount % m_HintVOFrequency == 0;

    public void ResetCount() => m_HintDisplayCount = 0;

    public override void StartHint()
    {
        m_LoopDelayTimer.StartTime = m_FirstDelay;
        base.StartHint();
    }

    // The hand stays active, at no size, so that its animator is ready for the first gesture.
    protected override void WhenWoken()
    {
        InitAnimation();
        if (!m_IsInitialized)
            InitializeHint();
        if (m_PlayOnAwake)
            StartHint();
        m_InitialHintScale = Vector3.One;
        Hand.LocalScale = Vector3.Zero;
    }

    protected override void ShowHintObject()
    {
        base.ShowHintObject();
        SetFirstFrame();
    }

    protected override void DoHintIdle()
    {
        base.DoHintIdle();
        PlayAnimation();
        if (IsTutorial && IsTimeToSpeak)
            GenericFunctions.PlayVoiceover(m_VoiceOver);
        m_HintDisplayCount++;
    }

    protected override void OnHintBehaviourEnded()
    {
        m_KelzoAnimation?.Speed = 0;
        base.OnHintBehaviourEnded();
    }

    protected virtual void InitAnimation()
    {
        if (m_KelzoAnimation == null)
            return;
        m_IdleDuration = m_KelzoAnimation.GetAnimationClipLength(m_AnimationName);
        SetFirstFrame();
    }

    protected virtual void PlayAnimation() => Play(m_AnimationName);

    protected virtual void SetFirstFrame() => Play(m_FirstFrameAnimation);

    protected void Play(string animationName, AnimationParameterTable? parameters = null)
    {
        if (m_KelzoAnimation == null || animationName == "")
            return;
        m_KelzoAnimation.Speed = 1;
        m_KelzoAnimation.Play(animationName, parameters);
    }
}
