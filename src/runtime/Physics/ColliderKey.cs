/*
 * Turns collider data into components on the scope's owner. Apply checks each entry and finds its
 * one form, AddForm reads the source and adds the components, and Apply then sets trigger, offset
 * and material on each. Box and circle reduce their source to a rectangle in ReadBox, while the
 * other forms take point lists from ReadLines. Both readers tell a guide, the object's own art and
 * plain numbers apart by the text.
 */
using nkast.Aether.Physics2D.Common.ConvexHull;

namespace Anatomo.Runtime.Physics;

/// <summary>The <c>collider:</c> key: one form or a list of them, from numbers, from a guide or from the object's own art.</summary>
sealed class ColliderKey : IObjectKey
{
    const string OwnArt = "art";

    /// <summary>
    /// Feeds the allowed keys, the check for one form and its error text. AddForm's last arm takes
    /// every name the others leave, so a new form needs its own arm there.
    /// </summary>
    static readonly string[] Forms = ["box", "circle", "outline", "hull", "edge"];

    public string Key => "collider";

    public void Apply(SceneObject target, DataNode value, DataScope scope)
    {
        foreach (var node in value.OneOrMany)
        {
            node.Allow([.. Forms, "trigger", "offset", "material", "padding"]);
            if (node.Entries.Where(entry => Forms.Contains(entry.Key)).ToList() is not [var (form, source)])
                throw node.Error($"A collider needs exactly one of {string.Join(", ", Forms)}.");
            if (node["padding"] is { } misplaced && form is not ("box" or "circle"))
                throw misplaced.Error("Only a box or a circle has padding.");

            // Outline and edge forms come from a deferred query: each collider is added as this
            // loop asks for it, so walking the sequence twice would add them twice.
            foreach (var collider in AddForm(form, source, node["padding"]?.AsFloat() ?? 0f, scope))
            {
                collider.IsTrigger = node["trigger"]?.AsBool() ?? false;
                // Added, not assigned, because a box or circle already sits at its rectangle's
                // centre: a centre of (1, 0) with an offset of (0, 2) gives (1, 2).
                collider.Offset += node["offset"] is { } offset ? scope.Read<Vector2>(offset) : Vector2.Zero;
                collider.Material = node["material"] is { } material ? scope.Read<PhysicsMaterial>(material) : null;
            }
        }
    }

    static IEnumerable<Collider> AddForm(string form, DataNode source, float padding, DataScope scope)
    {
        var target = scope.Owner!;
        return form switch
        {
            "box" => [AddBox(target, ReadBox(source, scope, sizePerNumber: 1f), padding)],
            "circle" => [AddCircle(target, ReadBox(source, scope, sizePerNumber: 2f), padding)],
            "hull" => [AddPolygon(target, Hull(ReadLines(source, scope).SelectMany(line => line)))],
            "outline" => Outermost(ReadLines(source, scope)).Select(line => AddPolygon(target, line)),
            _ => ReadLines(source, scope).Select(line => target.Add<EdgeCollider>(edge => edge.Points = line)),
        };
    }

    /// <summary>
    /// Padding counts on both sides, so 0.1 turns a width of 2 into 2.2.
    /// </summary>
    static Collider AddBox(SceneObject target, Rect box, float padding) =>
        target.Add<BoxCollider>(collider => (collider.Offset, collider.Size) = (box.Center, box.Size + new Vector2(2f * padding)));

    /// <summary>
    /// A quarter of width plus height is the mean of the two half extents: 4 by 2 gives a radius of
    /// 1.5 before padding.
    /// </summary>
    static Collider AddCircle(SceneObject target, Rect box, float padding) => target.Add<CircleCollider>(collider =>
        (collider.Offset, collider.Radius) = (box.Center, (box.Width + box.Height) / 4f + padding));

    static Collider AddPolygon(SceneObject target, Vector2[] points) => target.Add<PolygonCollider>(polygon => polygon.Points = points);

    static bool IsGuide(DataNode source) => source.Text.Contains('#');

    static Rect ReadBox(DataNode source, DataScope scope, float sizePerNumber)
    {
        if (IsGuide(source))
            return scope.Read<Rect>(source);
        if (source.Text == OwnArt && RendererOf(source, scope).LocalBounds is var bounds)
            return new Rect(bounds.Min.XY(), bounds.Size.XY());

        // A circle's number is a radius, hence its factor of 2: (0.5, 0.5) becomes a 1 by 1
        // rectangle, from which AddCircle gets 0.5 back.
        var size = scope.Read<Vector2>(source) * sizePerNumber;
        return new Rect(-size / 2f, size);
    }

    /// <summary>One list of local points for each contour. A closed contour ends where it began.</summary>
    static List<Vector2[]> ReadLines(DataNode source, DataScope scope)
    {
        if (source.Text == OwnArt)
            return [.. ArtOf(source, scope).TraceSilhouette().Select(Close)];
        if (!IsGuide(source))
            return [scope.Read<Vector2[]>(source)];

        // Words after the guide's name, such as "sampled 20", are understood only for its first contour.
        var hasWords = source.Text.Contains(' ');
        var guide = scope.Read<Guide>(source with { Text = source.Text.Split(' ')[0] });
        IEnumerable<Vector2[]> lines = hasWords
            ? [scope.Read<Vector2[]>(source)]
            : guide.Outlines.Select(line => Array.ConvertAll(line, point => point - scope.PictureOrigin));
        return [.. guide.IsClosed ? lines.Select(Close) : lines];
    }

    /// <summary>
    /// Repeats the first point for edges, which would otherwise stay open. On a polygon it only
    /// adds a side of no length. An empty line throws.
    /// </summary>
    static Vector2[] Close(Vector2[] line) => [.. line, line[0]];

    static Renderer RendererOf(DataNode source, DataScope scope) =>
        scope.Owner!.Get<Renderer>() ?? throw source.Error("A collider can fit art only on an object with art, mesh or sprite.");

    static VectorArt ArtOf(DataNode source, DataScope scope) => RendererOf(source, scope) switch
    {
        VectorRenderer { Art: { } art } => art,
        MeshRenderer { SharedMesh.Art: { } art } => art,
        SpriteRenderer { Sprite.Art: { } art } => art,
        _ => throw source.Error("Only vector art has an outline; use a box or a circle."),
    };

    /// <summary>Leaves out holes and whatever lies in them.</summary>
    static List<Vector2[]> Outermost(List<Vector2[]> lines)
    {
        var areas = lines.ConvertAll(line =>
        {
            var area = new Footprint();
            area.Set(line, Matrix3x2.Identity, filled: true);
            return area;
        });
        // A contour goes only if all its points lie strictly inside one other contour; a point on
        // that contour's rim has depth 0 and keeps it.
        return [.. lines.Where((line, i) => !areas.Exists(other => other != areas[i] && line.All(point => other.DepthAt(point) > 0f)))];
    }

    /// <summary>The convex wrapping, less its flattest corners, so that the solver needs only one shape for it.</summary>
    static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        // The library overruns its buffer when every point is a corner, so it is given one from the inside too.
        var all = points.Distinct().ToList();
        all.Add(all.Aggregate(Vector2.Add) / all.Count);
        var corners = ChainHull.GetConvexHull([.. all.Select(SolverMath.ToSolver)]);
        // One corner goes at a time, since each removal changes the bulge of its neighbours.
        while (corners.Count > SolidForm.MostCorners)
            corners.RemoveAt(Enumerable.Range(0, corners.Count).MinBy(Bulge));
        return [.. corners.Select(SolverMath.ToVector)];

        // Twice the area of the triangle that a corner makes with its neighbours, thus a measure
        // of what its removal costs: the middle one of (0, 0), (1, 0.1), (2, 0) gives 0.2.
        float Bulge(int i) => MathF.Abs(
            Footprint.Cross((corners[i] - corners.PreviousVertex(i)).ToVector(), (corners.NextVertex(i) - corners[i]).ToVector()));
    }
}
