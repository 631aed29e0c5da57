namespace Anatomo.Toolkit.Physics;

/// <summary>Reaches for a target with a chain of bodies, by setting the motor speeds of their hinges.</summary>
public class InverseKinematicsPhysics2D : IKChainAbstract<InverseKinematicsPhysics2D.IKBoneInfo>
{
    // Nothing moves before the next physics step, so further iterations would only set the same speeds again.
    protected override void OnFrame()
    {
        if (!target.Exists() || !end.Exists())
            return;

        foreach (var info in bones)
            info.hinge.MotorSpeed = -info.speed * TurnOf(info.bone);
    }

    public class IKBoneInfo
    {
        /// <summary>Has its origin at the hinge.</summary>
        public Transform bone = null!;

        /// <summary>Holds the bone to the one before; switch its motor on.</summary>
        public HingeJoint hinge = null!;

        /// <summary>Degrees per second for each degree that is left to turn.</summary>
        public float speed = 3f;
    }
}
