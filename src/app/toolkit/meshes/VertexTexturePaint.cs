namespace Anatomo.Toolkit.Meshes;

/// <summary>Holds painted texture-blend weights and writes them back into the shared mesh.</summary>
public sealed class VertexTexturePaint : Component
{
    public enum TextureSlot
    {
        Texture1,
        Texture2,
        Texture3,
        OverlayTexture,
    }

    /// <summary>Writes the three channels below when the component starts.</summary>
    public bool paintOnStart;

    /// <summary>For each vertex, the weights of the third and the second texture.</summary>
    public Vector2[] uv2 = [];

    /// <summary>For each vertex, the weights of the first texture and of the overlay.</summary>
    public Vector2[] uv3 = [];

    public Vector3[] normals = [];

    /// <summary>Texture repeats per unit, for <see cref="normalizeUVS"/>.</summary>
    public float normalizeUVsValue = 6f;

    /// <summary>Lays the texture over the world rather than over the object.</summary>
    public bool normalizeUseWorldCoords;

    // Settings of a painting brush; nothing reads them while the app runs.
    public TextureSlot textureToPaint;
    public Color overlayTextureColor = Color.White;
    public bool paintingOn;
    public float paintRadius = 0.1f;
    public bool liveUpdatePainting = true;
    public bool softBrush = true;
    public bool cumulativeMode;
    public float strength = 1f;

    /// <summary>The channel in which a layer's weight is painted.</summary>
    public Color colorForTexture(TextureSlot slot) => slot switch
    {
        TextureSlot.Texture1 => new Color(0, 0, 1, 0),
        TextureSlot.Texture2 => new Color(0, 1, 0, 0),
        TextureSlot.Texture3 => new Color(1, 0, 0, 0),
        _ => new Color(0, 0, 0, 1),
    };

    public void normalizeUVS(Mesh mesh)
    {
        Vector2 UVOf(Vector3 vertex) => (normalizeUseWorldCoords ? Transform.PointToWorld(vertex) : vertex).XY() * normalizeUVsValue;
        mesh.SetUVs(0, Array.ConvertAll(mesh.Vertices.ToArray(), UVOf));
    }

    protected override void OnStarted()
    {
        if (!paintOnStart || Get<MeshRenderer>() is not { SharedMesh: { } shared, DrawnMesh: { } drawn })
            return;

        // A fade that began on enabling has made a private copy already.
        Paint(shared);
        if (drawn != shared)
            Paint(drawn);
    }

    void Paint(Mesh mesh)
    {
        mesh.SetUVs(1, uv2);
        mesh.SetUVs(2, uv3);
        mesh.SetNormals(normals);
    }
}
