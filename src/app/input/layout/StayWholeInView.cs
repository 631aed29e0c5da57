namespace Anatomo.Input.Layout;

/// <summary>
/// Slides the object sideways from where it was placed, no farther than keeps it whole in the view, and takes a collider's
/// offset along. A knob that is centred on a line thus stays on it until the line comes near the edge of the window. It can rest
/// at another height on a tall screen, where what lies below it is taller, and it rises over any control it would touch there.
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

    /// <summary>Room it keeps from a control below or beside it, as a share of its width.</summary>
    public float clearance = 0.25f;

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
        y = ClearOfControls(camera, parent, x, y, radius * scale);
        Transform.LocalPosition = Transform.LocalPosition with { X = x, Y = y };
        if (follower is not null)
            follower.Offset = new Vector2(x, y);
    }

    // Rises over each control that its square, with room around it, would touch: a shelf, a button or a note that lies by the
    // window's edge too. Rising past one can bring it onto another, so it looks again, a few times at most.
    float ClearOfControls(Camera camera, Transform parent, float x, float y, float worldRadius)
    {
        for (var pass = 0; pass < 4; pass++)
        {
            var world = parent.PointToWorld(new Vector3(x, y, 0f));
            var centre = camera.WorldToScreen(world).XY();
            var half = camera.WorldToScreen(world + new Vector3(worldRadius, 0f, 0f)).X - centre.X;
            var room = half * clearance;
            var square = Rect.Between(centre - new Vector2(half + room), centre + new Vector2(half + room));
            var top = float.NegativeInfinity;
            foreach (var control in LabelObstacle.All)
            {
                if (control.control && control.Owner != Owner && control.ScreenRect is var rect && rect.Overlaps(square))
                    top = MathF.Max(top, rect.Max.Y);
            }

            if (float.IsNegativeInfinity(top))
                return y;

            var risen = camera.ScreenToWorld(new Vector2(centre.X, top + room + half));
            y = parent.PointToLocal(new Vector3(risen, world.Z)).Y;
        }

        return y;
    }
}
