/*
 * Alternates between two timers: one moves the emitter along the path, and the other waits a
 * random time before the next run. Initialize wires them together and must be called before Play.
 * The end of each run reaches OnMovementComplete, whether or not another run follows.
 */
using Kelzo.Curves;
using Kelzo.Utilities;

/// <summary>Runs a particle emitter along a curve, once or again and again.</summary>
public class PathParticle : Component
{
    internal BezierPath m_Path = null!;
    internal ParticleEmitter m_Particles = null!;
    internal bool m_PlayOnAwake = true;
    internal bool m_ShouldRepeate = true;
    internal float m_MinDelay;
    internal float m_MaxDelay;
    internal float m_Speed;

    private readonly Timer m_MovementTimer = new();
    private readonly Timer m_DelayTimer = new();

    public Action? OnMovementComplete { get; set; }
    public BezierPath RevealPath => m_Path;

    public void Initialize()
    {
        m_Path.PreCalculatePoints();
        // A path 12 long at speed 4 takes 3 s. The speed must be above zero, or the time becomes
        // infinite.
        m_MovementTimer.StartTime = m_Path.Length / m_Speed;
        m_MovementTimer.OnUpdate = () => Place(m_MovementTimer.Ratio);
        m_MovementTimer.OnDone = OnRunEnded;
        m_DelayTimer.OnDone = Play;
        m_Particles.SceneObject.SetActive(true);
        if (m_PlayOnAwake)
            Play();
    }

    public void Play()
    {
        m_Particles.SceneObject.SetActive(true);
        Place(0);
        m_Particles.Play();
        // A call during the pause replaces the run that was waiting, which would otherwise restart
        // this one partway.
        m_DelayTimer.Stop();
        m_MovementTimer.Restart();
    }

    protected override void EachFrame()
    {
        m_MovementTimer.Update();
        m_DelayTimer.Update();
    }

    private void Place(float ratio) => m_Particles.Transform.LocalPosition = m_Path.GetPointOnPath(ratio, Space.Local);

    private void OnRunEnded()
    {
        m_Particles.Stop();
        // The pause is set before listeners are told, so a listener that calls Play cancels it and
        // starts at once.
        if (m_ShouldRepeate)
            m_DelayTimer.Start(Dice.Range(m_MinDelay, m_MaxDelay));
        OnMovementComplete?.Invoke();
    }
}
