using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A floating platform.</summary>
public class PlatformAttributes : ModuleAttributes
{
    /// <summary>The height in storeys.</summary>
    public float Scale
    {
        get;
        set => (field, Height) = (value, value * PlatformingConstants.STOREY_HEIGHT);
    } = -1;

    /// <summary>Above the ground. When negative, the platform continues its own track at <see cref="DeltaHeight"/>.</summary>
    public float Height { get; private set; } = -1;
    public float DeltaHeight { get; private set; }
    public bool UseLeftCap { get; set; }
    public bool UseRightCap { get; set; }
    public int TrackNumber { get; set; }

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        if (hash.Number("Height") is { } storeys)
            Scale = storeys;
        DeltaHeight = hash.Storeys("DeltaHeight") ?? DeltaHeight;
    }
}
