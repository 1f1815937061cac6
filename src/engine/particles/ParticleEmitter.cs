namespace Engine;

/// <summary>
/// Emits and moves particles, whether or not anything draws them. Play, pause, stop and clear also reach the emitters below it.
/// Deactivating it stops it and removes its particles.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    /// <summary>A launch's emitters, and its last seed.</summary>
    internal sealed class InPlayState
    {
        public readonly SteppedSet<ParticleEmitter> InPlay = new();
        public uint LastSeed;
    }

    private static InPlayState Own => Launch.Current.ParticleEmitter;

    private static SteppedSet<ParticleEmitter> InPlay => Own.InPlay;

    private Particle[] _particles = [];

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, oldest first. Writing to them steers them.</summary>
    public Span<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    public bool IsEmitting { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Not paused, and still emitting or showing particles.</summary>
    public bool IsPlaying => !IsPaused && (IsEmitting || ParticleCount > 0);

    /// <summary>Neither it nor an emitter below it emits or has a live particle.</summary>
    public bool IsFinished =>
        !AnyInFamily(Transform, static emitter => emitter.IsEmitting || emitter.ParticleCount > 0);

    /// <summary>
    /// Starts a run unless one is under way. After a pause it only goes on,
    /// so resuming a game does not set off the one-shot effects that were idle.
    /// </summary>
    public void Play() =>
        ForFamily(static emitter =>
        {
            if (emitter.SceneObject.IsActive)
                emitter.PlayAlone();
        });

    public void Pause() => ForFamily(static emitter => emitter.IsPaused = true);

    /// <summary>Ends the emission; live particles live on.</summary>
    public void Stop() => ForFamily(static emitter => emitter.IsEmitting = emitter.IsPaused = false);

    public void Clear() => ForFamily(static emitter => emitter.ParticleCount = 0);

    /// <summary>Adds particles at once, also when stopped.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn(Vector3.Zero);
    }

    /// <summary>Copies the live particles out, as many as fit, and returns their number.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        var count = Math.Min(ParticleCount, buffer.Length);
        Particles[..count].CopyTo(buffer);
        return count;
    }

    /// <summary>Replaces the live particles.</summary>
    public void SetParticles(ReadOnlySpan<Particle> replacements)
    {
        MakeRoom(replacements.Length);
        replacements.CopyTo(_particles);
        ParticleCount = replacements.Length;
    }

    public float SizeOf(in Particle particle) => particle.StartSize * (SizeOverLife?.Evaluate(particle.Age) ?? 1);

    public Color ColorOf(in Particle particle) =>
        particle.StartColor * (ColorOverLife?.Evaluate(particle.Age) ?? Color.White);

    internal static void StepAll() => InPlay.ForEach(static emitter => emitter.Step(Clock.Delta));

    protected override void WhenEnabled()
    {
        InPlay.Add(this);
        if (PlaysWhenEnabled)
            BeginRun();
    }

    protected override void WhenDisabled()
    {
        InPlay.Remove(this);
        IsEmitting = IsPaused = false;
        ParticleCount = 0;
    }

    private static bool AnyInFamily(Transform branch, Func<ParticleEmitter, bool> test)
    {
        if (branch.SceneObject.Get<ParticleEmitter>() is { } emitter && test(emitter))
            return true;

        for (var i = 0; i < branch.Children.Count; i++)
        {
            if (AnyInFamily(branch.Children[i], test))
                return true;
        }

        return false;
    }

    private void ForFamily(Action<ParticleEmitter> act) => ForBranch(Transform, act);

    private static void ForBranch(Transform branch, Action<ParticleEmitter> act)
    {
        if (branch.SceneObject.Get<ParticleEmitter>() is { } emitter)
            act(emitter);
        for (var i = 0; i < branch.Children.Count; i++)
            ForBranch(branch.Children[i], act);
    }

    private void PlayAlone()
    {
        if (!IsEmitting && (Loops || !IsPaused))
            BeginRun();
        IsPaused = false;
    }

    private void Step(float frameSeconds)
    {
        var seconds = IsPaused ? 0 : frameSeconds * SimulationSpeed;
        if (seconds <= 0)
        {
            _lastPosition = null;
            return;
        }

        if (ParticleCount > 0)
            MoveParticles(seconds);
        if (IsEmitting)
            EmitFor(seconds);
    }

    private void MoveParticles(float seconds)
    {
        var pull = new Vector3(Gravity, 0) * seconds;
        if (!InWorldSpace)
            pull = Vector3.Transform(pull, Quaternion.Conjugate(Transform.Rotation));
        var kept = MathF.Exp(-Drag * seconds);

        var living = 0;
        foreach (ref var particle in Particles)
        {
            particle.RemainingLife -= seconds;
            if (particle.RemainingLife <= 0)
                continue;

            particle.Velocity = particle.Velocity * kept + pull;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            _particles[living++] = particle;
        }

        ParticleCount = living;
    }

    private void MakeRoom(int count)
    {
        if (count > _particles.Length)
            Array.Resize(ref _particles, (int)BitOperations.RoundUpToPowerOf2((uint)count));
    }
}
