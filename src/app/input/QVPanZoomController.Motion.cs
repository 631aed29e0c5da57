namespace Anatomo.Input;

public partial class QVPanZoomController
{
    const float TurnaroundBraking = 8f;
    const float StandstillSpeed = 0.5f;

    Vector2 _actualVelocity;

    // The finger's movement since the last frame, in world units.
    Vector2 _velocity;

    /// <summary>World units per second.</summary>
    public Vector2 velocity { get => _actualVelocity; set => _actualVelocity = value; }

    public void zeroVelocity() => _actualVelocity = _velocity = Vector2.Zero;

    public void cancelBounce() => _actualVelocity = Vector2.Zero;

    /// <summary>Moves the camera. While a finger is down, steps past the bounds shrink like the stretch of a rubber band.</summary>
    public void addToPosition(Vector3 add)
    {
        add = new(allowHorizontalPan ? add.X : 0f, allowVerticalPan ? add.Y : 0f, add.Z);
        if (add.LengthSquared() < 1e-10f)
            return;

        var from = panZoomCamera.Transform.Position;
        panZoomCamera.Transform.Position = _touches.Count == 0
            ? from + add
            : new(stretch(0, from.X, add.X), stretch(1, from.Y, add.Y), from.Z + add.Z);
        calculateCameraBounds();
        ControllerPanned?.Invoke(this);
    }

    public void addToPosition(Vector3 add, float dt, bool bounce)
    {
        addToPosition(add * dt);
        if (bounce)
            this.bounce(dt);
    }

    public void constrainBounds(bool includeBounce)
    {
        if (!respectBounds)
            return;

        panZoomCamera.Transform.Position = processToValidPosition(panZoomCamera.Transform.Position, includeBounce);
        calculateCameraBounds();
    }

    /// <summary>The nearest position at which the view lies within the bounds; their middle on an axis where it cannot.</summary>
    public Vector3 processToValidPosition(Vector3 pos, bool includeBounce)
    {
        var allowed = bounds.Extents.XY() + (includeBounce ? boundsBounceBy : Vector2.Zero);
        var leeway = Vector2.Max(allowed - halfView, Vector2.Zero);
        return Vector2.Clamp(pos.XY(), bounds.Center.XY() - leeway, bounds.Center.XY() + leeway).WithZ(pos.Z);
    }

    public void zoomToOrthoSize(float orthoSize, Vector2 screenTouchCenter) =>
        zoomToOrthoSize(orthoSize, screenTouchCenter, screenTouchCenter);

    /// <summary>Sets the size, and brings what was under the old screen point under the new one.</summary>
    public void zoomToOrthoSize(float orthoSize, Vector2 screenTouchCenter, Vector2 oldScreenTouchCenter)
    {
        var held = panZoomCamera.ScreenToWorld(oldScreenTouchCenter);
        panZoomCamera.OrthographicSize = orthoSize;
        if (centerOnTouch)
            panZoomCamera.Transform.Position += (held - panZoomCamera.ScreenToWorld(screenTouchCenter)).WithZ();
    }

    public void zoomOutCompletely(float percentage) => panZoomCamera.OrthographicSize = maximumOrthoSize * percentage;

    /// <summary>Wire a wheel handler to this.</summary>
    public void zoomScroll(Vector2 screenPosition, float scroll)
    {
        if (controlZooming)
            zoomToOrthoSize(limitSize(panZoomCamera.OrthographicSize - Scalar.Sign(scroll) * wheelUnits), screenPosition);
    }

    protected override void OnFrame()
    {
        if (muteTouches)
            return;

        var dt = Clock.Delta;
        _actualVelocity *= 1f - Scalar.Clamp01(dt * stoppingSpeed);
        addToPosition((_actualVelocity * dt).WithZ());

        // The last step of a flick comes in the frame of the release. Left over, it would jolt the view at the next press.
        if (_touches.Count > 0 || _velocity != Vector2.Zero)
            followFinger(dt);
        if (_touches.Count == 0)
            bounce(dt);
        constrainBounds(includeBounce: true);
    }

    static int heading(float speed) => speed > StandstillSpeed ? 1 : speed < -StandstillSpeed ? -1 : 0;

    float limitSize(float size) => Scalar.Clamp(size, minimumOrthoSize - orthoBounceMinBy, maximumOrthoSize + orthoBounceMaxBy);

    void followFinger(float dt)
    {
        if (heading(_velocity.X) != heading(_actualVelocity.X) || heading(_velocity.Y) != heading(_actualVelocity.Y))
            _actualVelocity *= 1f - Scalar.Clamp01(TurnaroundBraking * dt);
        _actualVelocity += _velocity * accelerateFactor;
        _velocity = Vector2.Zero;
    }

    float stretch(int axis, float position, float step)
    {
        var (low, high, target) = (bounds.Min[axis], bounds.Max[axis], position + step);
        var anchor = target > high ? high : target < low ? low : position;
        var distance = target - anchor;
        var overshoot = distance < 0f ? low - (target - halfView[axis]) : target + halfView[axis] - high;
        if (boundsBounceBy[axis] != 0f && overshoot > 0f)
            distance *= 1f - MathF.Min(MathF.Abs(overshoot / boundsBounceBy[axis]), 1f);
        return anchor + distance;
    }

    void bounce(float dt)
    {
        if (!respectBounds)
            return;

        addToPosition(new Vector3(springBack(0, dt), springBack(1, dt), 0f) * dt);
        var size = panZoomCamera.OrthographicSize;
        var limit = size > maximumOrthoSize ? maximumOrthoSize : MathF.Max(size, minimumOrthoSize);
        panZoomCamera.OrthographicSize = Scalar.Lerp(size, limit, zoomBounce * dt);
    }

    /// <summary>Changes the speed along an axis on which the view sticks out at one side only, and returns the push.</summary>
    float springBack(int axis, float dt)
    {
        var middle = panZoomCamera.Transform.Position[axis];
        var pastHigh = middle + halfView[axis] - bounds.Max[axis];
        var pastLow = middle - halfView[axis] - bounds.Min[axis];
        var past = pastHigh > 0f && pastLow > 0f ? pastHigh : pastHigh < 0f && pastLow < 0f ? pastLow : 0f;
        if (past == 0f)
            return 0f;

        var isSpent = MathF.Abs(past) > boundsBounceBy[axis] && _actualVelocity[axis] * past > 0f;
        var damping = isSpent ? 0f : 1f - dampenVelocityOnBounce * dt;
        var push = -past * elasticityStiffness;
        _actualVelocity[axis] = _actualVelocity[axis] * damping + push * bounciness;
        return push;
    }
}
