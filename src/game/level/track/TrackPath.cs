using Kelzo.ZKWGTModules;

/// <summary>One track: straight sections from left to right with gaps between them, repeating after its length.</summary>
public partial class TrackPath
{
    private readonly List<TrackSection> m_TrackSections = [];
    private readonly List<TrackSection> m_Walls = [];

    /// <summary>Where the last lookup ended, and so where the next one starts.</summary>
    private int m_CurrentSection;
    private float? m_TrackLength;

    public float TrackLength
    {
        get => m_TrackLength ?? Displacement.X;
        set => m_TrackLength = value;
    }

    /// <summary>How much the track rises with each repetition.</summary>
    public float VerticalDisplacement => Displacement.Y;

    public bool HasTrackSections => m_TrackSections.Count > 0;

    private Vector2 Displacement =>
        HasTrackSections ? m_TrackSections[^1].m_EndAnchor - m_TrackSections[0].m_StartAnchor : Vector2.Zero;

    public void AddTrackSections(ModulePrefab.PrefabTrackSection[] trackSections, bool connectToPrevious)
    {
        // Measuring from the first anchor makes the joint exact, so that rounding never opens a gap.
        var (origin, joint) = (Vector2.Zero, Vector2.Zero);
        if (connectToPrevious && trackSections.Length > 0)
            (origin, joint) = (
                trackSections[0].StartPosition,
                HasTrackSections ? m_TrackSections[^1].m_EndAnchor : default
            );

        foreach (var source in trackSections)
        {
            var points = source.GetWorldPoints();
            for (var i = 1; i < points.Count; i++)
                m_TrackSections.Add(Section(source, points[i - 1].XY - origin + joint, points[i].XY - origin + joint));
            if (source.m_IsWall && HasTrackSections)
                m_Walls.Add(m_TrackSections[^1]);
        }
    }

    /// <summary>Drops the sections before the one under x.</summary>
    public void ClearSections(float x)
    {
        m_TrackSections.RemoveRange(0, Math.Max(m_TrackSections.FindIndex(section => section.IsInSection(x)), 0));
        m_CurrentSection = 0;
    }

    /// <summary>Moves the sections left. The walls stay.</summary>
    public void ShiftSections(float x)
    {
        for (var i = 0; i < m_TrackSections.Count; i++)
        {
            var section = m_TrackSections[i];
            section.m_StartAnchor.X -= x;
            section.m_EndAnchor.X -= x;
            m_TrackSections[i] = section;
        }
    }

    public float ModuloPositionX(float x)
    {
        var length = TrackLength;
        if (length == 0)
            return x;
        return x >= 0 ? x % length : length - -x % length;
    }

    /// <summary>The index of the section under x, or of the one after the gap there; -1 on an empty track.</summary>
    public int GetSection(float x) => FindSection(ModuloPositionX(x));

    public int GetSection(float x, int startSection, int endSection)
    {
        while (startSection < endSection)
        {
            var middle = (startSection + endSection) / 2;
            if (x < m_TrackSections[middle].m_EndAnchor.X)
                endSection = middle;
            else
                startSection = middle + 1;
        }
        return startSection;
    }

    private int FindSection(float wrappedX)
    {
        var last = m_TrackSections.Count - 1;
        if (last < 0 || wrappedX > m_TrackSections[last].m_EndAnchor.X)
            return last;
        if (wrappedX < m_TrackSections[0].m_StartAnchor.X)
            return 0;

        for (var i = Math.Max(m_CurrentSection - 1, 0); i <= Math.Min(m_CurrentSection + 1, last); i++)
        {
            if (m_TrackSections[i].IsInSection(wrappedX))
                return m_CurrentSection = i;
        }
        return m_CurrentSection = GetSection(wrappedX, 0, last);
    }

    private static TrackSection Section(ModulePrefab.PrefabTrackSection source, Vector2 start, Vector2 end) =>
        new()
        {
            m_StartAnchor = start,
            m_EndAnchor = end,
            m_IsWall = source.m_IsWall,
            m_IsSlide = source.m_IsSlide,
            m_IsSlideRamp = source.m_IsSlideRamp,
            m_IsHoverable = source.m_IsHoverable && !source.m_IsSlide,
            m_EndAngle = source.m_EndAngle,
            m_GroundType = source.m_GroundType,
        };
}
