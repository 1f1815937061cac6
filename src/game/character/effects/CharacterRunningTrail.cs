/// <summary>A line along the path that the runner took, which grows clearer with its speed.</summary>
public class CharacterRunningTrail : Component
{
    internal LineRenderer m_Renderer = null!;
    internal float m_InitialLegth = 400;
    internal float m_TrailResolution = 2;
    internal float m_MinimumAlpha = 0.2f;

    // Oldest first, in rising x, from m_Oldest on: the points before it have fallen off the trail's end, and go in one
    // move once they are half the list, so that a frame does not move the whole history to drop one point.
    private readonly List<Vector2> m_PathHistory = [];
    private int m_Oldest;

    public float CurrentlLength { get; protected set; }

    public virtual void Initialize(Vector3 flimpPosition)
    {
        CurrentlLength = m_InitialLegth;
        m_Renderer.PointCount = Maths.CeilToInt(m_InitialLegth / m_TrailResolution);
        m_Renderer.SceneObject.SetActive(true);
        Reset(flimpPosition);
    }

    public void Reset(Vector3 flimpPosition)
    {
        m_PathHistory.Clear();
        m_Oldest = 0;
        Array.Fill(m_Renderer.Points, flimpPosition with { Z = m_Renderer.Transform.Position.Z });
    }

    public void UpdateTrail(Vector3 flimpPosition, Vector2 flimpVelocity)
    {
        if (!IsInPlay)
            return;

        SetAlpha(flimpVelocity);
        if (m_PathHistory.Count == m_Oldest || flimpPosition.X > m_PathHistory[^1].X)
            m_PathHistory.Add(flimpPosition.XY);
        while (m_PathHistory.Count - m_Oldest > 1 && m_PathHistory[^1].X - m_PathHistory[m_Oldest].X > CurrentlLength)
            m_Oldest++;
        if (m_Oldest > m_PathHistory.Count / 2)
        {
            m_PathHistory.RemoveRange(0, m_Oldest);
            m_Oldest = 0;
        }
        LayPoints();
    }

    public void Shift(float xPosition)
    {
        for (var i = m_Oldest; i < m_PathHistory.Count; i++)
            m_PathHistory[i] -= Vector2.UnitX * xPosition;
        foreach (ref var point in m_Renderer.Points.AsSpan())
            point.X -= xPosition;
    }

    protected virtual void SetAlpha(Vector2 flimpVelocity)
    {
        var pace = Maths.InverseLerp(
            PlatformingConfigs.NormalRunSpeed,
            PlatformingConfigs.MaxRunSpeed,
            flimpVelocity.X
        );
        m_Renderer.OwnMaterial.Color = Color.White.WithAlpha(Maths.Lerp(m_MinimumAlpha, 1, pace));
    }

    private void LayPoints()
    {
        var points = m_Renderer.Points;
        var z = m_Renderer.Transform.Position.Z;
        var newest = m_PathHistory[^1].X;
        var spacing = MathF.Min(m_TrailResolution, (newest - m_PathHistory[m_Oldest].X) / points.Length);
        var after = m_PathHistory.Count - 1;
        for (var i = 0; i < points.Length; i++)
        {
            var x = newest - i * spacing;
            while (after > m_Oldest && m_PathHistory[after - 1].X > x)
                after--;

            var (left, right) = (m_PathHistory[Math.Max(after - 1, m_Oldest)], m_PathHistory[after]);
            points[i] = new(x, Maths.Lerp(left.Y, right.Y, Maths.InverseLerp(left.X, right.X, x)), z);
        }
    }
}
