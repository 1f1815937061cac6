using Kelzo.Pausing;

namespace Kelzo.ZKWGTModules;

// Going along the path, from the moment the obstacle enters the screen.
public partial class LethalObstacleVisual
{
    internal eLoopType m_LoopType = eLoopType.PING_PONG;
    internal eMovementType m_MovementType = eMovementType.SINE;

    /// <summary>
    /// The share of its cycle that a back-and-forth obstacle spends standing still, half of it at each end of its path,
    /// so that a child who sees it stop there has the time to meet it.
    /// </summary>
    internal float m_RestShare;

    /// <summary>How far into its cycle the obstacle is.</summary>
    protected float m_CurrentRatio;
    protected bool m_IsRunning;

    public enum eLoopType
    {
        PING_PONG,
        LOOP_START,
    }

    public enum eMovementType
    {
        LINEAR,
        SINE,
    }

    public bool HasPath =>
        Attributes is { PathPoints.Length: > 1, PathSectionLengths.Length: > 0, TotalPathLength: not 0 };

    /// <summary>Where the middle of the obstacle will be after so much game time.</summary>
    public virtual Vector3 GetPosition(float deltaTime) =>
        GetPointOnPath(GetPathRatio(GetTimeRatio(deltaTime))) + m_SpriteCenter.Position - m_SpriteAnchor.Position;

    public virtual void UpdateMovement(float deltaTime, bool force)
    {
        if (!(m_IsRunning || force) || Attributes is null || PauseManager.Instance.IsPaused)
            return;
        m_CurrentRatio = GetTimeRatio(deltaTime);
        PlaceAt(m_CurrentRatio);
    }

    protected void PlaceAt(float timeRatio) => m_SpriteAnchor.Position = GetPointOnPath(GetPathRatio(timeRatio));

    private float GetTimeRatio(float deltaTime)
    {
        if (Attributes is not { CycleTime: not 0 and var cycleTime })
            return m_CurrentRatio;
        var ratio = m_CurrentRatio + deltaTime / cycleTime;
        return ratio > 1 ? ratio % 1 : ratio;
    }

    private float GetPathRatio(float timeRatio)
    {
        var linear =
            m_LoopType == eLoopType.PING_PONG
                ? Maths.Clamp01((1 - Math.Abs(1 - 2 * timeRatio) - m_RestShare / 2) / (1 - m_RestShare))
                : timeRatio;
        return m_MovementType == eMovementType.SINE ? (1 - MathF.Cos(MathF.PI * linear)) / 2 : linear;
    }

    private Vector3 GetPointOnPath(float pathRatio)
    {
        if (!HasPath)
            return m_SpriteAnchor.Position;

        var (points, lengths) = (Attributes!.PathPoints, Attributes.PathSectionLengths);
        var distance = pathRatio * Attributes.TotalPathLength;
        var section = 0;
        while (section < lengths.Length - 1 && distance > lengths[section])
            distance -= lengths[section++];
        var point = points[section].LerpTo(points[section + 1], Maths.Clamp01(distance / lengths[section]));
        return Transform.PointToWorld(point) with { Z = m_SpriteAnchor.Position.Z };
    }
}
