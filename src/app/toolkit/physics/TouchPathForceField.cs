namespace Anatomo.Toolkit.Physics;

/// <summary>A finger leaves a short-lived current behind it that carries bodies along. Needs a pan gesture.</summary>
public class TouchPathForceField : Component
{
    /// <summary>The length of each field along the path.</summary>
    public float width = 1f;

    /// <summary>The breadth of each field across the path.</summary>
    public float height = 1f;

    /// <summary>The distance from field to field, in multiples of <see cref="width"/>.</summary>
    public float spacing = 1f;

    /// <summary>How hard each field pushes.</summary>
    public float force = 4f;

    /// <summary>The most fields at one time; the oldest is taken up for the next.</summary>
    public int queueSize = 10;

    /// <summary>Seconds that a field lasts.</summary>
    public float lifetime = 3f;

    SceneObject[] _forceFields = [];
    int _iterator;
    Vector2 _lastPt;

    protected override void OnCreated() => _forceFields = [.. Enumerable.Range(0, Math.Max(queueSize, 0)).Select(_ => MakeField())];

    void OnPanStart(PanGesture gesture) => _lastPt = gesture.WorldCenter.XY();

    void OnPan(PanGesture gesture)
    {
        var step = spacing * width;
        if (_forceFields.Length == 0 || step <= 0f)
            return;

        var finger = gesture.WorldCenter.XY();
        while (Vector2.DistanceSquared(finger, _lastPt) > step * step)
        {
            var direction = Vector2.Normalize(finger - _lastPt);
            _lastPt += direction * step;
            Lay(_forceFields[_iterator], direction);
            _iterator = (_iterator + 1) % _forceFields.Length;
        }
    }

    void Lay(SceneObject forceField, Vector2 direction)
    {
        forceField.Transform.Position = _lastPt.WithZ();
        forceField.Transform.Rotation = Rotations.AboutZ(QVMath.angleOfVector(direction));
        forceField.SetActive(true);
        Tweens.Kill(forceField);
        Tweens.After(lifetime, () => forceField.SetActive(false)).OwnedBy(forceField);
    }

    SceneObject MakeField()
    {
        var forceField = new SceneObject("force field", Transform) { ActiveSelf = false };
        forceField.Add<RigidBody>().Kind = BodyKind.Static;
        forceField.Add<AreaEffector>().Magnitude = force;
        var area = forceField.Add<BoxCollider>();
        area.Size = new Vector2(width, height);
        area.IsTrigger = true;
        return forceField;
    }
}
