using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>Ground whose last section, the landing side, moves away to open a hole.</summary>
public class GapPrefab : FloorModulePrefab
{
    public override ModuleAttributes InitializeAttributes(Hashtable hashAttributes)
    {
        var gap = (GapAttributes)base.InitializeAttributes(hashAttributes);
        var offset = new Vector3(gap.GapWidth, gap.GapHeight, 0);
        m_TrackSections[^1].StartAnchor!.Position += offset;
        m_TrackSections[^1].EndAnchor!.Position += offset;
        m_TrackSections[^2].m_IsHoverable = gap.IsHoverable;
        return gap;
    }
}
