/*
 * Scales an object up and down along a sine, one run of m_PulseTimer for each pulse. InitPulse
 * must come first, as PlayPulse does nothing without it. OnTimerUpdate sets the scale, OnTimerDone
 * counts the pulses and OnPulseDone restores the first scale, raises the callback and, when
 * looping, starts the next round. Pausing holds the timer where it is, and StopPulse ends the
 * round without raising the callback.
 */
using Kelzo.Pausing;
using Kelzo.Utilities;

/// <summary>Makes an object swell and shrink back a number of times.</summary>
public class ObjectPulse : Component, IPausable
{
    public const float DEFAULT_MIN_SIZE = 1;
    public const float DEFAULT_MAX_SIZE = 0.15f;
    public const int DEFAULT_NUM_PULSES = 3;
    public const float DEFAULT_PULSE_SPEED = 0.5f;

    private readonly Timer m_PulseTimer = new();
    private PausableComponent? m_PauseComponent;
    private SceneObject? m_PulseObject;
    private float m_MinObjSize = DEFAULT_MIN_SIZE;
    private float m_MaxObjSize = DEFAULT_MAX_SIZE;
    private float m_PulseSpeed = DEFAULT_PULSE_SPEED;
    private int m_NumberPulses = DEFAULT_NUM_PULSES;
    private Action? m_OnPulseDone;
    private Vector3 m_ObjectInitialScale = Vector3.One;
    private int m_PulseCount;
    private bool m_Looping;
    private bool m_IsInitialized;
    private bool m_IsPaused;

    /// <param name="pulseSpeed">The seconds that one pulse takes.</param>
    /// <param name="maxPulseSize">What is added to the scale at the height of a pulse.</param>
    /// <param name="minPulseSize">The scale between pulses, whatever the object's own.</param>
    public void InitPulse(
        SceneObject pulseObj,
        int numPulses = DEFAULT_NUM_PULSES,
        float pulseSpeed = DEFAULT_PULSE_SPEED,
        float maxPulseSize = DEFAULT_MAX_SIZE,
        float minPulseSize = DEFAULT_MIN_SIZE
    )
    {
        (m_PulseObject, m_NumberPulses, m_PulseSpeed) = (pulseObj, numPulses, pulseSpeed);
        (m_MaxObjSize, m_MinObjSize) = (maxPulseSize, minPulseSize);
        // This is the scale that every stop and finish goes back to, so InitPulse should be called
        // while the object is at rest, not halfway through a pulse.
        m_ObjectInitialScale = pulseObj.Transform.LocalScale;
        (m_PulseTimer.OnUpdate, m_PulseTimer.OnDone) = (OnTimerUpdate, OnTimerDone);
        m_IsInitialized = true;
    }

    /// <param name="onPulseDone">None keeps the callback of the last call.</param>
    public void PlayPulse(Action? onPulseDone = null, bool looping = false)
    {
        if (!m_IsInitialized)
            return;

        m_PulseCount = 0;
        m_OnPulseDone = onPulseDone ?? m_OnPulseDone;
        // Looping needs a living object: without one, PlayPulse and OnPulseDone would call each
        // other without end.
        m_Looping = looping && m_PulseObject.IsAlive();
        // With the object gone the callback still runs, at once, so a caller that waits for it is
        // not left hanging.
        if (m_PulseObject.IsAlive())
            m_PulseTimer.Start(m_PulseSpeed);
        else
            OnPulseDone();
    }

    /// <param name="clear">Also forgets the object, the callback and the pulse's shape.</param>
    public void StopPulse(bool clear = false)
    {
        // Has to come before the object is forgotten, because SetScale reaches it through
        // m_PulseObject.
        SetScale(m_ObjectInitialScale);
        m_PulseTimer.Stop();
        if (!clear)
            return;

        m_PulseObject = null;
        m_OnPulseDone = m_PulseTimer.OnUpdate = m_PulseTimer.OnDone = null;
        (m_PulseSpeed, m_MinObjSize, m_MaxObjSize) = (DEFAULT_PULSE_SPEED, DEFAULT_MIN_SIZE, DEFAULT_MAX_SIZE);
    }

    public void OnPause() => m_IsPaused = true;

    public void OnResume() => m_IsPaused = false;

    protected override void WhenWoken() => m_PauseComponent = new(this);

    protected override void EachFrame()
    {
        if (!m_IsPaused)
            m_PulseTimer.Update();
    }

    protected override void WhenDestroyed()
    {
        StopPulse(clear: true);
        m_PauseComponent?.Unregister();
    }

    /// <summary>
    /// The sine goes from 0 up to 1 and back to 0. With the defaults the scale is 1 at the start,
    /// about 1.106 at a ratio of 0.25, 1.15 at 0.5 and 1 again at the end.
    /// </summary>
    protected virtual void OnTimerUpdate() =>
        SetScale(new(m_MinObjSize + m_MaxObjSize * float.SinPi(m_PulseTimer.Ratio)));

    protected virtual void OnTimerDone()
    {
        // With 3 pulses the count reaches 1 and 2 and starts again, then 3 and finishes. A number
        // of 0 or 1 gives one pulse, since the count is checked after a pulse has run.
        if (++m_PulseCount < m_NumberPulses)
            m_PulseTimer.Start();
        else
            OnPulseDone();
    }

    protected virtual void OnPulseDone()
    {
        SetScale(m_ObjectInitialScale);
        m_OnPulseDone?.Invoke();
        // No callback is passed, so PlayPulse keeps the present one and it is raised after every
        // round.
        if (m_Looping)
            PlayPulse(looping: true);
    }

    protected void SetScale(Vector3 scale) => m_PulseObject.IfAlive()?.Transform.LocalScale = scale;
}
