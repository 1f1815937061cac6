/*
 * Runs a chain of states linked by NextState: an optional start, the main clip and an optional
 * end. Play enters the first state, and Enter starts each clip; for a clip that does not repeat it
 * also starts a timer whose end moves on to the next state. The owner must call Update regularly,
 * or the timer does not advance. When the chain runs out or is forced to stop, Complete resets the
 * object and calls back with the main clip's name.
 */
using Kelzo.Animations;

/// <summary>Up to three clips in a row: a start, a main one that may loop, and an end. They are timed in game time.</summary>
public class CharacterAnimation(string? mainAnimationName)
{
    private readonly CustomTimer m_AnimationTimer = new(0) { IsHandlingPauseManager = true };
    private CharacterAnimationState? m_CurrentState;
    private CharacterAnimationCompletedDelegate? m_OnCompletedDelegate;
    private KelzoAnimator? m_Animation;

    public delegate void CharacterAnimationCompletedDelegate(string? animationName);

    public CharacterAnimationState? StartState { get; private set; }
    public CharacterAnimationState MainState { get; } = new(mainAnimationName);
    public CharacterAnimationState? EndState { get; private set; }
    public bool IsPlaying => m_CurrentState is not null;
    public string? AnimationName => MainState.AnimationName;

    public WrapMode WrapMode
    {
        get => MainState.WrapMode;
        set => MainState.WrapMode = value;
    }

    public void AddStartState(string name) => StartState = new(name) { Speed = MainState.Speed, NextState = MainState };

    public void AddEndState(string name) => MainState.NextState = EndState = new(name) { Speed = MainState.Speed };

    /// <summary>
    /// Only the main clip is required: for an absent start or end the comparison is null != false,
    /// which is true.
    /// </summary>
    public bool IsValid(KelzoAnimator animation) =>
        MainState.IsIn(animation) && StartState?.IsIn(animation) != false && EndState?.IsIn(animation) != false;

    public void Play(KelzoAnimator animation, CharacterAnimationCompletedDelegate? onAnimationComplete)
    {
        // A call during playback is ignored, and its callback is not registered.
        if (IsPlaying || m_Animation is not null)
            return;

        m_OnCompletedDelegate += onAnimationComplete;
        m_AnimationTimer.OnDone = FinishStep;
        m_Animation = animation;
        Enter(StartState ?? MainState);
    }

    /// <summary>Unless forced, it winds down: a loop gives way to the end clip, and a clip that plays once is played out.</summary>
    public void StopAnimation(bool forceStop)
    {
        if (m_CurrentState is null)
            return;

        if (forceStop)
            Enter(null);
        else if (m_CurrentState == StartState && EndState is not null)
            Enter(EndState);
        else if (m_CurrentState.Repeats)
            FinishStep();
    }

    public void SetSpeed(float speed) => m_Animation.IfAlive()?.Speed = speed;

    public void Clear() => m_OnCompletedDelegate = null;

    public void Update() => m_AnimationTimer.Update();

    private void FinishStep() => Enter(m_CurrentState?.NextState);

    private void Enter(CharacterAnimationState? step)
    {
        // Stopped first, so that a timer left from the previous clip cannot end the new one early.
        m_AnimationTimer.Stop();
        m_CurrentState = step;
        // The end of the chain, a state without a clip name and a dead animator all finish the
        // sequence.
        if (step is not { AnimationName: { } clip } || !m_Animation.IsAlive())
        {
            Complete();
            return;
        }

        m_Animation.Speed = step.Speed;
        m_Animation.Play(clip, new() { [AnimationParameters.WrapMode] = step.WrapMode });
        // A clip of 3 seconds at speed 2 is timed for 1.5. A repeating clip gets no timer and runs
        // until it is stopped.
        if (!step.Repeats)
            m_AnimationTimer.Start(m_Animation.GetAnimationClipLength(clip) / step.Speed);
    }

    private void Complete()
    {
        // The fields are reset before the call, so the callback may play this same animation
        // again.
        var onCompleted = m_OnCompletedDelegate;
        (m_CurrentState, m_Animation, m_OnCompletedDelegate) = (null, null, null);
        onCompleted?.Invoke(AnimationName);
    }

    /// <summary>One of the three clips.</summary>
    public class CharacterAnimationState(string? animationName)
    {
        public string? AnimationName => animationName;
        public WrapMode WrapMode { get; set; } = WrapMode.Once;
        public float Speed { get; init; } = 1;
        public CharacterAnimationState? NextState { get; set; }
        public bool Repeats => WrapMode is WrapMode.Loop or WrapMode.PingPong;

        public bool IsIn(KelzoAnimator animator) => animationName is not null && animator.HasAnimation(animationName);
    }
}
