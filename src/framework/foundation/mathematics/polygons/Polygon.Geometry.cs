namespace Kelzo.Mathematics;

public partial class Polygon
{
    public static Vector3[] GenerateUnitCircle(int verticesCount)
    {
        var vertices = new Vector3[verticesCount];
        for (var i = 0; i < verticesCount; i++)
        {
            var angle = MathF.Tau / verticesCount * i;
            vertices[i] = new(MathF.Cos(angle), MathF.Sin(angle), 0);
        }
        return vertices;
    }

    /// <summary>
    /// The signed area: positive for a counter-clockwise outline. It is summed in double precision, since the products
    /// of coordinates far from the origin cancel out a small outline's area in single precision.
    /// </summary>
    public static float ComputeArea(IReadOnlyList<Vector2> vertices)
    {
        double sum = 0;
        for (int previous = vertices.Count - 1, current = 0; current < vertices.Count; previous = current++)
        {
            var (from, to) = (vertices[previous], vertices[current]);
            sum += (double)from.X * to.Y - (double)from.Y * to.X;
        }
        return (float)(sum / 2);
    }

    /// <summary>Whether the corner u, v, w of the first n listed vertices is an ear: convex, with no vertex in it.</summary>
    public static bool Snip(IReadOnlyList<Vector2> vertices, int u, int v, int w, int n, IReadOnlyList<int> vertexArray)
    {
        var (a, b, c) = (vertices[vertexArray[u]], vertices[vertexArray[v]], vertices[vertexArray[w]]);
        if (Triangle.Cross(b - a, c - a) < float.Epsilon)
            return false;
        for (var p = 0; p < n; p++)
        {
            if (p != u && p != v && p != w && Triangle.IsInside(a, b, c, vertices[vertexArray[p]]))
                return false;
        }
        return true;
    }

    /// <summary>Clips ears into clockwise triangles; null for an outline that is not simple.</summary>
    public static int[]? Triangulate(IReadOnlyList<Vector2> vertices)
    {
        if (vertices.Count < TriangleCorners)
            return null;

        List<int> remaining = [.. Enumerable.Range(0, vertices.Count)];
        if (ComputeArea(vertices) <= 0)
            remaining.Reverse();

        var indices = new List<int>();
        var v = remaining.Count - 1;
        var failures = 0;
        while (remaining.Count >= TriangleCorners)
        {
            var count = remaining.Count;
            if (failures++ == 2 * count)
                return null;

            var u = v % count;
            v = (u + 1) % count;
            var w = (v + 1) % count;
            if (!Snip(vertices, u, v, w, count, remaining))
                continue;
            indices.AddRange(remaining[u], remaining[v], remaining[w]);
            remaining.RemoveAt(v);
            failures = 0;
        }
        indices.Reverse();
        return [.. indices];
    }

    /// <summary>A point in one of the triangles, each as likely whatever its area; NaN without triangles.</summary>
    public static Vector2 GetRandomPoint(IReadOnlyList<Vector2> vertices, int[]? triangulationIndices)
    {
        if (triangulationIndices == null)
            return Vector2.NaN;
        var first = Dice.Range(0, triangulationIndices.Length / TriangleCorners) * TriangleCorners;
        var corners = triangulationIndices.AsSpan(first);
        return Triangle.GetRandomPoint(vertices[corners[0]], vertices[corners[1]], vertices[corners[2]]);
    }
}
