namespace Anatomo.Input.Layout;

/// <summary>
/// Slides the object sideways from where it was placed, no farther than keeps it whole in the view, and takes a collider's
/// offset along. A knob that is centred on a line thus stays on it until the line comes near the edge of the window. It can rest
/// at another height on a tall screen, where what lies below it is taller.
/// </summary>
public sealed class StayWholeInView : Component
{
    /// <summary>The main camera if empty.</summary>
    public Camera? onCamera;

    /// <summary>Half the object's width, in its parent's units.</summary>
    public float radius = 0.5f;

    /// <summary>A collider of the parent's whose offset is kept on the object.</summary>
    public Collider? follower;

    /// <summary>Its height in its parent's units on a tall or square screen, unless 0.</summary>
    public float tallHeight;

    Vector2 placed;

    protected override void OnCreated() => placed = Transform.LocalPosition.XY();

    protected override void OnLateFrame()
    {
        if ((onCamera ?? Camera.Main) is not { } camera || Transform.Parent is not { } parent || parent.WorldScale.X == 0f)
            return;

        var scale = MathF.Abs(parent.WorldScale.X);
        var view = camera.ViewRect;
        var placedInWorld = parent.PointToWorld(new Vector3(placed.X, 0f, 0f)).X;
        var room = MathF.Min(radius * scale, view.Width / 2f);
        var x = placed.X + (Math.Clamp(placedInWorld, view.X + room, view.Max.X - room) - placedInWorld) / scale;
        var y = tallHeight != 0f && !QVOrientationChangeNotifier.isLandscape() ? tallHeight : placed.Y;
        Transform.LocalPosition = Transform.LocalPosition with { X = x, Y = y };
        if (follower is not null)
            follower.Offset = new Vector2(x, y);
    }
}
