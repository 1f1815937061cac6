namespace Tumblix.Scenes;

/// <summary>What sets one location apart. Its atlas has its name and holds the sprites that its module kinds draw.</summary>
internal sealed record Backdrop
{
    public required string Name { get; init; }
    public required eGroundType Ground { get; init; }
    public required eGroundType Slide { get; init; }
    public required eGroundType Mud { get; init; }

    /// <summary>The modules that its levels may name, besides the start, the end and those that look the same everywhere.</summary>
    public required IReadOnlyList<ModuleKind> Modules { get; init; }

    /// <summary>The colour in which the nearest scenery ends, and goes on downwards.</summary>
    public required Color Lawn { get; init; }

    /// <summary>From the middle of the screen.</summary>
    public required Vector2 Sun { get; init; }

    /// <summary>Which panel of the middle distance carries the turning wheel, and where its hub is.</summary>
    public required (int Panel, Vector2 Hub, float DegreesPerSecond) Wheel { get; init; }

    public Sprite this[string sprite] => Atlas.Require(Name)[sprite];
}
