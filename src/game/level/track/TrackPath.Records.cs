public partial class TrackPath
{
    /// <summary>A straight stretch of track.</summary>
    public struct TrackSection
    {
        public Vector2 m_StartAnchor;
        public Vector2 m_EndAnchor;
        public bool m_IsWall;
        public bool m_IsSlide;
        public bool m_IsSlideRamp;

        /// <summary>Whether a hovering character crosses the gap after this section.</summary>
        public bool m_IsHoverable;
        public float m_EndAngle;
        public eGroundType m_GroundType;

        public readonly Vector2 Forward => (m_EndAnchor - m_StartAnchor).Normalized;
        public readonly Vector2 Up => m_IsWall ? Vector2.UnitY : new(-Forward.Y, Forward.X);
        public readonly float LengthOfTrack => Vector2.Distance(m_StartAnchor, m_EndAnchor);

        public readonly float GetTrackHeight(float x) =>
            m_IsWall
                ? m_EndAnchor.Y
                : Maths.Lerp(m_StartAnchor.Y, m_EndAnchor.Y, Maths.InverseLerp(m_StartAnchor.X, m_EndAnchor.X, x));

        public readonly bool IsInSection(float x) => m_StartAnchor.X <= x && x < m_EndAnchor.X;
    }

    /// <summary>What the track is like at one x. A gap reports the flags of the section after it.</summary>
    public struct TrackInfo
    {
        public float m_TrackHeight;
        public bool m_IsGap;
        public bool m_IsWall;
        public bool m_IsSlide;
        public bool m_IsSlideRamp;
        public Vector2 m_Up;
        public Vector2 m_Forward;
        public bool m_IsHoverable;
        public eGroundType m_GroundType;
        public float m_EndAngle;

        /// <summary>In a gap, the height of its lower edge.</summary>
        public float m_DeathHeight;
        public bool m_IsPreviousTrackSlideRamp;
    }
}
