using nkast.Aether.Physics2D.Dynamics.Joints;
using SolverBody = nkast.Aether.Physics2D.Dynamics.Body;
using SolverJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Anatomo.Runtime.Physics;

/// <summary>Pulls or pushes its two ends toward a rest distance.</summary>
public sealed class SpringJoint : Joint
{
    /// <summary>The rest length in world units.</summary>
    public float Distance;

    /// <summary>Takes the rest length from where the ends stand when the joint takes hold.</summary>
    public bool AutoDistance;

    /// <summary>Swings per second, whatever the mass; 0 is a rigid rod.</summary>
    public float Frequency = 1f;

    /// <summary>0 swings on; 1 just stops overshooting.</summary>
    public float DampingRatio;

    private protected override SolverJoint Build(SolverBody own, SolverBody other)
    {
        if (AutoDistance)
            Distance = Vector2.Distance(WorldAnchor, WorldConnectedAnchor);
        return new DistanceJoint(own, other, default, default);
    }

    private protected override bool Configure(SolverJoint joint, Vector2 ownAnchor, Vector2 otherAnchor)
    {
        var spring = (DistanceJoint)joint;
        var hasChanged = spring.Length != Distance || spring.Frequency != Frequency;
        spring.LocalAnchorA = ownAnchor.ToSolver();
        spring.LocalAnchorB = otherAnchor.ToSolver();
        spring.Length = Distance;
        spring.Frequency = Frequency;
        spring.DampingRatio = DampingRatio;
        return hasChanged;
    }
}
