// What the track is like at a place, or between two.
public partial class TrackPath
{
    private const float FLAT_ANGLE = 90;

    /// <summary>
    /// An empty track reports a gap at height 0. Heights are those of the track's first repetition:
    /// x is wrapped, but VerticalDisplacement is not added.
    /// </summary>
    public TrackInfo GetTrackInfo(float x)
    {
        var info = new TrackInfo
        {
            m_IsGap = true,
            m_Up = Vector2.UnitY,
            m_Forward = Vector2.UnitX,
        };
        if (!HasTrackSections)
            return info;

        x = ModuloPositionX(x);
        var index = FindSection(x);
        var section = m_TrackSections[index];
        info.m_IsWall = section.m_IsWall;
        info.m_IsSlide = section.m_IsSlide;
        info.m_IsSlideRamp = section.m_IsSlideRamp;
        info.m_GroundType = section.m_GroundType;
        info.m_EndAngle = section.m_EndAngle;

        // FindSection gives the section after a gap, so an x left of its start lies in the gap.
        // The height follows the line between the edges: halfway from 2 to 4, m_TrackHeight is 3
        // and m_DeathHeight 2.
        if (x < section.m_StartAnchor.X && index > 0)
        {
            var before = m_TrackSections[index - 1];
            var gap = GapBefore(index);
            (info.m_TrackHeight, info.m_Up, info.m_Forward) = (gap.GetTrackHeight(x), gap.Up, gap.Forward);
            info.m_DeathHeight = Math.Min(gap.m_StartAnchor.Y, gap.m_EndAnchor.Y);
            // This flag and the next are set in this branch alone and stay false on solid track.
            info.m_IsHoverable = before.m_IsHoverable;
            info.m_IsPreviousTrackSlideRamp = before.m_IsSlideRamp;
        }
        else if (x < section.m_StartAnchor.X || x > section.m_EndAnchor.X)
        {
            info.m_TrackHeight = info.m_DeathHeight = section.m_EndAnchor.Y;
        }
        else
        {
            info.m_TrackHeight = info.m_DeathHeight = section.GetTrackHeight(x);
            (info.m_IsGap, info.m_Up, info.m_Forward) = (false, section.Up, section.Forward);
        }
        return info;
    }

    /// <summary>The lowest height of the slide from x onward.</summary>
    public float GetSlideBottomHeight(float x)
    {
        var index = GetSection(x);
        var bottom = m_TrackSections[index].GetTrackHeight(ModuloPositionX(x));
        if (!m_TrackSections[index].m_IsSlide)
            return bottom;

        var last = index;
        while (last + 1 < m_TrackSections.Count && m_TrackSections[last + 1].m_IsSlide)
            last++;
        return Math.Min(bottom, GetHeightRange(index + 1, last).X);
    }

    public bool ContainsPlatform(float x) => GetSection(x) > 0;

    public bool IsFlatBetween(float leftX, float rightX)
    {
        var (first, last) = (GetSection(leftX), GetSection(rightX));
        var height = m_TrackSections[first].GetTrackHeight(ModuloPositionX(leftX));
        // GetHeightRange takes in whole sections, so a slope outside the two points but within one
        // of their sections also counts. A gap between level sections does not.
        return last < first || GetHeightRange(first, last) == new Vector2(height);
    }

    /// <summary>The track's point at x, or the far edge of the gap there. It does not wrap.</summary>
    public Vector2 GetNextTrackPosition(float x)
    {
        var section = m_TrackSections[GetSection(x)];
        return x < section.m_StartAnchor.X ? section.m_StartAnchor : new(x, section.GetTrackHeight(x));
    }

    /// <summary>The lowest and the highest anchor.</summary>
    public Vector2 GetHeightRange() => GetHeightRange(0, m_TrackSections.Count - 1);

    /// <summary>
    /// Both indices are included. With endSection below startSection the result is float.MaxValue
    /// and float.MinValue, the lowest above the highest.
    /// </summary>
    public Vector2 GetHeightRange(int startSection, int endSection)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        for (var i = startSection; i <= endSection; i++)
        {
            var (start, end) = (m_TrackSections[i].m_StartAnchor.Y, m_TrackSections[i].m_EndAnchor.Y);
            min = Math.Min(min, Math.Min(start, end));
            max = Math.Max(max, Math.Max(start, end));
        }
        return new(min, max);
    }

    public Vector2 GetHeightRange(float startX, float endX)
    {
        var (first, last) = (GetSection(startX), GetSection(endX));
        // The span wraps past the track's end: it is measured up to the last section, without the
        // part after the wrap.
        if (last < first)
            last = m_TrackSections.Count - 1;
        // An endX in a gap finds the section after it, which is left out. With sections from 0 to
        // 10 and 14 to 20, endX 12 finds section 1 and the range ends with section 0.
        return GetHeightRange(first, endX < m_TrackSections[last].m_StartAnchor.X ? last - 1 : last);
    }

    /// <summary>Whether startX lies in a gap, and endX no further than the section after it.</summary>
    public bool IsGapBetween(float startX, float endX)
    {
        var index = GetSection(startX);
        return startX < m_TrackSections[index].m_StartAnchor.X && GetSection(endX) == index;
    }

    /// <summary>The length of flat track from the section last looked up.</summary>
    public float DistanceToAngledFloor() => FindAngledFloor().Distance;

    /// <summary>Of its up vector from the x axis: above 90 degrees is uphill. 0 when all is flat.</summary>
    public float AngleOfNextAngledFloor() => FindAngledFloor().Angle;

    /// <summary>
    /// Starts at m_CurrentSection and goes round the track once, so the wanted x has to be looked
    /// up first. A flat section adds its full length, wherever x lies in it; gaps add nothing.
    /// </summary>
    private (float Distance, float Angle) FindAngledFloor()
    {
        var distance = 0f;
        for (var i = 0; i < m_TrackSections.Count; i++)
        {
            var section = m_TrackSections[(m_CurrentSection + i) % m_TrackSections.Count];
            if (section.Up == Vector2.Zero)
                return (distance, 0);
            // Up leans back on a rise: 30 degrees uphill gives an Up.X of -0.5 and so 120, while
            // 30 degrees downhill gives 60.
            if (section.Up.X != 0)
                return (distance, FLAT_ANGLE - MathF.Asin(section.Up.X) * Maths.ToDegrees);
            distance += section.LengthOfTrack;
        }
        return (distance, 0);
    }

    /// <summary>
    /// Treats the line from edge to edge as a section, so that its height and vectors come from the
    /// same formulas. The index must be at least 1.
    /// </summary>
    private TrackSection GapBefore(int index) =>
        new()
        {
            m_StartAnchor = m_TrackSections[index - 1].m_EndAnchor,
            m_EndAnchor = m_TrackSections[index].m_StartAnchor,
        };
}
