/*
 * Turns scene data nodes into graphics values, choosing the reading by the type asked for and by
 * whether the node is text. Text mostly names a file, which Load finds through the scope and
 * passes to the loader of the type; a mesh can also be spelled out as vertices and triangles. Text
 * with ".svg#" asked for as points or boxes goes to ReadGeometry, which reads a Guide and shifts
 * it to the wanted origin. Materials and textures are kept in static dictionaries, so that
 * repeated references share one object.
 */
using System.Text.RegularExpressions;
using Anatomo.Runtime.Graphics.Svg;

namespace Anatomo.Runtime.Graphics;

/// <summary>Reads art, meshes, pictures and materials from scene data, and guides in place of points, lists of points and boxes.</summary>
sealed partial class GraphicsReader : IValueReader
{
    static readonly Dictionary<string, Material> MaterialFiles = [];
    static readonly Dictionary<string, Texture> Textures = [];

    /// <summary>
    /// A null result means that this reader does not handle the type or text, while content that is
    /// handled but faulty throws.
    /// </summary>
    public bool TryRead(Type type, DataNode node, DataScope scope, out object? value)
    {
        value = node.IsText ? ReadText(type, node, scope) : type == typeof(Mesh) ? ReadTriangles(node, scope) : null;
        return value is not null;
    }

    /// <summary>
    /// The order of the cases matters: the ".svg#" case comes after the types that load such
    /// references themselves, and leaves strings alone. Mesh text without a dot is passed on as it
    /// stands, with no search for a file.
    /// </summary>
    static object? ReadText(Type type, DataNode node, DataScope scope) => type switch
    {
        _ when type == typeof(VectorArt) => Load(VectorArt.Load, node, scope),
        _ when type == typeof(Guide) => Load(Guide.Load, node, scope),
        _ when type == typeof(Sprite) => Load(Sprite.Load, node, scope),
        _ when type == typeof(Texture) => Load(SharedTexture, node, scope),
        _ when type == typeof(Mesh) => node.Text.Contains('.') ? Load(Mesh.Load, node, scope) : Blame(node, () => Mesh.Load(node.Text)),
        _ when type == typeof(Material) => ReadMaterialFile(scope.FindFile(node)),
        _ when type != typeof(string) && node.Text.Contains(".svg#") => ReadGeometry(type, node, scope),
        _ => null,
    };

    static T Load<T>(Func<string, T> load, DataNode node, DataScope scope)
    {
        // Only the file's part is looked up, and the rest is put back behind the path found:
        // "a.svg#b" looks up "a.svg" and loads that path followed by "#b".
        var file = node.Text.Split('#')[0].Split(ArtReference.Keyword)[0];
        var path = scope.FindFile(node, file);
        return Blame(node, () => load(path + node.Text[file.Length..]));
    }

    /// <summary>
    /// Loads again when the stored texture is missing or OrNull turns it into null, then stores the
    /// result in its place.
    /// </summary>
    static Texture SharedTexture(string reference) =>
        Textures[reference] = Textures.GetValueOrDefault(reference).OrNull() ?? Texture.Load(reference);

    /// <summary>
    /// Rethrows content faults as errors of the node, so that the message is tied to the data that
    /// caused it. Other exceptions pass through unchanged.
    /// </summary>
    static T Blame<T>(DataNode node, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (ContentException fault)
        {
            throw node.Error(fault.Message);
        }
    }

    static Material ReadMaterialFile(string path)
    {
        // Stored after a successful read, so a file that fails is read again next time.
        if (!MaterialFiles.TryGetValue(path, out var material))
            MaterialFiles[path] = material = DataScope.ReadAlone<Material>(DataNode.Load(path));
        return material;
    }

    static Mesh ReadTriangles(DataNode node, DataScope scope)
    {
        node.Allow("vertices", "triangles", "colors", "uvs");
        var mesh = new Mesh();
        // Vertices go first, because the default colours and UVs below are sized by the vertex
        // count.
        mesh.SetVertices(scope.Read<Vector3[]>(node.Require("vertices")));
        mesh.SetTriangles(scope.Read<int[]>(node.Require("triangles")));
        var white = Enumerable.Repeat<Color32>(Color.White, mesh.VertexCount);
        mesh.SetColors(node["colors"] is { } colors ? scope.Read<Color32[]>(colors) : [.. white]);
        mesh.SetUVs(0, node["uvs"] is { } uvs ? scope.Read<Vector2[]>(uvs) : new Vector2[mesh.VertexCount]);
        mesh.RecalculateNormals();
        return mesh;
    }

    static object? ReadGeometry(Type type, DataNode node, DataScope scope)
    {
        // Arrays and generic lists are judged by their element, so Vector2[] and List<Vector2>
        // both give Vector2; a plain type stands for itself.
        var element = type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault() ?? type;
        if (element != typeof(Vector2) && element != typeof(Vector3) && type != typeof(Rect) && type != typeof(Bounds))
            return null;

        // "a.svg#b sampled 8 in parent" splits into guide "a.svg#b", count 8 and space "parent".
        // Both suffixes are optional, but must come in this order.
        var words = GuideUse().Match(node.Text).Groups;
        var guide = scope.Read<Guide>(node with { Text = words["guide"].Value });
        var origin = words["space"].Value switch
        {
            "picture" => Vector2.Zero,
            "parent" => scope.ParentOrigin,
            _ => scope.PictureOrigin,
        };
        var center = guide.Point - origin;
        // Without a count the corners of the first outline are used as they are.
        var route = words["count"].Success ? guide.Sample(int.Parse(words["count"].Value)) : guide.Points;
        var points = route.Select(point => point - origin);
        return type switch
        {
            _ when type == typeof(Vector2) => center,
            _ when type == typeof(Vector3) => center.WithZ(),
            _ when type == typeof(Rect) => new Rect(guide.Bounds.Min - origin, guide.Bounds.Size),
            _ when type == typeof(Bounds) => new Bounds(center.WithZ(), guide.Bounds.Size.WithZ()),
            _ when element == typeof(Vector2) => Collect(type, points),
            _ => Collect(type, points.Select(point => point.WithZ())),
        };
    }

    static object Collect<T>(Type type, IEnumerable<T> items) => type.IsArray ? items.ToArray() : items.ToList();

    /// <summary>
    /// The guide matches lazily, so that the suffixes are not swallowed by it. A count of five
    /// digits does not match and stays part of the guide's text.
    /// </summary>
    [GeneratedRegex(@"^(?<guide>.+?)( sampled (?<count>[0-9]{1,4}))?( in (?<space>parent|picture))?$")]
    private static partial Regex GuideUse();
}
