/*
 * Records the settings of the object's spring joint once, in OnStarted, and uses them in OnEnabled
 * to build a new joint when the old one is gone. The object can thus break its spring, be
 * disabled, and come back with an equal one. An object that had no spring at its start is never
 * given one.
 */
namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Gives a reused object its spring back, if that broke in its last life.</summary>
public sealed class SpringJoint2DUnbreakOnEnable : Component
{
    Vector2 _connectedAnchor, _anchor;
    RigidBody? _connectedBody;
    float _breakForce, _distance, _frequency, _dampingRatio;
    bool _enableCollision;
    bool _isRecorded;

    protected override void OnStarted()
    {
        if (Get<SpringJoint>() is not { } spring)
            return;

        (_connectedBody, _connectedAnchor, _anchor) = (spring.ConnectedBody, spring.ConnectedAnchor, spring.Anchor);
        (_distance, _frequency, _dampingRatio) = (spring.Distance, spring.Frequency, spring.DampingRatio);
        (_breakForce, _enableCollision) = (spring.BreakForce, spring.CollideConnected);
        _isRecorded = true;
    }

    protected override void OnEnabled()
    {
        if (!_isRecorded || Get<SpringJoint>().Exists())
            return;

        // The automatic anchor and distance are switched off first, so that the recorded values
        // hold instead of computed ones.
        var spring = Owner.Add<SpringJoint>();
        (spring.AutoConnectedAnchor, spring.AutoDistance) = (false, false);
        (spring.ConnectedBody, spring.ConnectedAnchor, spring.Anchor) = (_connectedBody, _connectedAnchor, _anchor);
        (spring.Distance, spring.Frequency, spring.DampingRatio) = (_distance, _frequency, _dampingRatio);
        (spring.BreakForce, spring.CollideConnected) = (_breakForce, _enableCollision);
        Log.Info("Joint Restored");
    }
}
