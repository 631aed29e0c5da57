namespace Anatomo.Foundation.DevTools;

/// <summary>Switches off the lighting options of every mesh below it.</summary>
public sealed class UTIL_MeshTurnOffLightingOptions : Component
{
    public void recusivelyTurnOffLighting() =>
        GetAllInChildren<MeshRenderer>(includeInactive: true).ForEach(renderer => renderer.IsLit = false);
}

/// <summary>Remembers a mesh's vertices as they were before it was scaled.</summary>
public sealed class UTIL_ScaleMesh : Component
{
    /// <summary>Left empty, this object.</summary>
    public SceneObject? targetObject;

    public Vector3[] originalVerts = [];

    protected override void OnCreated()
    {
        targetObject ??= Owner;
        if (originalVerts.Length == 0 && targetObject.Get<MeshRenderer>()?.SharedMesh is { } mesh)
            originalVerts = mesh.Vertices.ToArray();
    }
}

/// <summary>Makes every vertex of its object's own copy of the mesh white.</summary>
public sealed class ResetMeshToWhite : Component
{
    public void setToWhite()
    {
        if (Get<MeshRenderer>()?.Mesh is { } mesh)
            mesh.SetColors([.. Enumerable.Repeat<Color32>(Color.White, mesh.VertexCount)]);
    }

    protected override void OnCreated() => setToWhite();
}

/// <summary>Gives its object's mesh texture coordinates that follow the vertices.</summary>
public sealed class NormalizeUVs : Component
{
    /// <summary>Stretches the texture exactly over the mesh, and ignores the fields below.</summary>
    public bool normalizeToPerfect1 = true;

    public Vector2 offset;

    public float factorX = 0.5f, factorY = 0.5f;

    /// <summary>Degrees.</summary>
    public float rotation;

    public void normalizeUVs()
    {
        if (Get<MeshRenderer>()?.SharedMesh is not { } mesh)
            return;

        var bounds = mesh.Bounds;
        Vector2[] uvs = [.. mesh.Vertices.ToArray().Select(vertex => normalizeToPerfect1
            ? Vector2.Clamp((vertex - bounds.Min).DividedBy(bounds.Size).XY(), Vector2.Zero, Vector2.One)
            : (vertex.XY() * new Vector2(factorX, factorY) + offset).Rotated(rotation))];
        mesh.SetUVs(0, uvs);
    }

    protected override void OnCreated()
    {
        if (Get<MeshRenderer>()?.SharedMesh is { } mesh && mesh.UVs().Length != mesh.VertexCount)
            normalizeUVs();
    }
}

/// <summary>Gives its object a mesh by name when it is created.</summary>
public sealed class LoadMeshOnAwake : Component
{
    /// <summary>A path from the content folder, such as "art/foods.svg#apple".</summary>
    public string meshFile = "";

    protected override void OnCreated() => Owner.GetOrAddComponent<MeshRenderer>().SharedMesh = Mesh.Load(meshFile);
}
