using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A step up in the ground.</summary>
public class WallAttributes : FloorAttributes
{
    /// <summary>The height in storeys, always negative.</summary>
    public float WallScale
    {
        get;
        set => field = -Math.Abs(value);
    } = -1;

    public float WallHeight => WallScale * PlatformingConstants.STOREY_HEIGHT;

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        WallScale = hash.Number("Height") ?? WallScale;
    }
}
