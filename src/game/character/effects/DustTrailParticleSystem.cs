/*
 * Drives its emitters as a single trail whose rate follows CharacterSpeed. Play starts the
 * emitters and marks the trail as running; EachFrame then sets the rate, and Stop brings it to 0
 * while leaving the emitters going. The emitters come from ListEmitters, which a subclass can
 * override to add its own.
 */
using Kelzo.Pausing;

/// <summary>The dust of one kind of ground, denser the faster the runner is.</summary>
public class DustTrailParticleSystem : Component
{
    internal eGroundType m_GroundType;
    internal ParticleEmitter m_MainParticleSystem = null!;

    /// <summary>Particles a second at the top running speed.</summary>
    internal float m_MaxEmissionRate = 50;

    private bool m_IsPlaying;

    public float CharacterSpeed { get; set; }

    public float PlaybackSpeed
    {
        set
        {
            foreach (var emitter in Emitters)
                emitter.SimulationSpeed = value;
        }
    }

    /// <summary>
    /// Listed at first use and kept, so the emitter fields must be set before that.
    /// </summary>
    private ParticleEmitter[] Emitters => field ??= ListEmitters();

    public void Play()
    {
        m_IsPlaying = true;
        foreach (var emitter in Emitters)
            emitter.Play();
    }

    /// <summary>What is in the air settles.</summary>
    public void Stop()
    {
        m_IsPlaying = false;
        SetRate(0);
    }

    public void Pause()
    {
        foreach (var emitter in Emitters)
        {
            if (emitter.IsPlaying)
                emitter.Pause();
        }
    }

    public void Resume()
    {
        foreach (var emitter in Emitters)
        {
            if (emitter.IsPaused)
                emitter.Play();
        }
    }

    public void Clear()
    {
        foreach (var emitter in Emitters)
            emitter.Clear();
    }

    public void Shift(float xPosition)
    {
        foreach (var emitter in Emitters)
        {
            // By ref, so the shift is written to the emitter's own particles.
            foreach (ref var particle in emitter.Particles)
                particle.Position.X -= xPosition;
        }
    }

    protected virtual ParticleEmitter[] ListEmitters() => [m_MainParticleSystem];

    protected override void EachFrame()
    {
        // A pause leaves m_IsPlaying alone, so the rate comes back by itself afterwards: 25 a
        // second at half the top speed, by default.
        if (PauseManager.Instance.IsPaused)
            SetRate(0);
        else if (m_IsPlaying)
            SetRate(CharacterSpeed / PlatformingConfigs.MaxRunSpeed * m_MaxEmissionRate);
    }

    private void SetRate(float rate)
    {
        foreach (var emitter in Emitters)
            emitter.Rate = rate;
    }
}
