namespace Anatomo.Runtime.Graphics;

/// <summary>
/// Coloured vertices that form either triangles or the outlines of a piece of <see cref="Art"/>. The mesh of art keeps clean edges
/// however it is bent, and makes its vertices only when somebody asks for them. Setters copy what they are given.
/// </summary>
[SharedAsset]
public sealed partial class Mesh
{
    public const int UVChannels = 5;

    static readonly Dictionary<VectorArt, Mesh> SharedByArt = [];

    readonly Vector4[][] uvs = [[], [], [], [], []];
    Vector3[] vertices = [];
    Color32[] colors = [];
    Vector3[] normals = [];
    int[] triangles = [];
    Bounds? bounds;
    bool hasArtVertices;

    public string Name { get; set; } = "";

    /// <summary>The art whose outlines the vertices trace; null for a mesh of triangles.</summary>
    public VectorArt? Art { get; private set; }

    /// <summary>True while the colours are the art's own times <see cref="ArtTint"/>, that is, until they are set one by one.</summary>
    public bool HasArtColors { get; private set; }

    public Color ArtTint { get; private set; } = Color.White;

    public int VertexCount => Vertices.Length;
    public ReadOnlySpan<Vector3> Vertices => hasArtVertices ? Art!.Divided.Vertices : vertices;
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Three vertex numbers for each triangle.</summary>
    public ReadOnlySpan<int> Triangles => triangles;

    /// <summary>One for each vertex, or none at all.</summary>
    public ReadOnlySpan<Color32> Colors => HasArtColors ? TintedArtColors() : colors;

    /// <summary>The colours that the art gives the vertices, whatever has been done to them since; none without art.</summary>
    public ReadOnlySpan<Color32> ArtColors => Art?.Divided.Colors;

    /// <summary>The box around the vertices as they are now.</summary>
    public Bounds Bounds => bounds ??= hasArtVertices ? Art!.Bounds : Measure(vertices);

    /// <summary>The shared mesh of "file.svg#group", or a new "quad" or "disc", each one unit across.</summary>
    public static Mesh Load(string reference) => reference switch
    {
        "quad" => MeshShapes.Quad(),
        "disc" => MeshShapes.Disc(),
        _ => Of(VectorArt.Load(reference)),
    };

    /// <summary>The mesh that all users of a piece of art share.</summary>
    public static Mesh Of(VectorArt art)
    {
        if (!SharedByArt.TryGetValue(art, out var mesh))
            SharedByArt[art] = mesh = new Mesh { Name = art.Name, Art = art, hasArtVertices = true, HasArtColors = true };
        return mesh;
    }

    /// <summary>The mean of each channel, its fraction dropped.</summary>
    public static Color32 MeanOf(ReadOnlySpan<Color32> colors)
    {
        var (r, g, b, a) = (0, 0, 0, 0);
        foreach (var color in colors)
            (r, g, b, a) = (r + color.R, g + color.G, b + color.B, a + color.A);
        var count = Math.Max(1, colors.Length);
        return new Color32((byte)(r / count), (byte)(g / count), (byte)(b / count), (byte)(a / count));
    }

    public ReadOnlySpan<Vector4> UVs(int channel = 0) => uvs[channel];

    public void SetVertices(ReadOnlySpan<Vector3> values)
    {
        RequireOnePerArtVertex(values.Length);
        Store(ref vertices, values);
        hasArtVertices = false;
        bounds = null;
        NoteChange(Changes.Vertices);
    }

    public void SetColors(ReadOnlySpan<Color32> values)
    {
        if (!values.IsEmpty)
            RequireOnePerArtVertex(values.Length);
        Store(ref colors, values);
        (HasArtColors, ArtTint) = (false, Color.White);
        NoteChange(Changes.Colors);
    }

    /// <summary>Sets every colour to the art's own times a tint, at a cost that does not depend on the number of vertices.</summary>
    public void TintArt(Color tint)
    {
        if (Art is null)
            throw new InvalidOperationException($"The mesh '{Name}' is not made from art.");
        if (!HasArtColors)
            NoteChange(Changes.Colors);
        (HasArtColors, ArtTint) = (true, tint);
    }

    public void SetTriangles(ReadOnlySpan<int> values)
    {
        Store(ref triangles, values);
        NoteChange(Changes.Vertices);
    }

    public void SetNormals(ReadOnlySpan<Vector3> values) => Store(ref normals, values);

    public void SetUVs(int channel, ReadOnlySpan<Vector4> values)
    {
        Store(ref uvs[channel], values);
        NoteChange(Changes.Vertices);
    }

    public void SetUVs(int channel, ReadOnlySpan<Vector2> values) =>
        SetUVs(channel, Array.ConvertAll(values.ToArray(), uv => new Vector4(uv, 0, 0)));

    /// <summary>Everything here is flat and unlit, so every normal faces the viewer.</summary>
    public void RecalculateNormals()
    {
        Array.Resize(ref normals, VertexCount);
        Array.Fill(normals, -Vector3.UnitZ);
    }

    /// <summary>Leaves an empty mesh of triangles.</summary>
    public void Clear() => CopyFrom(new Mesh());

    /// <summary>Takes everything but the name from another mesh.</summary>
    public void CopyFrom(Mesh source)
    {
        (Art, hasArtVertices, HasArtColors, ArtTint) = (source.Art, source.hasArtVertices, source.HasArtColors, source.ArtTint);
        Store(ref vertices, source.vertices);
        Store(ref colors, source.colors);
        Store(ref normals, source.normals);
        Store(ref triangles, source.triangles);
        for (var channel = 0; channel < UVChannels; channel++)
            Store(ref uvs[channel], source.uvs[channel]);
        (bounds, bentArt) = (null, null);
        NoteChange(Changes.Vertices | Changes.Colors);
    }

    public Mesh Clone()
    {
        var clone = new Mesh { Name = Name };
        clone.CopyFrom(this);
        return clone;
    }

    static void Store<T>(ref T[] array, ReadOnlySpan<T> values)
    {
        if (array.Length == values.Length)
            values.CopyTo(array);
        else
            array = values.ToArray();
    }

    static Bounds Measure(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
            return default;
        var (min, max) = (points[0], points[0]);
        foreach (var point in points)
            (min, max) = (Vector3.MinNative(min, point), Vector3.MaxNative(max, point));
        return Bounds.Between(min, max);
    }

    void RequireOnePerArtVertex(int count)
    {
        if (Art is not null && count != Art.Divided.Vertices.Length)
            throw new ArgumentException($"The mesh of the art '{Name}' has {Art.Divided.Vertices.Length} vertices, not {count}.");
    }

    Color32[] TintedArtColors()
    {
        Store(ref colors, Art!.Divided.Colors);
        foreach (ref var color in colors.AsSpan())
            color = color * ArtTint;
        return colors;
    }
}
