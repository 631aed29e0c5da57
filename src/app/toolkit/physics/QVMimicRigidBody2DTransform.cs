namespace Anatomo.Toolkit.Physics;

/// <summary>Gives a picture the local placement of a physics body that lives elsewhere in the tree.</summary>
public class QVMimicRigidBody2DTransform : Component
{
    /// <summary>The body to copy.</summary>
    public RigidBody body = null!;

    /// <summary>While its local x scale is negative, the copy turns the other way.</summary>
    public Transform monitorTransform = null!;

    /// <summary>Jumps to the body's place in the world; wire it to whatever is about to mirror the picture.</summary>
    public void aboutToFlip()
    {
        Transform.Rotation = body.Transform.Rotation;
        Transform.Position = body.Transform.Position;
    }

    protected override void OnLateFrame()
    {
        var angle = body.Transform.Angle;
        Transform.LocalEuler = body.Transform.LocalEuler with { Z = monitorTransform.LocalScale.X < 0f ? -angle : angle };
        Transform.LocalPosition = body.Transform.LocalPosition;
    }
}
