/// <summary>A trail that also splashes.</summary>
public class MudTrailParticleSystem : DustTrailParticleSystem
{
    internal ParticleEmitter m_SplashParticleSystem = null!;

    /// <summary>
    /// The inherited methods treat both emitters alike, so the splash gets the dust's rate.
    /// </summary>
    protected override ParticleEmitter[] ListEmitters() => [m_MainParticleSystem, m_SplashParticleSystem];
}
