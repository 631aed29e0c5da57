namespace Anatomo.Toolkit.Physics;

/// <summary>The angles, in degrees, that the inverse-kinematics chains steer by.</summary>
static class BoneAngles
{
    /// <summary>How far a bone must turn to point the chain's end at the target. Not wrapped.</summary>
    public static float TurnToAim(Transform bone, Transform end, Transform target) =>
        QVMath.angleBetweenVectors(bone.Position, target.Position) - QVMath.angleBetweenVectors(bone.Position, end.Position);

    /// <summary>The local angle at which a bone's own x axis points at the target.</summary>
    public static float LocalAngleTo(Transform bone, Transform target) =>
        QVMath.angleOfVector((bone.Parent?.PointToLocal(target.Position) ?? target.Position) - bone.LocalPosition);
}
