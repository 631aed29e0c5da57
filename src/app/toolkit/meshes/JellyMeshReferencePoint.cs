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

    /// <summary>The rest position in the mesh's space.</summary>
    public Vector3 initialOffset { get; set; }

    public int index { get; set; } = -1;

    public Transform cachedTransform => Transform;
}
