namespace Anatomo.Runtime.Graphics;

/// <summary>The outlines of a piece of art cut into closely spaced points, which serve as the vertices of its mesh.</summary>
sealed class DividedArt
{
    // Both in the pixels of the art's file.
    const float Spacing = 10f;
    const float Tolerance = 0.15f;

    public DividedArt(VectorArt art)
    {
        List<Vector3> vertices = [];
        ContourEnds = new int[art.Paths.Length][];
        Spans = new Range[art.Paths.Length];
        for (var outline = 0; outline < art.Paths.Length; outline++)
        {
            var start = vertices.Count;
            List<int> ends = [];
            foreach (var (points, _) in Contours.Divide(art.Paths[outline], Spacing / art.PixelsPerUnit, Tolerance / art.PixelsPerUnit))
            {
                vertices.AddRange(points.Select(point => point.WithZ()));
                ends.Add(vertices.Count - start);
            }
            ContourEnds[outline] = [.. ends];
            Spans[outline] = start..vertices.Count;
        }

        Vertices = [.. vertices];
        Colors = new Color32[Vertices.Length];
        Array.Fill(Colors, Color.White);
        foreach (var shape in art.Shapes)
            Colors.AsSpan(Spans[shape.Outline]).Fill(shape.Color);
    }

    public Vector3[] Vertices { get; }

    /// <summary>The colour of each vertex's shape; white on clips.</summary>
    public Color32[] Colors { get; }

    /// <summary>The vertices of each outline.</summary>
    public Range[] Spans { get; }

    /// <summary>For each outline, where its contours end within its own vertices.</summary>
    public int[][] ContourEnds { get; }
}
