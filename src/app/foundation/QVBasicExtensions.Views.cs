namespace Anatomo.Foundation;

// Cameras, canvases, renderers and animators. Screen points are pixels from the lower left; viewport points run from 0 to 1.
public static partial class QVBasicExtensions
{
    /// <summary>Where the ray through the point meets the plane; the camera's position when it does not.</summary>
    public static Vector3 ScreenPointToWorld(this Camera camera, Vector2 screenPoint, Plane plane) =>
        Meet(camera.ScreenToRay(screenPoint), plane) ?? camera.Transform.Position;

    /// <inheritdoc cref="ScreenPointToWorld(Camera, Vector2, Plane)"/>
    public static Vector3 ViewPointToWorld(this Camera camera, Vector2 viewPoint, Plane plane) =>
        camera.ScreenPointToWorld(camera.ViewportToScreen(viewPoint.WithZ()).XY(), plane);

    /// <summary>The point under the screen point that is as far from the camera as the given one; that one when there is none.</summary>
    public static Vector3 ScreenPointToWorld(this Camera camera, Vector2 screenPoint, Vector3 worldPlanePt)
    {
        var normal = -camera.Transform.Forward.Normalized();
        return Meet(camera.ScreenToRay(screenPoint), new Plane(normal, -Vector3.Dot(normal, worldPlanePt))) ?? worldPlanePt;
    }

    /// <summary>The world point that the other camera shows at the same place on screen.</summary>
    public static Vector3 CameraToCameraWorld(this Camera from, Vector3 pt, Camera to) => to.ScreenToWorld(from.WorldToScreen(pt));

    /// <summary>The point of <paramref name="parent"/> that lies over a world position.</summary>
    public static Vector2 WorldToCanvasLocalPoint(this Camera from, Canvas canvas, CanvasRect parent, Vector3 worldPosition)
    {
        parent.ScreenToLocal(from.WorldToScreen(worldPosition).XY(), canvas.EventCamera, out var local);
        return local;
    }

    /// <summary>The world point, at the camera's own depth, that lies under a position on a canvas.</summary>
    public static Vector3 CanvasPositionToWorld(this Camera to, Canvas canvas, Vector3 position) =>
        to.ScreenToWorld((canvas.EventCamera?.WorldToScreen(position) ?? position).SetZ(0f));

    /// <summary>From the lower left corner to the upper right one; pixels, on an overlay canvas.</summary>
    public static Rect GetScreenCoordinates(this CanvasRect uiElement)
    {
        var corners = uiElement.WorldCorners();
        return Rect.Between(corners[0].XY(), corners[2].XY());
    }

    public static void ForceUpdateLayoutGroup(this LayoutGroup layoutGroup) => layoutGroup.Rect.LayOutNow();

    public static void SetAlpha(this Renderer self, float alpha) => self.Color = self.Color.WithAlpha(alpha);

    public static float GetAlpha(this Renderer self) => self.Color.A;

    /// <summary>0 without an animator, or when <see cref="Animator.HasParameter"/> says it has no such parameter.</summary>
    public static int ParameterHash(this Animator? animator, string? paramName) =>
        animator.Exists() && animator.HasParameter(paramName) ? Animator.Hash(paramName) : 0;

    static Vector3? Meet(Ray ray, Plane plane) => ray.Hits(plane, out var distance) && distance > 0f ? ray.PointAt(distance) : null;
}
