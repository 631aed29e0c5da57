/*
 * Lays out the quad and the disc as points and index triples, from which one helper fills a new
 * mesh on each call, so a caller may change its result freely.
 */
namespace Anatomo.Runtime.Graphics;

/// <summary>The built-in triangle meshes: white, one unit across, centred, with a texture laid over them once.</summary>
static class MeshShapes
{
    const int DiscSegments = 48;

    public static Mesh Quad() => Make("quad", [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)], [0, 1, 2, 0, 2, 3]);

    public static Mesh Disc()
    {
        var rim = Enumerable.Range(0, DiscSegments).Select(i => new Vector2(0.5f, 0f).Rotated(360f * i / DiscSegments));
        // Vertex 0 is the centre and 1 to 48 are the rim. The remainder closes the circle: i = 47
        // gives (0, 47, 48), and i = 48 gives (0, 48, 1).
        var fan = Enumerable.Range(1, DiscSegments).SelectMany(i => new[] { 0, i, i % DiscSegments + 1 });
        return Make("disc", [Vector2.Zero, .. rim], [.. fan]);
    }

    static Mesh Make(string name, Vector2[] points, int[] triangles)
    {
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(Array.ConvertAll(points, point => point.WithZ()));
        mesh.SetColors(Array.ConvertAll(points, _ => (Color32)Color.White));
        mesh.SetUVs(0, Array.ConvertAll(points, point => point + new Vector2(0.5f)));
        mesh.SetTriangles(triangles);
        mesh.RecalculateNormals();
        return mesh;
    }
}
