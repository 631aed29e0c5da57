namespace Anatomo.Foundation;

/// <summary>Splits a simple polygon into triangles by clipping ears.</summary>
public sealed class QVTriangulator(IEnumerable<Vector2> points)
{
    readonly Vector2[] m_points = [.. points];

    /// <summary>Three point indices per triangle. A degenerate polygon gives the triangles found before the search stalled.</summary>
    public int[] Triangulate()
    {
        List<int> corners = [.. Enumerable.Range(0, m_points.Length)];
        if (Area() <= 0f)
            corners.Reverse();

        var indices = new List<int>();
        var triesLeft = 2 * corners.Count;
        var v = corners.Count - 1;
        while (corners.Count > 2)
        {
            if (triesLeft-- <= 0)
                return [.. indices];

            var u = v < corners.Count ? v : 0;
            v = (u + 1) % corners.Count;
            var w = (v + 1) % corners.Count;
            if (!Snip(u, v, w, corners.Count, corners))
                continue;

            indices.AddRange(corners[u], corners[v], corners[w]);
            corners.RemoveAt(v);
            triesLeft = 2 * corners.Count;
        }

        indices.Reverse();
        return [.. indices];
    }

    /// <summary>Positive for counter-clockwise points with y up.</summary>
    public float Area() => QVMath.polygonArea(m_points) / 2f;

    /// <summary>Whether corners u, v and w of the n that remain in V form an ear: convex, with no other corner inside.</summary>
    bool Snip(int u, int v, int w, int n, List<int> V)
    {
        var a = m_points[V[u]];
        var b = m_points[V[v]];
        var c = m_points[V[w]];
        if (QVMath.vectorCross(b - a, c - a) < float.Epsilon)
            return false;

        for (var other = 0; other < n; other++)
        {
            if (other != u && other != v && other != w && InsideTriangle(a, b, c, m_points[V[other]]))
                return false;
        }
        return true;
    }

    static bool InsideTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P) =>
        QVMath.vectorCross(C - B, P - B) >= 0f && QVMath.vectorCross(B - A, P - A) >= 0f && QVMath.vectorCross(A - C, P - C) >= 0f;
}
