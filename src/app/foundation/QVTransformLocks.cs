namespace Anatomo.Foundation;

/// <summary>Pins its object's rotation after all other frame work.</summary>
public sealed class QVTransformLockRotation : Component
{
    /// <summary>The rotation that is kept.</summary>
    public Quaternion lockedRotation = Quaternion.Identity;

    /// <summary>Pins the local rotation instead of the one in the world.</summary>
    public bool localRotation;

    protected override void OnLateFrame()
    {
        if (localRotation)
            Transform.LocalRotation = lockedRotation;
        else
            Transform.Rotation = lockedRotation;
    }
}

/// <summary>Pins its object's position.</summary>
public sealed class QVTransformLockPosition : Component
{
    /// <summary>The position that is kept.</summary>
    public Vector3 lockedPosition;

    /// <summary>During the frame's ordinary work, or after it.</summary>
    public UpdateMode updateMode = UpdateMode.Late;

    /// <summary>The position is local to <see cref="localTo"/>, or else to the parent.</summary>
    public bool localPosition;

    /// <summary>Optional.</summary>
    public Transform? localTo;

    public enum UpdateMode
    {
        Normal,
        Late,
    }

    public void update()
    {
        if (!localPosition)
            Transform.Position = lockedPosition;
        else if (localTo.Exists() && localTo != Transform.Parent)
            Transform.Position = localTo.PointToWorld(lockedPosition);
        else
            Transform.LocalPosition = lockedPosition;
    }

    protected override void OnFrame()
    {
        if (updateMode == UpdateMode.Normal)
            update();
    }

    protected override void OnLateFrame()
    {
        if (updateMode == UpdateMode.Late)
            update();
    }
}
