using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A wall, with one variation for each height that it can have.</summary>
public class WallVisual : ModuleVisual
{
    /// <summary>The wall scale of each variation.</summary>
    internal List<float> m_IndexHeights = [];

    public override ModuleAttributes GetAttributes(Hashtable hashAttributes, int widthInUnits)
    {
        var wall = ModuleAttributes.Read<WallAttributes>(hashAttributes, widthInUnits);
        if (!m_IndexHeights.Contains(wall.WallScale))
            wall.WallScale = m_IndexHeights.FirstOrDefault(scale => scale >= wall.WallScale, m_IndexHeights[^1]);
        return wall;
    }

    protected override int SelectVariation(int prevVariationIndex)
    {
        var listed = m_IndexHeights.IndexOf(((WallAttributes)CurrentAttributes!).WallScale);
        var index = Math.Min(Math.Max(listed, 0), m_CurrentVariations.Count - 1);
        MoveVariation(index);
        return index;
    }
}
