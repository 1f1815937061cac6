/// <summary>A stream of particles.</summary>
public class MissionCompleteParticleDeco : MissionCompleteDeco
{
    internal ParticleEmitter m_Particles = null!;

    /// <summary>
    /// Starting and stopping is all it takes, so UpdateDeco stays the inherited empty one.
    /// </summary>
    public override void PlayDeco() => m_Particles.Play();

    public override void StopDeco() => m_Particles.Stop();
}
