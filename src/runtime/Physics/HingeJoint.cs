using nkast.Aether.Physics2D.Dynamics.Joints;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Anatomo.Runtime.Physics;

/// <summary>Pins its two ends together and lets the bodies turn about the pin.</summary>
public sealed class HingeJoint : Joint
{
    /// <summary>Drives the hinge at <see cref="MotorSpeed"/>.</summary>
    public bool UseMotor;

    /// <summary>Degrees per second; positive turns this body clockwise against the other.</summary>
    public float MotorSpeed;

    /// <summary>The most the motor exerts to keep its speed.</summary>
    public float MaxMotorTorque = 10000f;

    /// <summary>How many degrees the hinge gives to each side of where it took hold; 0 is no limit.</summary>
    public float Swing;

    private protected override SolverJoint Build(SolverBody own, SolverBody other) =>
        new RevoluteJoint(own, other, default, default, useWorldCoordinates: false);

    private protected override bool Configure(SolverJoint joint, Vector2 ownAnchor, Vector2 otherAnchor)
    {
        var hinge = (RevoluteJoint)joint;
        hinge.LocalAnchorA = ownAnchor.ToSolver();
        hinge.LocalAnchorB = otherAnchor.ToSolver();
        hinge.LimitEnabled = Swing > 0f;
        hinge.SetLimits(-Swing * Scalar.DegreesToRadians, Swing * Scalar.DegreesToRadians);

        // The motor's setters wake the bodies even when nothing changes.
        var speed = MotorSpeed * Scalar.DegreesToRadians;
        if (hinge.MotorEnabled == UseMotor && hinge.MotorSpeed == speed && hinge.MaxMotorTorque == MaxMotorTorque)
            return false;

        hinge.MotorEnabled = UseMotor;
        hinge.MotorSpeed = speed;
        hinge.MaxMotorTorque = MaxMotorTorque;
        return true;
    }
}
