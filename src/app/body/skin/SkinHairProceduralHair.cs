namespace Anatomo.Body.Skin;

/// <summary>Draws a hair as a line through a chain of bones.</summary>
public sealed class SkinHairProceduralHair : Component
{
    /// <summary>The root. Each further link is the first child of the one before.</summary>
    public Transform hairParent = null!;

    /// <summary>A line in world space.</summary>
    public LineRenderer hairVisual = null!;

    [Transient]
    public List<Transform> hairTransforms = [];

    /// <summary>How thick a hair is as it starts to grow, against a grown one: a new hair stays fine, and thickens as it comes to its full length.</summary>
    public float newHairWidth = 0.4f;

    float _grownWidth = float.NaN;

    public void updateLineRenderer()
    {
        var points = hairVisual.Points;
        for (var i = 0; i < hairTransforms.Count; i++)
            points[i] = hairTransforms[i].Position;
        var grown = hairParent.LocalScale.X;
        if (float.IsNaN(_grownWidth))
            _grownWidth = hairVisual.WidthMultiplier;
        hairVisual.WidthMultiplier = _grownWidth * Scalar.Lerp(newHairWidth, 1f, MathF.Pow(Scalar.Clamp01(grown), 6f));
        if (grown < 1f && points.Length > 1)
            LayGrowingHair(points, grown);
    }

    /// <summary>
    /// A growing hair is pushed up from its root: it keeps the path of the grown hair, along its follicle and out through the
    /// canal, but only as far as it has grown, rather than a small copy of the whole hair that would cut across the follicle's wall.
    /// </summary>
    static void LayGrowingHair(Span<Vector3> points, float grown)
    {
        var root = points[0];
        var path = new Vector3[points.Length];
        var lengths = new float[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            path[i] = grown > 1e-4f ? root + (points[i] - root) / grown : root;
            lengths[i] = i == 0 ? 0f : lengths[i - 1] + Vector3.Distance(path[i - 1], path[i]);
        }
        var reach = lengths[^1] * MathF.Max(0f, grown);
        var segment = 1;
        for (var i = 0; i < points.Length; i++)
        {
            var along = reach * i / (points.Length - 1);
            while (segment < points.Length - 1 && lengths[segment] < along)
                segment++;
            var span = lengths[segment] - lengths[segment - 1];
            points[i] = span > 0f ? Vector3.Lerp(path[segment - 1], path[segment], (along - lengths[segment - 1]) / span) : path[segment - 1];
        }
    }

    /// <summary>Collects the chain anew, and draws it.</summary>
    public void editorUpdateLineRenderer()
    {
        hairTransforms = [hairParent];
        while (hairTransforms[^1].ChildCount > 0)
            hairTransforms.Add(hairTransforms[^1].Children[0]);
        hairVisual.PointCount = hairTransforms.Count;
        updateLineRenderer();
    }

    protected override void OnCreated() => editorUpdateLineRenderer();

    // Late, so that the line keeps up with the tweens that pull and grow the hair.
    protected override void OnLateFrame() => updateLineRenderer();
}
