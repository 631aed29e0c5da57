namespace Anatomo.Toolkit.Meshes;

/// <summary>Named sets of a mesh's vertices, such as those that one bone may pull along.</summary>
public sealed class VertexAttributePaint : Component
{
    public sealed class VertexAttribute
    {
        public string name = "Attribute";

        /// <summary>The numbers of the vertices in the set.</summary>
        public List<int> markers = [];

        /// <summary>Guides in the picture of the mesh's art. The vertices inside any of them join the set.</summary>
        public Guide[] regions = [];

        // How a painting tool shows the set; nothing reads these while the app runs.
        public Color color = Color.Red;
        public float makerRadiusPercent = 1f;
    }

    /// <summary>Of two with the same name the first counts.</summary>
    public VertexAttribute[] attributes = [];

    // Settings of a painting brush; nothing reads them while the app runs.
    public bool paintingOn;
    public int currentAttribute;
    public float paintRadius = 0.1f;
    public float markerRadius = 0.1f;
    public bool softBrush;

    Dictionary<string, VertexAttribute>? _attributes;

    public VertexAttribute? attributeForName(string name) => (_attributes ??= Index()).GetValueOrDefault(name);

    Dictionary<string, VertexAttribute> Index()
    {
        Dictionary<string, VertexAttribute> byName = [];
        foreach (var attribute in attributes)
        {
            if (byName.TryAdd(attribute.name, attribute))
                MarkRegions(attribute);
        }
        return byName;
    }

    void MarkRegions(VertexAttribute attribute)
    {
        if (attribute.regions.Length == 0 || Get<MeshRenderer>()?.SharedMesh is not { } mesh)
            return;

        var origin = mesh.Art?.Pivot ?? Vector2.Zero;
        var inside = Enumerable.Range(0, mesh.VertexCount)
            .Where(i => attribute.regions.Any(region => region.Contains(origin + mesh.Vertices[i].XY())));
        attribute.markers = [.. attribute.markers.Union(inside)];
    }
}
