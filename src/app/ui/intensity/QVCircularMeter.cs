namespace Anatomo.Ui.Intensity;

/// <summary>Draws part of a circle with the object's line renderer, starting on the x axis.</summary>
public sealed class QVCircularMeter : Component
{
    /// <summary>The share of the circle that is drawn, from 0 to 1.</summary>
    [SceneData]
    float _percent;

    [SceneData]
    float _radius = 1f;

    /// <summary>The number of points on the arc.</summary>
    [SceneData]
    int _resolution = 100;

    /// <summary>-1 draws clockwise.</summary>
    [SceneData]
    float _angleMultiplier = 1f;

    LineRenderer? _line;
    Vector3[] _pts = [];

    public float percent { get => _percent; set => redrawWith(ref _percent, value); }

    public float radius { get => _radius; set => redrawWith(ref _radius, value); }

    public int resolution { get => _resolution; set => redrawWith(ref _resolution, value); }

    public float angleMultiplier { get => _angleMultiplier; set => redrawWith(ref _angleMultiplier, value); }

    public void updateMeter()
    {
        _line ??= Get<LineRenderer>()!;
        if (_pts.Length != _resolution)
            _pts = new Vector3[_resolution];

        var degreesPerPoint = _percent * 360f / Math.Max(_resolution - 1, 1) * _angleMultiplier;
        for (var i = 0; i < _pts.Length; i++)
            _pts[i] = (QVMath.vectorForAngle(i * degreesPerPoint) * _radius).WithZ();
        _line.SetPoints(_pts);
    }

    protected override void OnCreated() => updateMeter();

    void redrawWith<T>(ref T setting, T value)
    {
        setting = value;
        updateMeter();
    }
}
