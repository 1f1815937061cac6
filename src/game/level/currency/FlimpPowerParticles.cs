/// <summary>The burst of a collected pickup.</summary>
public class FlimpPowerParticles : Component
{
    /// <summary>The others lie under it, and start and stop with it.</summary>
    internal ParticleEmitter m_ParticleSystem = null!;
    internal List<ParticleEmitter> m_AllParticles = [];

    /// <summary>The longest of its bursts. Each pickup reads it, so it is a plain loop.</summary>
    public float Duration
    {
        get
        {
            var longest = float.MinValue;
            foreach (var particles in m_AllParticles)
                longest = Math.Max(longest, GenericFunctions.GetLength(particles));
            return longest;
        }
    }

    public virtual void Play()
    {
        m_ParticleSystem.Stop();
        m_ParticleSystem.Play();
    }

    public virtual void Stop()
    {
        if (m_ParticleSystem.IsPlaying)
            m_ParticleSystem.Stop();
    }

    public virtual void Pause() => m_AllParticles.ForEach(particles => particles.Pause());

    public virtual void Resume()
    {
        foreach (var particles in m_AllParticles)
        {
            if (particles.IsPaused)
                particles.Play();
        }
    }
}
