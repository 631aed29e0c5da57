namespace Anatomo.Toolkit.Splines;

/// <summary>Stretches its picture between two objects, once at creation and again at each <see cref="calculate"/>.</summary>
public sealed class SimpleLine : Component
{
    /// <summary>The two ends.</summary>
    public Transform pointA = null!, pointB = null!;

    Vector3 _cachedSize;

    public static Vector3 calculateSize(SceneObject? obj) => ArtworkSize.Of(obj) ?? Vector3.Zero;

    public void updateSize() => _cachedSize = calculateSize(Owner);

    public void calculate()
    {
        var (a, b) = (pointA.Position, pointB.Position);
        Transform.Rotation = Rotations.AboutZ(QVMath.angleOfVector(b - a));
        Transform.Position = (a + b) / 2f;
        if (_cachedSize.X != 0f)
            Transform.LocalScale = Transform.LocalScale with { X = Vector3.Distance(a, b) / _cachedSize.X };
    }

    protected override void OnCreated()
    {
        updateSize();
        calculate();
    }
}
