/*
 * Drives a hint through a cycle of delay, behaviour and optional repeat, using one timer.
 * StartHint starts the timer, EachFrame advances it while IsStarted is set, and when it is done it
 * calls StartHintBehaviour. A subclass puts its behaviour there and reports its end through
 * OnHintBehaviourEnded, which either starts the timer again with m_LoopingDelay or calls EndHint.
 */
using Kelzo.Utilities;

/// <summary>
/// Something that shows the child what to do: it waits, does its behaviour, and may repeat it. It runs on engine time,
/// so it keeps moving while the game stands still.
/// </summary>
public class BaseHint : Component
{
    public delegate void OnHintStarted();
    public delegate void OnHintEnded();

    internal bool m_PlayOnAwake;
    internal bool m_IsLooping;
    /// <summary>
    /// Counts all plays, the first included, and matters only while m_IsLooping is set: with 3, the
    /// third end makes m_CurrentLoop 3 and the hint ends.
    /// </summary>
    internal int m_NumberOfLoop = 1;
    internal bool m_CallEndDelegateOnLoop;
    internal float m_LoopingDelay = 1;
    internal float m_FirstDelay;

    protected readonly Timer m_LoopDelayTimer = new();
    protected int m_CurrentLoop;
    protected bool m_IsInitialized;

    public bool IsInfiniteLooping { get; set; }
    public bool IsStarted { get; private set; }

    /// <summary>Raised at the start of each behaviour.</summary>
    public OnHintStarted? OnHintStart { get; set; }
    public OnHintEnded? OnHintEnd { get; set; }

    public bool IsLooping
    {
        get => m_IsLooping;
        set => m_IsLooping = value;
    }

    /// <summary>
    /// InitializeHint copies the value to the timer once, so it has to be set before the hint is
    /// woken or first started.
    /// </summary>
    public float FirstDelay
    {
        get => m_FirstDelay;
        set => m_FirstDelay = value;
    }

    public int NumberOfLoop
    {
        get => m_NumberOfLoop;
        set => m_NumberOfLoop = value;
    }

    /// <summary>For the hints that point at a place of their caller's choosing.</summary>
    public virtual void SetHintPosition(Vector3 position) { }

    public virtual void StartHint()
    {
        IsStarted = true;
        // Covers a caller that starts the hint before it is woken; the flag keeps WhenWoken from
        // initializing it again.
        if (!m_IsInitialized)
            InitializeHint();
        m_CurrentLoop = 0;
        m_LoopDelayTimer.Start();
    }

    /// <summary>Stops without raising <see cref="OnHintEnd"/>.</summary>
    public virtual void StopHint() => Halt();

    public virtual void EndHint()
    {
        // Halting comes first, so that a listener may call StartHint from OnHintEnd without having
        // it undone.
        Halt();
        OnHintEnd?.Invoke();
    }

    protected override void WhenWoken()
    {
        if (!m_IsInitialized)
            InitializeHint();
        if (m_PlayOnAwake)
            StartHint();
    }

    protected override void EachFrame()
    {
        if (IsStarted)
            m_LoopDelayTimer.Update();
    }

    protected override void WhenDestroyed()
    {
        (OnHintStart, OnHintEnd, m_LoopDelayTimer.OnDone) = (null, null, null);
        m_LoopDelayTimer.Stop();
    }

    protected virtual void InitializeHint()
    {
        m_LoopDelayTimer.StartTime = m_FirstDelay;
        m_LoopDelayTimer.OnDone = StartHintBehaviour;
        m_IsInitialized = true;
    }

    protected virtual void StartHintBehaviour() => OnHintStart?.Invoke();

    protected virtual void OnHintBehaviourEnded()
    {
        if (!IsStarted || !(m_IsLooping || IsInfiniteLooping))
        {
            EndHint();
            return;
        }

        if (m_CallEndDelegateOnLoop)
            OnHintEnd?.Invoke();

        // IsInfiniteLooping overrides the limit, whatever the count has reached.
        if (m_IsLooping && ++m_CurrentLoop >= m_NumberOfLoop && !IsInfiniteLooping)
        {
            // The flag stays off, so a later StartHint plays once unless IsLooping is set again.
            m_IsLooping = false;
            EndHint();
        }
        else
        {
            RestartLoopDelayTimer();
        }
    }

    protected virtual void RestartLoopDelayTimer() => m_LoopDelayTimer.Start(m_LoopingDelay);

    private void Halt()
    {
        IsStarted = false;
        m_LoopDelayTimer.Stop();
    }
}
