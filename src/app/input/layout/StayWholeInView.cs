namespace Anatomo.Input.Layout;

/// <summary>
/// Slides the object sideways from where it was placed, no farther than keeps it whole in the view, and takes a collider's
/// offset along. A knob that is centred on a line thus stays on it until the line comes near the edge of the window.
/// </summary>
public sealed class StayWholeInView : Component
{
    /// <summary>The main camera if empty.</summary>
    public Camera? onCamera;

    /// <summary>Half the object's width, in its parent's units.</summary>
    public float radius = 0.5f;

    /// <summary>A collider of the parent's whose offset is kept on the object.</summary>
    public Collider? follower;

    float placedX;

    protected override void OnCreated() => placedX = Transform.LocalPosition.X;

    protected override void OnLateFrame()
    {
        if ((onCamera ?? Camera.Main) is not { } camera || Transform.Parent is not { } parent || parent.WorldScale.X == 0f)
            return;

        var scale = MathF.Abs(parent.WorldScale.X);
        var view = camera.ViewRect;
        var placed = parent.PointToWorld(new Vector3(placedX, 0f, 0f)).X;
        var room = MathF.Min(radius * scale, view.Width / 2f);
        var x = placedX + (Math.Clamp(placed, view.X + room, view.Max.X - room) - placed) / scale;
        Transform.LocalPosition = Transform.LocalPosition with { X = x };
        if (follower is not null)
            follower.Offset = follower.Offset with { X = x };
    }
}
