namespace Engine;

/// <summary>One live particle. Its position and velocity are in the world or in its emitter's space, as the emitter is set.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds left; it is gone after the step in which this reaches 0.</summary>
    public float RemainingLife;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Degrees, and degrees a second.</summary>
    public float Angle,
        Spin;

    /// <summary>Stays the same all its life, and differs from that of every other particle of its emitter.</summary>
    public uint Seed;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Age => 1 - RemainingLife / Lifetime;
}
