using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Kelzo.Curves;

namespace Kelzo.ZKWGTModules;

/// <summary>The template behind one module name of the level documents. It is never shown: its visual is copied.</summary>
public class ModulePrefab : Component
{
    internal ModuleVisual m_Visual = null!;
    internal int m_WidthInUnits;

    public ModuleVisual Visual => m_Visual;
    public int WidthInUnits => m_WidthInUnits;

    /// <summary>Makes one placement's attributes, and fits the template's anchors to it until the next call.</summary>
    public virtual ModuleAttributes InitializeAttributes(Hashtable hashAttributes)
    {
        RestoreDefaultValues();
        return m_Visual.GetAttributes(hashAttributes, m_WidthInUnits);
    }

    public virtual CommonFlimpPowerAttributes GetFlimpPowerAttributes(
        Hashtable hashAttributes,
        Vector2 parentAttachmentPosition
    ) => m_Visual.GetFlimpPowerAttributes(hashAttributes, parentAttachmentPosition);

    /// <summary>For templates that move their anchors.</summary>
    public virtual void CacheDefaultValues() { }

    public virtual void RestoreDefaultValues() { }

    /// <summary>A stretch of track or path: straight between two anchors, or else along a curve.</summary>
    public class PrefabTrackSection
    {
        public Transform? StartAnchor;
        public Transform? EndAnchor;
        public BezierPath? m_Bezier;
        public bool m_IsWall;
        public bool m_IsSlide;
        public bool m_IsSlideRamp;
        public eGroundType m_GroundType;
        public bool m_IsHoverable;
        public float m_EndAngle;

        [MemberNotNullWhen(true, nameof(StartAnchor), nameof(EndAnchor))]
        public bool IsAnchored => StartAnchor is not null && EndAnchor is not null;

        public Vector2 StartPosition => (StartAnchor?.Position ?? GetWorldPoints()[0]).XY;

        public List<Vector3> GetWorldPoints()
        {
            if (IsAnchored)
                return [StartAnchor.Position, EndAnchor.Position];
            if (m_Bezier is { IsPreCalculated: false })
                m_Bezier.PreCalculatePoints();
            return m_Bezier?.PathWorldPoints ?? [];
        }
    }
}
