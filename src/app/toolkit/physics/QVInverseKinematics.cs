namespace Anatomo.Toolkit.Physics;

/// <summary>A chain of loose bones that snakes after a target at once, while its base stays where it is.</summary>
public class QVInverseKinematics : Component
{
    /// <summary>The tip first and the base last; each points along its x axis. Space them 1 apart.</summary>
    public SceneObject[] bones = [];

    /// <summary>What the tip reaches for.</summary>
    public Transform? target;

    float[] _cachedLengths = [];

    /// <summary>Turns a bone toward a point and returns where it would have to stand to touch it.</summary>
    public Vector2 reachSegment(int i, Vector2 pt)
    {
        var bone = bones[i].Transform;
        var angle = QVMath.angleBetweenVectors(bone.Position.XY(), pt);
        bone.Rotation = Rotations.AboutZ(angle);
        return pt - QVMath.vectorForAngle(angle) * _cachedLengths[i];
    }

    /// <summary>Puts bone b at the tip of bone a.</summary>
    public void positionSegment(int a, int b)
    {
        var bone = bones[a].Transform;
        bones[b].Transform.Position = (bone.Position.XY() + QVMath.vectorForAngle(bone.Angle) * _cachedLengths[a]).WithZ();
    }

    protected override void OnStarted()
    {
        _cachedLengths = new float[bones.Length];
        for (var i = 0; i < bones.Length; i++)
            _cachedLengths[i] = i + 1 < bones.Length ? Vector3.Distance(bones[i].Transform.Position, bones[i + 1].Transform.Position) : 1f;
    }

    protected override void OnFrame()
    {
        if (!target.Exists())
            return;

        var point = target.Position.XY();
        for (var i = 0; i < bones.Length; i++)
            point = reachSegment(i, point);
        for (var i = bones.Length - 1; i > 0; i--)
            positionSegment(i, i - 1);
    }
}
