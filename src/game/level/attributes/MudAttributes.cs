/*
 * Reads the patch's width and makes it the module's width.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A patch that slows the character down.</summary>
public class MudAttributes : ModuleAttributes
{
    private const float DEFAULT_WIDTH = 2 * PlatformingConstants.GAP_UNIT_WIDTH;

    public float MudWidth { get; private set; } = DEFAULT_WIDTH;

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        MudWidth = hash.Units("Width") ?? MudWidth;
        // Has to follow the base call, which would otherwise overwrite this with the width from
        // widthInUnits.
        SetWidth(MudWidth);
    }
}
