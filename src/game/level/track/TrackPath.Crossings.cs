// What a movement runs into.
public partial class TrackPath
{
    /// <summary>
    /// The sign of the cross product tells the side: falling (0, -1) onto track running (1, 0)
    /// gives 1, so from the top; rising gives -1. Moving parallel gives 0 and counts as not from
    /// the top.
    /// </summary>
    public static bool IntersectsFromTop(Vector2 deltaPosition, Vector2 trackDirection) =>
        deltaPosition.X * trackDirection.Y - deltaPosition.Y * trackDirection.X > 0;

    /// <summary>Shortens the movement so that the bounds stop at the wall.</summary>
    public bool IsHittingWall(Bounds playerBounds, Vector2 playerWorldPosition, ref Vector2 deltaPosition)
    {
        var moved = playerBounds with { Center = playerBounds.Center + deltaPosition.WithZ() };
        var feet = playerWorldPosition.Y + deltaPosition.Y;
        foreach (var wall in m_Walls)
        {
            var (foot, top) = (wall.m_StartAnchor, wall.m_EndAnchor);
            // A wall stops the bounds only until their centre has passed its top anchor.
            var straddles = moved.Min.X <= foot.X && moved.Max.X >= foot.X && moved.Center.X <= top.X;
            if (straddles && feet <= top.Y && moved.Max.Y >= foot.Y)
            {
                // Adds zero or less, as Max.X has reached foot.X: a right edge at 5.3 and a wall
                // at 5 take 0.3 off the movement.
                deltaPosition.X += foot.X - moved.Max.X;
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether the movement crosses the track, or with <paramref name="checkGaps"/> the line across a gap.</summary>
    public bool Intersect(Vector2 startPosition, Vector2 endPosition, bool intersectFromTop, bool checkGaps)
    {
        if (GetTrackInfo(endPosition.X).m_IsGap)
        {
            if (!checkGaps || !HasTrackSections)
                return false;
            // For a gap between two sections, GetTrackInfo has just left m_CurrentSection at the
            // one after it, so no other lookup may come in between.
            if (m_CurrentSection > 0)
                return Crosses(GapBefore(m_CurrentSection));
        }

        var last = GetSection(endPosition.X);
        // When the end has wrapped, its index can be below the start's; the loop then tests the
        // end's section alone.
        for (var i = Math.Min(GetSection(startPosition.X), last); i <= last; i++)
        {
            if (Crosses(m_TrackSections[i]))
                return true;
        }
        return false;

        bool Crosses(TrackSection section) =>
            PlatformingHelperFunctions.Intersects(
                startPosition,
                endPosition,
                section.m_StartAnchor,
                section.m_EndAnchor
            )
            && IntersectsFromTop(endPosition - startPosition, section.m_EndAnchor - section.m_StartAnchor)
                == intersectFromTop;
    }
}
