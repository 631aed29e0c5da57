namespace Anatomo.Toolkit.Meshes;

/// <summary>Builds a disc for the mesh renderer on its object; at creation if that has no mesh yet.</summary>
public sealed class Circle : Component
{
    public float radius = 1f;

    /// <summary>Corners on the rim; at least 3.</summary>
    public int segments = 20;

    /// <summary>Makes the rim ragged.</summary>
    public bool noise;

    /// <summary>How ragged, from 0.1 up.</summary>
    public float noiseIntensity = 0.4f;

    public void Rebuild()
    {
        if (Get<MeshRenderer>() is not { } holder)
        {
            Log.Error("MeshFilter not found!", this);
            return;
        }

        // Setting it also drops a private copy of the old disc.
        var mesh = holder.SharedMesh = holder.SharedMesh ?? new Mesh();
        mesh.Clear();
        if (segments < 3)
            Log.Error("Num of segments must be 3 or more", this);
        else
            Fill(mesh);
    }

    protected override void OnCreated()
    {
        if (Get<MeshRenderer>() is { SharedMesh: null })
            Rebuild();
    }

    void Fill(Mesh mesh)
    {
        var vertices = new Vector3[segments + 1];
        var uvs = new Vector2[segments + 1];
        List<int> triangles = [];
        uvs[0] = new Vector2(0.5f);

        var cAngle = MathF.Tau;
        var step = MathF.Tau / segments;
        for (var k = 1; k <= segments; k++, cAngle += step)
        {
            var direction = new Vector2(MathF.Sin(cAngle), MathF.Cos(cAngle));
            vertices[k] = (direction * (noise ? RaggedRadius(direction) : radius)).WithZ();
            uvs[k] = noise ? Vector2.Zero : (direction * radius + Vector2.One) * 0.5f;
            triangles.AddRange(0, k, k % segments + 1);
        }

        mesh.SetVertices(vertices);
        mesh.SetTriangles([.. triangles]);
        mesh.SetUVs(0, uvs);
        mesh.RecalculateNormals();
    }

    float RaggedRadius(Vector2 direction)
    {
        var sample = direction * Rng.Range(0.1f, noiseIntensity);
        return 2f * radius * Noise.Perlin(sample.X, sample.Y);
    }
}
