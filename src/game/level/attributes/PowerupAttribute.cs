using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>An extra heart, and how hard a time the player must be having to find it.</summary>
public class PowerupAttribute : ModuleAttributes
{
    public Vector2 PlacementOffset { get; private set; } = new(0, PlatformingConstants.STOREY_HEIGHT);

    /// <summary>The deaths needed before it shows.</summary>
    public int MissionFails { get; private set; }

    /// <summary>It shows only with at most so many hearts left.</summary>
    public int LifeCount { get; private set; } = int.MaxValue;

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        PlacementOffset = new(hash.Units("Offset") ?? PlacementOffset.X, hash.Storeys("Height") ?? PlacementOffset.Y);
        MissionFails = hash.Integer("Fails") ?? MissionFails;
        LifeCount = hash.Integer("LifeCount") ?? LifeCount;
    }
}
