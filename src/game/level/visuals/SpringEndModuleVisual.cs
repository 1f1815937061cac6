/*
 * Adds the landing anchor's local X and Y to the attributes read from the level, so the offset
 * follows the visual when its anchor is moved.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>The pad that the spring before it aims at.</summary>
public class SpringEndModuleVisual : ModuleVisual
{
    internal Transform m_LandingAnchor = null!;

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits)
    {
        var attributes = ModuleAttributes.Read<SpringEndAttributes>(hashAttributes, widthInUnits);
        attributes.VisualOffset = m_LandingAnchor.LocalPosition.XY;
        return attributes;
    }
}
