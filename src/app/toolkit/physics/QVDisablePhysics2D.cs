/*
 * Stops or restarts physics parts and scripts on an object, and on its children where asked. No
 * state is kept: a call looks the components up afresh and changes those it finds, so later
 * additions are untouched. Joints, bodies and colliders can also be destroyed, which no later call
 * here can undo.
 */
namespace Anatomo.Toolkit.Physics;

/// <summary>Switches physics off and on over an object and its children.</summary>
public static class QVDisablePhysics2D
{
    /// <summary>Reaches inactive children too.</summary>
    public static void DisableRigidBody(SceneObject target, bool includeChildren, bool destroy)
    {
        // Joints go before bodies, so that no enabled joint still links a body when it is put to
        // sleep and made static.
        foreach (var joint in AllOf<Joint>(target, includeChildren))
        {
            if (destroy)
                joint.Destroy();
            else
                joint.Enabled = false;
        }
        foreach (var body in AllOf<RigidBody>(target, includeChildren))
        {
            if (destroy)
                body.Destroy();
            else
                Disable(body);
        }
    }

    /// <summary>
    /// The former kind is not remembered; setRigidBodyKinematicOnChildren with false makes the body
    /// dynamic, whatever it was before.
    /// </summary>
    public static void Disable(RigidBody body)
    {
        body.Sleep();
        body.Kind = BodyKind.Static;
    }

    /// <summary>Reaches inactive children too.</summary>
    public static void SetColliderEnabled(SceneObject target, bool enabled, bool includeChildren, bool destroy)
    {
        foreach (var collider in AllOf<Collider>(target, includeChildren))
        {
            // Destroying wins: enabled is then ignored, even when true.
            if (destroy)
                collider.Destroy();
            else
                collider.Enabled = enabled;
        }
    }

    public static void setEnableCollisionsAmongChildren(SceneObject target, bool enabled)
    {
        // Three colliders make nine Ignore calls, since a pair comes up from both sides and a
        // collider also meets itself.
        foreach (var collider in target.GetAllInChildren<Collider>())
            setEnableCollisionsInChildrenAgainst(target, collider, enabled);
    }

    public static void setEnableCollisionsInChildrenAgainst(SceneObject target, Collider collider, bool enabled)
    {
        foreach (var other in target.GetAllInChildren<Collider>())
            collider.Ignore(other, !enabled);
    }

    public static void setColliderTriggerOnChildren(SceneObject target, bool isTrigger)
    {
        foreach (var collider in target.GetAllInChildren<Collider>())
            collider.IsTrigger = isTrigger;
    }

    /// <summary>Despite its name, this switches between static and dynamic.</summary>
    public static void setRigidBodyKinematicOnChildren(SceneObject target, bool isKinematic)
    {
        foreach (var body in target.GetAllInChildren<RigidBody>())
            body.Kind = isKinematic ? BodyKind.Static : BodyKind.Dynamic;
    }

    public static void DisableScript<T>(SceneObject Target, bool IncludeChildren) where T : Component
    {
        // With children, every T found is switched off; without, only the single one that Get
        // returns, and finding none is fine.
        if (IncludeChildren)
            Target.GetAllInChildren<T>(includeInactive: true).ForEach(script => script.Enabled = false);
        else
            Target.Get<T>()?.Enabled = false;
    }

    static List<T> AllOf<T>(SceneObject target, bool includeChildren) where T : Component =>
        includeChildren ? target.GetAllInChildren<T>(includeInactive: true) : target.GetAll<T>();
}
