namespace Anatomo.Toolkit.Meshes;

// These keep the settings with which a mesh was made. None of them does anything while the app runs.

public sealed class DeleteMeshTrianglesTool : Component
{
    public bool deleteTrianglesOnly;
    public float radius = 1f;
}

public sealed class MeshVertsModifier : Component;

public sealed class SVGDebugMesh : Component;

public sealed class ConvertSpriteToMesh : Component
{
    public Sprite? sprite;
    public Mesh? mesh;
    public bool createMaterial = true;
}

public sealed class ConvertSpriteToGridMesh : Component
{
    public Sprite? sprite;
    public Mesh? mesh;
    public int widthSegments = 2;
    public int heightSegments = 2;
    public bool createMaterial = true;
}
