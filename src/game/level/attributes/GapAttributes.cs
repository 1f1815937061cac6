/*
 * Describes a hole by its width and the height difference across it, and widens the module to
 * include the ground at both edges.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A hole, with one unit of ground on each side.</summary>
public class GapAttributes : FloorAttributes
{
    private const int EDGE_UNITS = 2;
    private const float DEFAULT_GAP_UNITS = 2;

    private float m_GapUnits = DEFAULT_GAP_UNITS;

    /// <summary>Of the far side above the near side.</summary>
    public float GapHeight { get; private set; }
    public float GapWidth => m_GapUnits * PlatformingConstants.GAP_UNIT_WIDTH;
    public bool IsHoverable { get; private set; } = true;

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        GapHeight = hash.Storeys("Height") ?? GapHeight;
        m_GapUnits = hash.Number("Width") ?? m_GapUnits;
        IsHoverable = hash.Flag("IsHoverable") ?? IsHoverable;
        // Units round up while pixels stay exact: a gap of 2.5 takes 5 units but is 596.25 wide.
        // Both replace what the base call set.
        WidthInUnits = Maths.CeilToInt(m_GapUnits) + EDGE_UNITS;
        WidthInPixels = GapWidth + EDGE_UNITS * PlatformingConstants.GAP_UNIT_WIDTH;
    }
}
