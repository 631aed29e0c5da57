namespace Anatomo.Toolkit.Physics;

/// <summary>Bends a chain of nested bones, tip first, so that its end reaches for a target.</summary>
public class QVAdvancedInverseKinematics2D : IKChainAbstract<QVAdvancedInverseKinematics2D.IKBoneInfo>
{
    /// <summary>Also turns each bone straight at a target that is out of reach.</summary>
    public bool lengtheningEnabled;

    /// <summary>The distance from end to target beyond which it counts as out of reach.</summary>
    public float lengtheningTriggerThreshold = 0.2f;

    /// <summary>One pass over the chain.</summary>
    public void update(float dt)
    {
        if (!target.Exists() || !end.Exists())
            return;

        var lengthen = lengtheningEnabled
            && Vector3.DistanceSquared(end.Position, target.Position) > lengtheningTriggerThreshold * lengtheningTriggerThreshold;
        for (var i = bones.Count - 1; i >= 0; i--)
        {
            var info = bones[i];
            var current = info.bone.LocalAngle;
            var angle = QVMath.dampenAngleTowards(current, current + TurnOf(info.bone), dt, info.speed);
            if (lengthen)
            {
                var straight = BoneAngles.LocalAngleTo(info.bone, target) - info.maximumLengthBoneAngle;
                angle = QVMath.dampenAngleTowards(angle, straight, dt, info.lengtheningSpeed);
            }
            applyRotation(info, clampAngle(angle, info));
        }
    }

    public float clampAngle(float angle, IKBoneInfo info) =>
        info.angleSpanLimit >= 360f ? angle : QVMath.clampAngle(angle, info.angleSpanCenter, info.angleSpanLimit);

    public virtual void applyRotation(IKBoneInfo obj, float angle) => obj.bone.LocalRotation = Rotations.AboutZ(angle);

    protected override void OnFrame()
    {
        var passes = Math.Max(iterations, 1);
        for (var i = 0; i < passes; i++)
            update(Clock.Delta / passes);
    }

    public class IKBoneInfo
    {
        /// <summary>Turns about its own origin.</summary>
        public Transform bone = null!;

        /// <summary>The rate per second at which it turns.</summary>
        public float speed = 3f;

        /// <summary>Degrees to each side of the centre; 360 is no limit.</summary>
        public float angleSpanLimit = 360f;

        /// <summary>The local angle in the middle of its range.</summary>
        public float angleSpanCenter;

        /// <summary>The direction in which the bone's picture points when it is not turned; 90 for one drawn upward.</summary>
        public float maximumLengthBoneAngle;

        /// <summary>The rate per second at which it straightens.</summary>
        public float lengtheningSpeed = 0.5f;

        public IKBoneInfo()
        {
        }

        public IKBoneInfo(
            Transform bone, float speed, float angleSpanLimit, float angleSpanCenter, float maximumLengthBoneAngle, float lengtheningSpeed)
        {
            this.bone = bone;
            this.speed = speed;
            this.angleSpanLimit = angleSpanLimit;
            this.angleSpanCenter = angleSpanCenter;
            this.maximumLengthBoneAngle = maximumLengthBoneAngle;
            this.lengtheningSpeed = lengtheningSpeed;
        }
    }
}

/// <summary>Marks a chain that an authoring tool may pose while the app is not playing. In the running app it does nothing.</summary>
public class QVAdvancedIKRunInEditMode : Component
{
    /// <summary>The chain to pose.</summary>
    public QVAdvancedInverseKinematics2D? aik;
}
