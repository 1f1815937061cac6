/*
 * Takes over the motion of an emitter's particles and reports their progress through callbacks.
 * Initialize arms a run; EachFrame then waits for the first particle, reports those that have died
 * since the last frame, steers the living ones and calls Finish when none is left. Deaths are
 * found by comparing the seeds of two frames. The two per-particle callbacks are set apart from
 * Initialize, and they and the seed sets last until Reset.
 */
using Kelzo.Pausing;

/// <summary>Draws its emitter's particles onto a ring about a target, and into the target as they die.</summary>
public class SteeredParticles : Component
{
    public delegate void OnEventComplete(object[]? parameters);

    public const float ABSORB_DURATION = 0.1f;

    internal float m_MeterRadius;
    internal float m_TargetRadius;

    private readonly HashSet<uint> m_ParticlesAlreadyReachedTarget = [];
    private HashSet<uint> m_CurrentParticleSeeds = [];
    private HashSet<uint> m_PreviousParticleSeeds = [];
    private ParticleEmitter m_ParticleSystem = null!;
    private OnEventComplete? m_OnFirstParticleTargetReached;
    private OnEventComplete? m_OnAllParticlesAbsorbed;
    private object[]? m_Parameters;
    private Vector3 m_Target;
    private bool m_DeactivateOnComplete;
    private bool m_HasStartedEmission;
    private bool m_IsDoneStearing;

    /// <summary>Raised for every particle that dies.</summary>
    public OnEventComplete? m_OnSingleParticleAbsorbed { get; set; }

    /// <summary>Raised for every particle when it first comes near the target.</summary>
    public OnEventComplete? m_OnSingleParticleTargetReached { get; set; }

    public bool IsPlayingEffect { get; private set; }

    public void Initialize(
        Vector3 target,
        bool deactivateOnComplete,
        OnEventComplete? onStearingComplete = null,
        OnEventComplete? onAbsorbComplete = null,
        object[]? parameters = null
    )
    {
        (m_Target, m_DeactivateOnComplete, m_Parameters) = (target, deactivateOnComplete, parameters);
        (m_OnFirstParticleTargetReached, m_OnAllParticlesAbsorbed) = (onStearingComplete, onAbsorbComplete);
        m_IsDoneStearing = m_HasStartedEmission = false;
        if (deactivateOnComplete)
            SceneObject.SetActive(true);
        IsPlayingEffect = true;
    }

    /// <summary>
    /// Call it before Initialize rather than after, as it also drops the callbacks and parameters
    /// given there.
    /// </summary>
    public void Reset()
    {
        m_OnSingleParticleAbsorbed = m_OnSingleParticleTargetReached = null;
        m_OnFirstParticleTargetReached = m_OnAllParticlesAbsorbed = null;
        m_Parameters = null;
        m_CurrentParticleSeeds.Clear();
        m_PreviousParticleSeeds.Clear();
        m_ParticlesAlreadyReachedTarget.Clear();
    }

    protected override void WhenWoken() => m_ParticleSystem = Require<ParticleEmitter>();

    protected override void EachFrame()
    {
        if (!IsPlayingEffect || PauseManager.Instance.IsPaused)
            return;

        // Stays true once set. It tells an emitter that has not begun yet from one whose particles
        // are all gone, which both have a count of 0.
        m_HasStartedEmission |= m_ParticleSystem.ParticleCount > 0;
        if (!m_HasStartedEmission)
            return;

        // Comes before the check for the end, so the last deaths are reported ahead of
        // m_OnAllParticlesAbsorbed.
        ReportAbsorbed();
        var particles = m_ParticleSystem.Particles;
        if (particles.IsEmpty)
            Finish();
        // Spreads the particles evenly: four get 0, 90, 180 and 270 degrees. The angle comes from
        // the index and the count, so the places on the ring shift as particles come and go.
        for (var i = 0; i < particles.Length; i++)
            Steer(ref particles[i], degrees: i * 360f / particles.Length);
    }

    protected override void WhenDestroyed() => Reset();

    private void ReportAbsorbed()
    {
        if (m_OnSingleParticleAbsorbed == null)
            return;

        m_CurrentParticleSeeds.Clear();
        foreach (ref var particle in m_ParticleSystem.Particles)
            m_CurrentParticleSeeds.Add(particle.Seed);

        // If the last frame had seeds 1, 2 and 3 and this one has 2, 3 and 4, one particle was
        // absorbed. One that is born and dies between two frames is not counted.
        var absorbed = 0;
        foreach (var seed in m_PreviousParticleSeeds)
            absorbed += m_CurrentParticleSeeds.Contains(seed) ? 0 : 1;

        (m_PreviousParticleSeeds, m_CurrentParticleSeeds) = (m_CurrentParticleSeeds, m_PreviousParticleSeeds);
        // The callbacks run after the counting and the swap, because one that calls Reset would
        // otherwise change a set during its loop. The null check in each round covers the same
        // case.
        for (; absorbed > 0; absorbed--)
            m_OnSingleParticleAbsorbed?.Invoke(m_Parameters);
    }

    private void Steer(ref Particle particle, float degrees)
    {
        var life = particle.RemainingLife;
        if (life < ABSORB_DURATION)
            ReportFirstArrival();

        // The ring keeps its full radius until the last 0.1 seconds of life and then closes: with
        // 0.05 seconds left it is half as wide, and at 0 it is the target itself.
        var radius = m_MeterRadius * Maths.Clamp01(life / ABSORB_DURATION);
        var goal = m_Target + radius * Vector2.FromAngle(degrees).WithZ();
        // The smoothing shrinks with age: 0.9 at a remaining life of 1, 0.15 at 0.5, and 0 from
        // about 0.316 down, where the square of the life falls below 0.1.
        var smoothTime = MathF.Max(life * life - ABSORB_DURATION, 0);
        var position = Maths.Damp(particle.Position, goal, ref particle.Velocity, smoothTime, Clock.Delta);
        particle.Position = position with { Z = m_Target.Z };

        // The seed is added last, so it is recorded only when the particle is near enough and
        // somebody listens. Add returns false for a seed it already holds, which keeps this to one
        // call per particle.
        if (
            m_OnSingleParticleTargetReached != null
            && Vector3.Distance(particle.Position, m_Target) <= m_TargetRadius
            && m_ParticlesAlreadyReachedTarget.Add(particle.Seed)
        )
            m_OnSingleParticleTargetReached([]);
    }

    /// <summary>
    /// Goes by remaining life, not by distance: the first particle with less than ABSORB_DURATION
    /// left triggers it, once per Initialize.
    /// </summary>
    private void ReportFirstArrival()
    {
        if (m_IsDoneStearing)
            return;
        m_IsDoneStearing = true;
        m_OnFirstParticleTargetReached?.Invoke(m_Parameters);
    }

    private void Finish()
    {
        // One long frame can carry every particle past its last tenth of a second.
        ReportFirstArrival();
        // Cleared before the callback, so that a callback which reads IsPlayingEffect finds the
        // run over.
        IsPlayingEffect = false;
        m_OnAllParticlesAbsorbed?.Invoke(m_Parameters);
        if (m_DeactivateOnComplete)
            SceneObject.SetActive(false);
    }
}
