namespace Engine;

/// <summary>How far a positional sound carries: fully up to <paramref name="Near"/>, not at all from <paramref name="Far"/>.</summary>
public readonly record struct Earshot(float Near, float Far)
{
    public float GainAt(float distance) =>
        distance <= Near ? 1
        : distance >= Far ? 0
        : (Far - distance) / (Far - Near);
}
