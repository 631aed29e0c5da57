namespace Anatomo.Toolkit.Meshes;

/// <summary>A point that pulls the nearby vertices of a <see cref="JellyMesh"/> along when it moves.</summary>
public sealed class JellyMeshReferencePoint : Component
{
    /// <summary>How quickly the pull fades with distance.</summary>
    public float distanceExponent = 2f;

    /// <summary>Holds the set of vertices that the point may move. Without it the point moves them all.</summary>
    public VertexAttributePaint? validVertices;

    /// <summary>The name of that set.</summary>
    public string validVerticesAttributeName = "";

    /// <summary>
    /// How far the point may stray before its vertices let go: they follow it fully up to half this distance, then less and
    /// less, and are back at rest once it is this far from its rest. At 0 they follow it anywhere.
    /// </summary>
    public float reach;

    /// <summary>The rest position in the mesh's space.</summary>
    public Vector3 initialOffset { get; set; }

    public int index { get; set; } = -1;

    public Transform cachedTransform => Transform;

    /// <summary>How far the vertices are drawn along when the point has moved by this much from its rest.</summary>
    public Vector3 Pull(Vector3 offset)
    {
        if (reach <= 0f)
            return offset;
        var letGo = Math.Clamp(offset.Length() / reach * 2f - 1f, 0f, 1f);
        return offset * (1f - letGo * letGo * (3f - 2f * letGo));
    }
}
