/*
 * Flattens an obstacle's path sections into one line of points and hands it to each placement's
 * attributes. InitializeAttributes only passes on what PrecalculatePoints stored, so the sections
 * and the visual must be in place before that call; until then the arrays are empty.
 */
using System.Collections;

namespace Kelzo.ZKWGTModules;

/// <summary>An obstacle, with the path that it moves along if it has one.</summary>
public class LethalObstaclePrefab : ModulePrefab
{
    internal PrefabTrackSection[] m_PathSections = [];
    internal float m_DefaultCycleTime = 1;

    /// <summary>In the visual's space.</summary>
    internal Vector3[] m_PathPoints = [];
    internal float[] m_PathSectionLengths = [];
    internal float m_TotalPathLength;

    public override ModuleAttributes InitializeAttributes(Hashtable hashAttributes)
    {
        var obstacle = (LethalObstacleAttributes)base.InitializeAttributes(hashAttributes);
        obstacle.SetPathData(m_PathPoints, m_PathSectionLengths, m_TotalPathLength);
        if (obstacle.CycleTime <= 0)
            obstacle.CycleTime = m_DefaultCycleTime;
        return obstacle;
    }

    /// <summary>Stores the path. Whoever builds the template calls this last.</summary>
    public void PrecalculatePoints()
    {
        var points = new List<Vector3>();
        foreach (var world in m_PathSections.SelectMany(section => section.GetWorldPoints()))
        {
            var point = m_Visual.Transform.PointToLocal(world);
            // Adjoining sections share an end point. Kept twice, it would give a length of 0, by
            // which the movement along the path could divide.
            if (points.Count == 0 || !Maths.Nearly(Vector3.Distance(points[^1], point), 0))
                points.Add(point);
        }
        m_PathPoints = [.. points];
        // Length i lies between points i and i + 1, so 3 points give 2 lengths.
        m_PathSectionLengths = [.. points.Zip(points.Skip(1), Vector3.Distance)];
        m_TotalPathLength = m_PathSectionLengths.Sum();
    }
}
