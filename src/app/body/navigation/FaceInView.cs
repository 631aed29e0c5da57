using Anatomo.Input;

namespace Anatomo.Body.Navigation;

/// <summary>
/// Keeps a zoomed view from slicing the child's face. Once the view comes to rest with its top edge across the head, it glides up to
/// show the whole head where that keeps what the view was on in sight, and else down below the face, so that the child is seen with a
/// face or as a body, never with half of one. Panning and zooming themselves are left as they are: the view settles after them.
/// </summary>
public sealed class FaceInView : Component
{
    /// <summary>The view's controller; while it is off, as on the way into a close-up, the view is left alone.</summary>
    public QVPanZoomController pzController = null!;

    /// <summary>World height that the view's top edge rises to, just above the hair.</summary>
    public float headTop = 9.9f;

    /// <summary>World height where the head ends, with the plaits that hang from it: a top edge between the two cuts the face.</summary>
    public float headBottom = 5.3f;

    /// <summary>The furthest the view rises, in shares of its half-height: what was in the middle stays well inside it.</summary>
    public float reach = 0.75f;

    /// <summary>How fast it glides, as the size relaxes into its limits.</summary>
    public float rate = 8f;

    /// <summary>Speed, in world units per second, under which the view counts as at rest.</summary>
    public float restingSpeed = 0.5f;

    /// <summary>Seconds that the view must have stood still, so that it does not drift between the notches of a turning wheel.</summary>
    public float settleAfter = 0.35f;

    Vector3 _left;
    float _leftSize, _still;

    /// <summary>The top edge that the view settles to; its own when it leaves the face whole or out of sight.</summary>
    public static float settledTop(float top, float halfHeight, float headTop, float headBottom, float reach) =>
        top <= headBottom || top >= headTop ? top : headTop - top <= reach * halfHeight ? headTop : headBottom;

    protected override void OnFrame()
    {
        if (pzController.OrNull() is not { Enabled: true, panZoomCamera: { } camera } controller)
            return;

        var (position, halfHeight) = (camera.Transform.Position, camera.OrthographicSize);
        var moved = Vector3.Distance(position, _left) > 1e-3f || MathF.Abs(halfHeight - _leftSize) > 1e-3f;   // a spring's last creep counts as still
        (_left, _leftSize) = (position, halfHeight);
        _still = moved || controller.isTouched || controller.velocity.Length() > restingSpeed ? 0f : _still + Clock.Delta;
        if (_still < settleAfter)
            return;

        var top = position.Y + halfHeight;
        var gap = settledTop(top, halfHeight, headTop, headBottom, reach) - top;
        if (MathF.Abs(gap) < 1e-3f)
            return;

        var step = MathF.Abs(gap) < 0.01f ? gap : gap * Scalar.Clamp01(rate * Clock.Delta);
        camera.Transform.Position = _left = position with { Y = position.Y + step };
        controller.calculateCameraBounds();
    }
}
