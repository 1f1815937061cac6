namespace Engine;

// What a scene sets. All of it may also change while the emitter plays.
public sealed partial class ParticleEmitter
{
    public bool PlaysWhenEnabled { get; set; } = true;
    public bool Loops { get; set; } = true;

    /// <summary>Seconds that one run of emission lasts.</summary>
    public float Duration { get; set; } = 1;

    public FloatRange StartDelay { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public ParticleBurst[] Bursts { get; set; } = [];
    public int MaxParticles { get; set; } = 500;

    /// <summary>Multiplies the emitter's time: 0 freezes it.</summary>
    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Particles stay where they were born, instead of moving with the emitter.</summary>
    public bool InWorldSpace { get; set; }

    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }
    public Vector2 BoxSize { get; set; }

    /// <summary>Degrees counter-clockwise from the emitter's right.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan around <see cref="Direction"/>, in degrees. From a disc or ring particles fly outwards.</summary>
    public float Spread { get; set; } = 360;

    public FloatRange Lifetime { get; set; } = 1;
    public FloatRange StartSpeed { get; set; }

    /// <summary>The longer side of the sprite, in units.</summary>
    public FloatRange StartSize { get; set; } = 20;

    public FloatRange StartAngle { get; set; }

    /// <summary>Degrees a second.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] StartColors { get; set; } = [Color.White];

    /// <summary>Units a second squared, along the world's axes.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How fast particles slow down: 1 takes about two thirds of their speed each second.</summary>
    public float Drag { get; set; }

    /// <summary>Multiplies the start size, over an age from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Multiplies the start colour, over an age from 0 to 1.</summary>
    public Gradient? ColorOverLife { get; set; }
}
