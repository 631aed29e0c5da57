namespace Anatomo.Toolkit.Splines;

/// <summary>Carries its object along a path, over and over. Put it under the transform whose space the path uses.</summary>
public sealed class QVCurvePathFollow : Component
{
    /// <summary>The route; without one the object stays put.</summary>
    public QVCurvePath? path;

    /// <summary>Seconds a pass.</summary>
    public float duration = 5f;

    /// <summary>Trails behind the point on the path instead of sitting on it.</summary>
    public bool dampenMotion = true;

    /// <summary>How quickly it catches up, per second.</summary>
    public float dampenMix = 20f;

    float _timer;
    float _inverseDuration;
    float _t;

    public float normalizedTime() => _t;

    protected override void OnCreated() => _inverseDuration = 1f / duration;

    protected override void OnFrame()
    {
        if (duration <= 0f)
            return;

        _timer += Clock.Delta;
        while (_timer > duration)
            _timer -= duration;
        _t = _timer * _inverseDuration;
        if (!path.Exists())
            return;

        var point = path.spline.Interp(_t);
        if (dampenMotion)
            point = Vectors.Lerp(Transform.LocalPosition.XY(), point, dampenMix * Clock.Delta);
        Transform.LocalPosition = point.WithZ();
    }
}
