using System.Runtime.InteropServices;
using Anatomo.Runtime.Graphics.Playback;

namespace Anatomo.Runtime.Graphics;

/// <summary>Draws a round-ended line through points, its width and colour running from one end to the other.</summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector3> points = [];
    Ribbon? ribbon;

    /// <summary>The points are in the world, not in the object's own space (where the width scales with the object too).</summary>
    [SceneData]
    public bool UseWorldSpace { get; set; }

    /// <summary>Joins the last point to the first.</summary>
    [SceneData]
    public bool Loop { get; set; }

    [SceneData]
    public Color StartColor { get; set; } = Color.White;

    [SceneData]
    public Color EndColor { get; set; } = Color.White;

    [SceneData]
    public float StartWidth { get; set; } = 1f;

    [SceneData]
    public float EndWidth { get; set; } = 1f;

    /// <summary>The width from 0 (start) to 1 (end), in place of <see cref="StartWidth"/> and <see cref="EndWidth"/>.</summary>
    [SceneData]
    public Curve? WidthCurve { get; set; }

    [SceneData]
    public float WidthMultiplier { get; set; } = 1f;

    /// <summary>New points start at the origin.</summary>
    public int PointCount
    {
        get => points.Count;
        set
        {
            var before = points.Count;
            CollectionsMarshal.SetCount(points, Math.Max(0, value));
            Points[Math.Min(before, points.Count)..].Clear();
        }
    }

    /// <summary>The points themselves, to read and to write.</summary>
    public Span<Vector3> Points => CollectionsMarshal.AsSpan(points);

    public override Bounds LocalBounds => MeasurePoints();

    public override Bounds Bounds => UseWorldSpace && PointCount > 0 ? MeasurePoints() : base.Bounds;

    /// <summary>The points as scene data gives them.</summary>
    [SceneData]
    Vector3[] Positions
    {
        get => [.. points];
        set => SetPoints(value);
    }

    public void SetPoints(ReadOnlySpan<Vector3> values)
    {
        PointCount = values.Length;
        values.CopyTo(Points);
    }

    /// <summary>The width at a fraction of the line's length.</summary>
    public float WidthAt(float fraction) => WidthMultiplier
        * (WidthCurve is { Keys.Length: > 0 } ? WidthCurve.Evaluate(fraction) : Scalar.Lerp(StartWidth, EndWidth, fraction));

    protected override void Draw(DisplayList list, in Matrix3x2 localToWorld)
    {
        ribbon ??= new Ribbon();
        ribbon.Draw(list, this, UseWorldSpace ? Matrix3x2.Identity : localToWorld, Tint);
    }

    Bounds MeasurePoints()
    {
        if (points.Count == 0)
            return default;
        var bounds = new Bounds(points[0], Vector3.Zero);
        for (var i = 0; i < points.Count; i++)
        {
            var width = MathF.Abs(WidthAt(i / MathF.Max(1, points.Count - 1)));
            bounds = bounds.Including(new Bounds(points[i], new Vector3(width, width, 0)));
        }
        return bounds;
    }
}
