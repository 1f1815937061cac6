using Kelzo.ZKWGTModules;

// The tutorial's endless track: pieces are added ahead, dropped behind, and moved back towards the origin.
public partial class LevelBuilder
{
    /// <summary>The joint of two pieces is known only as a sum of lengths, so it may be a rounding off.</summary>
    private const float JOINT_TOLERANCE = 0.1f;

    /// <summary>Continues the level. The piece's unit 0 is where its first ground module begins.</summary>
    public void AppendLevel(
        List<ModuleVisualLayout> groundFloorLayout,
        Dictionary<int, List<ModuleVisualLayout>> floatingPlatformsLayouts,
        List<ModuleVisualLayout> objectsLayout,
        List<ModuleVisualLayout> respawnLayout
    )
    {
        BuildPiece(groundFloorLayout, floatingPlatformsLayouts, objectsLayout, respawnLayout);
        m_LevelLayout.Sort(ModuleVisualLayout.SortByAttachmentPosition);
        FinishBuild();
    }

    /// <summary>Forgets the track and the modules left of x. What is shown stays.</summary>
    public void ClearLevel(float xPosition)
    {
        foreach (var track in TrackPaths)
            track.ClearSections(xPosition + JOINT_TOLERANCE);
        ClearLayout(xPosition - JOINT_TOLERANCE);
    }

    /// <summary>Moves everything left by x.</summary>
    public void ShiftLevel(float xPosition)
    {
        foreach (var track in TrackPaths)
            track.ShiftSections(xPosition);
        ShiftLayout(xPosition);
        foreach (var visual in ActiveVisuals)
            visual.Transform.Position -= Vector3.UnitX * xPosition;
        m_VisibleRangeStartX -= xPosition;
        m_VisibleRangeEndX -= xPosition;
    }

    private void ClearLayout(float xPosition) =>
        m_LevelLayout.RemoveRange(
            0,
            Math.Max(m_LevelLayout.FindIndex(layout => layout.AttachmentPosition.X >= xPosition), 0)
        );

    private void ShiftLayout(float xPosition)
    {
        for (var i = 0; i < m_LevelLayout.Count; i++)
        {
            var layout = m_LevelLayout[i];
            layout.AttachmentPosition.X -= xPosition;
            m_LevelLayout[i] = layout;
        }
    }
}
