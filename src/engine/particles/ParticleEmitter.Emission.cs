/*
 * Decides when an emitter gives birth to particles and rolls each one's starting values. BeginRun
 * resets the run's clock; while the emitter is emitting, Step passes each frame's time to EmitFor,
 * which fires the bursts and the steady flow. Both end in Spawn, which appends to the particle
 * array. Every run and every particle advances the seed counter that the launch's emitters share.
 */
namespace Engine;

// When particles are born, and with what.
public sealed partial class ParticleEmitter
{
    // Effects have dice of their own, so that retouching one does not change the course of a seeded game.

    private float _runTime;
    private float _owedParticles;
    private Vector3? _lastPosition;

    private void BeginRun()
    {
        var dice = new ParticleDice(++Own.LastSeed);
        IsEmitting = true;
        // A delay of 0.5 starts the clock at -0.5; nothing is emitted until it passes 0.
        _runTime = -dice.Within(StartDelay);
        _owedParticles = 0;
        _lastPosition = null;
    }

    private void EmitFor(float seconds)
    {
        var from = _runTime;
        _runTime += seconds;
        EmitBursts(from, MathF.Min(_runTime, Duration));
        // A looping flow runs on across the seam, so only a single run is cut at Duration.
        EmitSteadily((Loops ? _runTime : MathF.Min(_runTime, Duration)) - MathF.Max(from, 0));
        if (_runTime < Duration)
            return;

        IsEmitting = Loops;
        // With Duration 1, a step from 0.9 to 1.1 wraps to 0.1, and the bursts in [0, 0.1) follow
        // below.
        _runTime = Duration > 0 ? _runTime % Duration : 0;
        if (Loops)
            EmitBursts(0, _runTime);
    }

    private void EmitBursts(float from, float until)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Seconds >= from && burst.Seconds < until)
                Emit(burst.Count);
        }
    }

    // A frame's particles are spread along the way the emitter came, so a fast trail has no clumps.
    private void EmitSteadily(float seconds)
    {
        var position = Transform.Position;
        var wayBack = (_lastPosition ?? position) - position;
        _lastPosition = position;

        var due = MathF.Max(Rate, 0) * MathF.Max(seconds, 0);
        // If 2.5 are due and none were owed, two spawn at 0.6 and 0.2 of the way back, and 0.5
        // carries over.
        for (_owedParticles += due; _owedParticles >= 1; )
            Spawn(wayBack * (--_owedParticles / due));
    }

    private void Spawn(Vector3 worldShift)
    {
        if (ParticleCount >= MaxParticles)
            return;

        var dice = new ParticleDice(++Own.LastSeed);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction + Spread * (dice.Share() - 0.5f)));
        var heading = new Vector3(cos, sin, 0);
        var lifetime = dice.Within(Lifetime);
        // The initializers draw from the dice in written order, so moving one changes what a seed
        // yields. The square root spreads particles evenly over the disc's area.
        var particle = new Particle
        {
            Seed = Own.LastSeed,
            Position = Shape switch
            {
                EmitterShape.Box => new Vector3(
                    BoxSize.X * (dice.Share() - 0.5f),
                    BoxSize.Y * (dice.Share() - 0.5f),
                    0
                ),
                EmitterShape.Ring => heading * Radius,
                _ => heading * Radius * MathF.Sqrt(dice.Share()),
            },
            Velocity = heading * dice.Within(StartSpeed),
            Lifetime = lifetime,
            RemainingLife = lifetime,
            StartSize = dice.Within(StartSize),
            StartColor = StartColors[(int)(dice.Share() * StartColors.Length)],
            Angle = dice.Within(StartAngle),
            Spin = dice.Within(Spin),
        };

        if (InWorldSpace)
        {
            particle.Position = Transform.PointToWorld(particle.Position) + worldShift;
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, Transform.ToWorld);
            particle.StartSize *= MathF.Abs(Transform.WorldScale.X);
        }

        MakeRoom(ParticleCount + 1);
        _particles[ParticleCount++] = particle;
    }
}
