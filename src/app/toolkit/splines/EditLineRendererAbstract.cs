namespace Anatomo.Toolkit.Splines;

/// <summary>Feeds the line renderer on its object with points. It redraws only when <see cref="matchPoints"/> is called.</summary>
public abstract class EditLineRendererAbstract : Component, ILoadListener
{
    /// <summary>Whether the points are written one by one or sampled from the spline.</summary>
    public EditPointsType editType = EditPointsType.Interpolation;

    /// <summary>For authoring tools; the app draws no handles.</summary>
    public float handleSize = 0.25f;

    /// <summary>The curve parameter at which the line starts.</summary>
    public float lineMinimum;

    /// <summary>The curve parameter at which the line ends; raise it to let the line grow.</summary>
    public float lineMaximum = 1f;

    /// <summary>Further lines that get the same points, such as an outline.</summary>
    public List<LineRenderer> otherLineRenderers = [];

    LineRenderer? _line;

    public enum EditPointsType
    {
        Each,
        Interpolation,
    }

    public LineRenderer line => _line ??= Owner.GetOrAddComponent<LineRenderer>();

    /// <summary>Written to the other lines too.</summary>
    public float widthMultiplier
    {
        get => line.WidthMultiplier;
        set
        {
            line.WidthMultiplier = value;
            foreach (var other in otherLineRenderers)
                other.WidthMultiplier = value;
        }
    }

    /// <summary>The points themselves, in the object's space.</summary>
    [SceneData]
    public Vector3[] linePoints { get; set; } = [];

    /// <summary>Resizing keeps the leading points and adds new ones at the origin.</summary>
    [SceneData]
    public int numberOfPoints
    {
        get => linePoints.Length;
        set
        {
            var points = linePoints;
            Array.Resize(ref points, value);
            linePoints = points;
        }
    }

    private protected abstract int ControlPointCount { get; }

    public virtual void matchPoints()
    {
        numberOfPoints = Math.Max(numberOfPoints, 2);
        for (var i = 0; editType == EditPointsType.Interpolation && i < numberOfPoints; i++)
            linePoints[i] = CurveAt(Scalar.LerpUnclamped(lineMinimum, lineMaximum, i / (numberOfPoints - 1f)));

        line.SetPoints(linePoints);
        foreach (var other in otherLineRenderers)
            other.SetPoints(linePoints);
        AnnounceEdit();
    }

    /// <summary>A line in a scene file shows from the start, with enough points to look round unless it says how many.</summary>
    void ILoadListener.OnLoaded(DataNode source, DataScope scope)
    {
        if (Get<LineRenderer>() is null)
            throw source.Error($"{GetType().Name} needs a LineRenderer on the same object.");

        if (ControlPointCount == 0)
            ResetSpline();
        if (numberOfPoints == 0)
            numberOfPoints = Math.Max(10, 5 * (ControlPointCount - 1));
        matchPoints();
    }

    private protected abstract Vector3 CurveAt(float t);

    private protected abstract void ResetSpline();

    private protected abstract void AnnounceEdit();
}
