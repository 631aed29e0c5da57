namespace Anatomo.Toolkit.Meshes;

/// <summary>Splits the triangles of a mesh. An instance holds the working lists of one subdivision.</summary>
public sealed class MeshModificationFunctions
{
    readonly List<Vector3> vertices;
    readonly List<Vector3> normals;
    readonly List<Vector4> uvs;
    readonly List<Color32> colors;
    readonly List<int> indices = [];
    readonly Dictionary<(int, int), int> newVertices = [];

    MeshModificationFunctions(Mesh mesh) =>
        (vertices, normals, uvs, colors) = ([.. mesh.Vertices], [.. mesh.Normals], [.. mesh.UVs()], [.. mesh.Colors]);

    /// <summary>Cuts in four each triangle that begins between two places of the index list; a negative end means all the rest.</summary>
    public static void Subdivide(Mesh mesh, int triangleIndexStart, int triangleIndexEnd)
    {
        var work = new MeshModificationFunctions(mesh);
        for (var k = 0; k + 2 < mesh.Triangles.Length; k += 3)
        {
            var (t0, t1, t2) = (mesh.Triangles[k], mesh.Triangles[k + 1], mesh.Triangles[k + 2]);
            if (k < triangleIndexStart || (triangleIndexEnd >= 0 && k > triangleIndexEnd))
            {
                work.indices.AddRange(t0, t1, t2);
                continue;
            }
            var (m01, m12, m20) = (work.GetNewVertex(t0, t1), work.GetNewVertex(t1, t2), work.GetNewVertex(t2, t0));
            work.indices.AddRange(t0, m01, m20, t1, m12, m01, t2, m20, m12, m01, m12, m20);
        }

        mesh.SetVertices([.. work.vertices]);
        mesh.SetNormals([.. work.normals]);
        mesh.SetUVs(0, work.uvs.ToArray());
        mesh.SetColors([.. work.colors]);
        mesh.SetTriangles([.. work.indices]);
    }

    /// <summary>The vertex in the middle of an edge, made once for both triangles that share it.</summary>
    int GetNewVertex(int i1, int i2)
    {
        var edge = (Math.Min(i1, i2), Math.Max(i1, i2));
        if (!newVertices.TryAdd(edge, vertices.Count))
            return newVertices[edge];

        vertices.Add((vertices[i1] + vertices[i2]) / 2f);
        if (normals.Count > 0)
            normals.Add((normals[i1] + normals[i2]).Normalized());
        if (uvs.Count > 0)
            uvs.Add((uvs[i1] + uvs[i2]) / 2f);
        if (colors.Count > 0)
            colors.Add(Color.Lerp(colors[i1], colors[i2], 0.5f));
        return vertices.Count - 1;
    }
}
