using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>Ground that steps up by as much as its placement asks.</summary>
public class WallPrefab : FloorModulePrefab
{
    internal Transform[] m_AnchorsToMoveUp = [];

    public override ModuleAttributes InitializeAttributes(Hashtable hashAttributes)
    {
        var wall = (WallAttributes)base.InitializeAttributes(hashAttributes);
        foreach (var anchor in m_AnchorsToMoveUp)
            anchor.Position += Vector3.UnitY * Math.Abs(wall.WallHeight);
        return wall;
    }
}
