namespace Engine;

/// <summary>A playing state at one moment. <paramref name="Progress"/> counts clip lengths and goes on past 1.</summary>
public readonly record struct StateInfo(string? Name, float Progress, bool Loops);
