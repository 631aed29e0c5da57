namespace Anatomo.Toolkit.Splines;

/// <summary>Puts every object below it that has a curve path on its own curve, all at the same parameter.</summary>
public sealed class GroupedCurvePathController : Component
{
    [SceneData]
    float _timeline = 0.5f;

    QVCurvePath[]? _paths;

    /// <summary>The shared parameter; beyond 1 the objects go past the ends of their curves.</summary>
    public float timeline
    {
        get => _timeline;
        set
        {
            _timeline = value;
            foreach (var path in paths())
                Place(path);
        }
    }

    /// <summary>Gathered at the first call, for good.</summary>
    public QVCurvePath[] paths() => _paths ??= [.. GetAllInChildren<QVCurvePath>()];

    void Place(QVCurvePath path)
    {
        if (path.relativeTo.Exists())
            path.Transform.Position = path.worldPositionInterpolate(_timeline);
        else
            path.Transform.LocalPosition = path.spline.Interp(_timeline).WithZ();
    }
}
