/*
 * A pickup goes from the pool through Reset into play, and through Return back to the pool.
 * OnCollision either returns it at once or hides it and lets its burst play, with the timer
 * calling Return at the end. In both cases the hit is reported and the pool sends the particles.
 * IsActive and IsAnimating together let each outing count only once.
 */
using Kelzo.Utilities;

/// <summary>One piece of currency. Touching it adds nothing yet: it sends particles to the meter, and those count.</summary>
public class FlimpPowerPickup : MagnetizedPickup
{
    public const float COLLISION_PARTICLES_LOCAL_DEPTH = -8.5f;

    internal GameProgressTracker m_GameProgress = null!;
    internal int m_PointValue = 1;

    /// <summary>What it gives off while it waits.</summary>
    internal List<ParticleEmitter> m_Particles = [];

    private readonly Timer m_AnimationTimer = new() { IsHandlingPauseManager = true };
    private FlimpPowerPool m_FlimpPowerPool = null!;
    private bool m_IsPaused;

    public int PointValue => m_PointValue;

    /// <summary>Whether the pool has handed it out.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether it has been collected and its burst is playing.</summary>
    public bool IsAnimating => m_AnimationTimer.IsStarted;

    /// <summary>
    /// A copied pickup must not share its model's burst, so the pool gives each copy its own.
    /// </summary>
    [field: NotCopied]
    public FlimpPowerParticles? CollisionParticles { get; set; }

    public FlimpPowerPool FlimpPowerPool
    {
        get => m_FlimpPowerPool;
        // The character comes along with the pool, so the pool has to be set before the pickup is
        // used.
        set => (m_FlimpPowerPool, CharacterContext) = (value, value.CharacterContext);
    }

    public virtual void Reset()
    {
        m_AnimationTimer.Reset();
        SceneObject.SetActive(true);
        IsActive = true;
        m_IsPaused = false;
        ResetMagnet();
        PlayParticles();
        CollisionParticles?.Stop();
    }

    public virtual void OnCollision()
    {
        // Covers both the time while the burst plays and the time after the return.
        if (IsAnimating || !IsActive)
            return;

        // Read first, because both branches move the pickup away and the particles must start
        // where it was.
        var position = Transform.Position;
        // A pickup pulled by the magnet skips the burst, as does one that has none.
        if (IsPulled || CollisionParticles is not { } burst)
        {
            Return();
        }
        else
        {
            burst.Transform.Position = position + Vector3.UnitZ * COLLISION_PARTICLES_LOCAL_DEPTH;
            burst.Play();
            m_AnimationTimer.Start(burst.Duration);
            Transform.MoveBehindCamera();
        }
        m_GameProgress.OnFlimpPowerHit(m_PointValue);
        m_FlimpPowerPool.EmitSteeredParticles(m_PointValue, position);
    }

    public virtual void Return()
    {
        CollisionParticles?.Stop();
        IsActive = false;
        // The pool ignores a pickup that isn't in its active list, so a second call doesn't queue
        // it twice.
        m_FlimpPowerPool.ReturnFlimpPower(this);
        ResetMagnet();
        m_AnimationTimer.Reset();
        Transform.MoveBehindCamera();
        SceneObject.SetActive(false);
    }

    public override void OnMagnetRadiusCollision()
    {
        if (IsActive && !IsAnimating && !m_IsPaused)
            base.OnMagnetRadiusCollision();
    }

    public void Pause()
    {
        m_IsPaused = true;
        PauseParticles();
        CollisionParticles?.Pause();
    }

    public void Resume()
    {
        m_IsPaused = false;
        CollisionParticles?.Resume();
        PlayParticles();
    }

    public void PauseParticles() => m_Particles.ForEach(particles => particles.Pause());

    public void PlayParticles() => m_Particles.ForEach(particles => particles.Play());

    protected override void WhenWoken()
    {
        // This is what sends a collected pickup back when its burst is over.
        m_AnimationTimer.OnDone = Return;
        PauseParticles();
        Transform.MoveBehindCamera();
    }

    protected override void EachFrame()
    {
        if (!m_IsPaused)
            base.EachFrame();
        m_AnimationTimer.Update();
    }
}
