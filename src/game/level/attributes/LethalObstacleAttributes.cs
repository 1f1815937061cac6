using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>An obstacle, and the path that it may move along.</summary>
public class LethalObstacleAttributes : ModuleAttributes
{
    private float m_PathScale = 1;

    /// <summary>The share of its cycle at which the obstacle starts.</summary>
    public float CycleOffset { get; private set; }
    public float CycleTime { get; set; } = -1;
    public float PathHeight { get; private set; }
    public Vector3[] PathPoints { get; private set; } = [];
    public float[] PathSectionLengths { get; private set; } = [];
    public float TotalPathLength { get; private set; }

    public override void SetAttributes(Hashtable hash, int widthInUnits)
    {
        base.SetAttributes(hash, widthInUnits);
        m_PathScale = hash.Number("Scale") ?? m_PathScale;
        CycleOffset = hash.Number("Offset") ?? CycleOffset;
        CycleTime = hash.Number("Time") ?? CycleTime;
        PathHeight = hash.Storeys("Height") ?? PathHeight;
    }

    /// <summary>Keeps a scaled and raised copy of the template's path.</summary>
    public void SetPathData(Vector3[] pathPoints, float[] pathSectionLengths, float totalPathLength)
    {
        if (pathPoints.Length == 0 || pathSectionLengths.Length == 0)
            return;
        PathPoints = Array.ConvertAll(pathPoints, point => point * m_PathScale + Vector3.UnitY * PathHeight);
        PathSectionLengths = Array.ConvertAll(pathSectionLengths, length => Math.Abs(length * m_PathScale));
        TotalPathLength = Math.Abs(totalPathLength * m_PathScale);
        WidthInPixels += PathPoints[^1].X;
    }
}
