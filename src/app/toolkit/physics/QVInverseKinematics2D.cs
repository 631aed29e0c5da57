namespace Anatomo.Toolkit.Physics;

/// <summary>Bends a chain of nested bones toward a target, each bone more slowly than the one nearer the tip.</summary>
public class QVInverseKinematics2D : Component
{
    /// <summary>The rate per second at which the bone at the tip turns.</summary>
    public float speed = 3f;

    /// <summary>The factor on that rate from each bone to the next.</summary>
    public float speedDegradeFactor = 1f;

    /// <summary>Degrees to each side for bones without a limit of their own. 360 switches all limits off.</summary>
    public float angleSpanLimit = 30f;

    /// <summary>The direction in which the bones point when they are not turned.</summary>
    public float initialBoneAngle;

    /// <summary>The rate per second at which the bone at the tip straightens toward a far target.</summary>
    public float lengtheningSpeed = 0.5f;

    /// <summary>The squared distance from end to target at which straightening is at its fastest.</summary>
    public float lengtheningFactorDistance = 10f;

    /// <summary>The distance from end to target at which straightening begins.</summary>
    public float lengtheningTriggerThreshold = 0.2f;

    /// <summary>The factor on the straightening rate from each bone to the next.</summary>
    public float lengtheningSpeedDegradeFactor = 0.9f;

    /// <summary>The chain, root first. It is reversed at the start.</summary>
    public SceneObject[] bones = [];

    /// <summary>Each bone's limit, root first. It is reversed at the start.</summary>
    public float[] angleSpanLimits = [];

    /// <summary>The middle of each bone's range, tip first.</summary>
    public float[] angleLimitCenters = [];

    /// <summary>The tip of the chain.</summary>
    public SceneObject? end;

    /// <summary>What the tip reaches for.</summary>
    public SceneObject? target;

    public void manualUpdate(float dt)
    {
        if (!target.Exists() || !end.Exists())
            return;

        var turnRate = speed;
        var squaredDistance = Vector3.DistanceSquared(end.Transform.Position, target.Transform.Position);
        var straightenRate = lengtheningSpeed * LengtheningShare(squaredDistance);
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i].Transform;
            var current = bone.LocalAngle;
            var aimed = current + BoneAngles.TurnToAim(bone, end.Transform, target.Transform);
            var angle = QVMath.dampenAngleTowards(current, aimed, dt, turnRate);
            var straight = BoneAngles.LocalAngleTo(bone, target.Transform) - initialBoneAngle;
            angle = QVMath.dampenAngleTowards(angle, straight, dt, straightenRate);
            applyRotation(bones[i], clampAngle(angle, i), i);
            turnRate *= speedDegradeFactor;
            straightenRate *= lengtheningSpeedDegradeFactor;
        }
    }

    public float getAngleLimitForIndex(int index) => index >= 0 && index < angleSpanLimits.Length ? angleSpanLimits[index] : angleSpanLimit;

    public float getCenterAngleForIndex(int index) => index >= 0 && index < angleLimitCenters.Length ? angleLimitCenters[index] : 0f;

    public float clampAngle(float angle, int index) =>
        angleSpanLimit >= 360f ? angle : QVMath.clampAngle(angle, getCenterAngleForIndex(index), getAngleLimitForIndex(index));

    public virtual void applyRotation(SceneObject obj, float angle, int index) => obj.Transform.LocalRotation = Rotations.AboutZ(angle);

    protected override void OnStarted()
    {
        Array.Reverse(bones);
        Array.Reverse(angleSpanLimits);
    }

    protected override void OnFrame() => manualUpdate(Clock.Delta);

    float LengtheningShare(float squaredDistance) =>
        lengtheningSpeed > 0.0001f && squaredDistance > lengtheningTriggerThreshold * lengtheningTriggerThreshold
            ? Scalar.Clamp01(squaredDistance / lengtheningFactorDistance)
            : 0f;
}
