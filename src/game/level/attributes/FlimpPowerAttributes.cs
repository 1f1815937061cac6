/*
 * Extends the shared pickup settings with a size, an angle and a follow flag, read after the base
 * values.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>Currency that stands by itself.</summary>
public class FlimpPowerAttributes : CommonFlimpPowerAttributes
{
    public float Height { get; set; } = PlatformingConstants.STOREY_HEIGHT;
    public float Width { get; set; } = PlatformingConstants.GAP_UNIT_WIDTH;

    /// <summary>Whether a fixed pattern rises and falls with the track.</summary>
    public bool Follow { get; private set; } = true;
    public float Angle { get; private set; }

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        Height = hash.Storeys("Height") ?? Height;
        Follow = hash.Flag("Follow") ?? Follow;
        Angle = hash.Number("Angle") ?? Angle;
        // Separate from WidthInPixels, which the base call fills from widthInUnits and which
        // setting the pickup positions overwrites.
        Width = hash.Units("Width") ?? Width;
    }
}
