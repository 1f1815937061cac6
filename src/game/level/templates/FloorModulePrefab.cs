/*
 * Holds a module's track sections and can put their anchors and curves back where they were.
 * CacheDefaultValues must run before anything moves them, as RestoreDefaultValues writes back just
 * what was recorded.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>A module that lays track.</summary>
public class FloorModulePrefab : ModulePrefab
{
    internal PrefabTrackSection[] m_TrackSections = [];

    private readonly List<(Transform Anchor, Vector3 Position)> m_DefaultPositions = [];

    public PrefabTrackSection[] TrackSections => m_TrackSections;

    public override ModuleAttributes InitializeAttributes(Hashtable hashAttributes)
    {
        var attributes = base.InitializeAttributes(hashAttributes);
        // An exact match of type: a visual of a class derived from ModuleVisual keeps the base
        // attributes.
        return m_Visual.GetType() == typeof(ModuleVisual)
            ? ModuleAttributes.Read<FloorAttributes>(hashAttributes, m_WidthInUnits)
            : attributes;
    }

    public override void CacheDefaultValues()
    {
        // Otherwise a second call would list each anchor twice, and the restore would end on the
        // later position.
        m_DefaultPositions.Clear();
        foreach (var section in m_TrackSections)
        {
            CachePosition(section.StartAnchor);
            CachePosition(section.EndAnchor);
            CachePosition(section.m_Bezier?.Transform);
        }
    }

    public override void RestoreDefaultValues()
    {
        foreach (var (anchor, position) in m_DefaultPositions)
            anchor.LocalPosition = position;
    }

    protected void CachePosition(Transform? anchor)
    {
        if (anchor is not null)
            m_DefaultPositions.Add((anchor, anchor.LocalPosition));
    }
}
