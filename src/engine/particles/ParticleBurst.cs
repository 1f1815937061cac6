namespace Engine;

/// <summary>So many particles at once, at a time within each run of an emitter.</summary>
public readonly record struct ParticleBurst(int Count, float Seconds = 0);
