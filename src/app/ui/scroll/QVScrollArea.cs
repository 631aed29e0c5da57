namespace Anatomo.Ui.Scroll;

/// <summary>A window through which a larger object is dragged. It coasts, stretches past its edges, springs back and can snap.</summary>
public partial class QVScrollArea : Component
{
    const float StillSpeed = 0.5f;
    const float TurnAroundDamping = 8f;
    const float LeastSnapSpeedSquared = 0.0001f;
    const float HardPullSquared = 0.1f;

    /// <summary>What moves; this object if empty.</summary>
    public Transform content = null!;

    /// <summary>The window, in the space of the content's parent.</summary>
    public Rect viewBounds;

    /// <summary>How far the content's edge can be pulled into the window. An axis of 0 does not stretch.</summary>
    public Vector2 viewBoundsBounceBy;

    /// <summary>The content's extent, in its own space.</summary>
    public Rect bounds;

    /// <summary>The axes along which pans and snaps move the content.</summary>
    public bool horizontalScroll = true, verticalScroll = true;

    /// <summary>The share of the way back into bounds that is covered per second.</summary>
    public float elasticityStiffness = 0.85f;

    /// <summary>The share of the spring's force that is added to the velocity each frame.</summary>
    public float bounciness = 0.25f;

    /// <summary>The share of the velocity that is lost per second while out of bounds.</summary>
    public float dampenVelocityOnBounce = 0.95f;

    /// <summary>The share of the velocity that is lost per second while coasting.</summary>
    public float inverseInertia = 0.5f;

    /// <summary>Coasting ends below this speed. The area only snaps as it comes to rest when this is above 0.01.</summary>
    public float applyInertiaThreshold = 0.005f;

    /// <summary>The weight of each frame's pan in the velocity.</summary>
    public float accelerateFactor = 1f;

    /// <summary>A gesture shorter than this many seconds is a flick, and its movement counts again.</summary>
    public float flickMaximumDuration = 0.3f;

    /// <summary>The weight with which it counts again.</summary>
    public float flickAccelerateFactor = 1f;

    protected bool _dragging;
    Vector3 _velocity;
    Vector3 _actualVelocity;
    Vector3 _flickVelocity;
    float _dragTimer;

    internal void resizeView(Vector2 size) => viewBounds = new(viewBounds.Min, size);

    internal void growBoundsToView() => bounds = new(bounds.Min, Vector2.Max(bounds.Size, viewBounds.Size));

    protected void fitCollider(BoxCollider? box)
    {
        box?.Offset = bounds.Center;
        box?.Size = bounds.Size;
    }

    /// <summary>Moves the content, after the axis locks and the rubber band, and answers how far it went.</summary>
    protected Vector3 addToLocalPosition(Vector3 add)
    {
        add = onScrollingAxes(add);
        for (var axis = 0; _dragging && axis < 2; axis++)
            add[axis] *= rubberBand(axis, add[axis]);
        content.LocalPosition += add;
        return add;
    }

    protected override void OnCreated() => content ??= Transform;

    protected override void OnStarted()
    {
        if (snapOnStart)
            snapToClosest();
    }

    protected virtual void OnPress(PressGesture? gesture)
    {
        if (Enabled)
        {
            _dragTimer = 0f;
            _dragging = true;
            _flickVelocity = Vector3.Zero;
        }
        Tweens.Kill(content);
    }

    protected virtual void OnRelease(ReleaseGesture? gesture)
    {
        if (_actualVelocity.LengthSquared() < applyInertiaThreshold.Squared() && !_preventSnapping)
            snapToClosest();
    }

    protected virtual void OnPanStart(PanGesture gesture) => OnPress(null);

    protected virtual void OnPan(PanGesture gesture)
    {
        if (!Enabled)
            return;

        _velocity += addToLocalPosition(gesture.LocalDelta);
        constrainBounds(includeBounce: true);
    }

    protected virtual void OnPanComplete(PanGesture gesture) => _dragging = false;

    protected override void OnFrame()
    {
        _dragTimer += Clock.Delta;
        if (_dragging)
        {
            gatherVelocity();
            return;
        }

        if (_dragTimer < flickMaximumDuration)
        {
            _actualVelocity += _flickVelocity;
            _flickVelocity = Vector3.Zero;
        }

        var speedSquared = _actualVelocity.LengthSquared();
        if (speedSquared > applyInertiaThreshold.Squared())
            coast();
        else if (_preventSnapping || snapIndices.Count == 0)
            returnIntoBounds();
        else if (speedSquared > LeastSnapSpeedSquared && _dragTimer > snapMinimumDelay)
            snapToClosest();
    }

    /// <summary>Answers whether the content had to be moved.</summary>
    protected bool constrainBounds(bool includeBounce)
    {
        var margin = includeBounce ? viewBoundsBounceBy : Vector2.Zero;
        var position = content.LocalPosition;
        var corrected = false;
        for (var axis = 0; axis < 2; axis++)
        {
            var allowed = nearestCovering(axis, position[axis], margin[axis]);
            if (allowed == position[axis])
                continue;

            position[axis] = allowed;
            _actualVelocity[axis] = 0f;
            corrected = true;
        }
        if (corrected)
            content.LocalPosition = position;
        return corrected;
    }

    static int heading(float speed) => MathF.Abs(speed) > StillSpeed ? MathF.Sign(speed) : 0;

    Vector3 onScrollingAxes(Vector3 move) => new(horizontalScroll ? move.X : 0f, verticalScroll ? move.Y : 0f, move.Z);

    // Content that is smaller than the view can never cover it, and is held to the view's minimum side instead.
    float nearestCovering(int axis, float position, float margin)
    {
        var highest = viewBounds.Min[axis] - bounds.Min[axis];
        var lowest = MathF.Min(viewBounds.Max[axis] - bounds.Max[axis], highest);
        return Scalar.Clamp(position, lowest - margin, highest + margin);
    }

    float rubberBand(int axis, float move)
    {
        if (viewBoundsBounceBy[axis] == 0f || move == 0f)
            return 1f;

        var position = content.LocalPosition[axis] + move;
        var overshoot = move > 0f ? position + bounds.Min[axis] - viewBounds.Min[axis] : viewBounds.Max[axis] - position - bounds.Max[axis];
        return 1f - Scalar.Clamp01(overshoot / MathF.Abs(viewBoundsBounceBy[axis]));
    }

    void gatherVelocity()
    {
        if (heading(_velocity.X) != heading(_actualVelocity.X) || heading(_velocity.Y) != heading(_actualVelocity.Y))
            _actualVelocity *= 1f - TurnAroundDamping * Clock.Delta;
        if (_dragTimer < flickMaximumDuration)
            _flickVelocity += _velocity * flickAccelerateFactor;
        _actualVelocity += _velocity * accelerateFactor;
        _velocity = Vector3.Zero;
    }

    void coast()
    {
        addToLocalPosition(_actualVelocity * Clock.Delta);
        returnIntoBounds();
        var kept = 1f - Scalar.Clamp01(inverseInertia * Clock.Delta);
        _actualVelocity *= new Vector3(kept, kept, 1f);
    }

    void returnIntoBounds()
    {
        constrainBounds(includeBounce: true);
        bounce(Clock.Delta);
    }

    void bounce(float dt)
    {
        var position = content.LocalPosition;
        var target = new Vector3(nearestCovering(0, position.X, 0f), nearestCovering(1, position.Y, 0f), position.Z);
        var force = (target - position) * elasticityStiffness;
        _preventSnapping = (force * dt).LengthSquared() >= HardPullSquared;
        if (target == position)
            return;

        _actualVelocity = _actualVelocity * (1f - dampenVelocityOnBounce * dt) + force * bounciness;
        content.LocalPosition = position + force * dt;
    }
}
