namespace Anatomo.Input;

/// <summary>Lets a pan drag the object. It trails the finger, and coasts on or snaps to a grid when the finger lifts.</summary>
public class TouchTransformBehavior : Component, IQVSelectionBarItemMoveable
{
    public const float selectionBarPanVelocityRoughness = 15f;
    const float HandOffVelocityDecay = 7f;
    const float GridCellScale = 2.55f;
    const float SnapSeconds = 0.35f;
    const float RestingStepSquared = 1e-4f;
    const float NegligibleSquared = 1e-10f;

    /// <summary>What is moved; this object if empty.</summary>
    public Transform controllingTransform = null!;

    /// <summary>The gesture that drives the drag; the one on this object if empty.</summary>
    public PanGesture? panGesture;

    /// <summary>The grid to snap to on release, in cells of 2.55 units. An axis of 0 does not snap.</summary>
    public Vector2 snapToGrid;

    /// <summary>Ignores the finger's sideways movement.</summary>
    public bool lockHorizontal;

    /// <summary>Ignores the finger's movement up and down.</summary>
    public bool lockVertical;

    /// <summary>The share of the way to the finger that is covered per second. Higher follows more closely.</summary>
    public float Speed = 10f;

    /// <summary>Multiplies the way still to go when the finger lifts. Higher throws further.</summary>
    public Vector3 flickMultiplier = Vector3.One;

    /// <summary>Noted here by a selection bar that moves the item from one camera to another.</summary>
    [Transient]
    public Camera? toCamera, fromCamera;

    Vector3 _deltaToGo;
    Vector3 _selectionBarVelocity;
    bool _hasMomentum;
    bool _isPanning;
    PanGesture? followed;

    public delegate void TransformMovedEvent(TouchTransformBehavior behavior);

    public delegate void TransformGestureEvent(TouchTransformBehavior behavior, PanGesture gesture);

    public static event TransformMovedEvent? TransformMoveStartedGlobal;
    public static event TransformMovedEvent? TransformMovedGlobal;
    public static event TransformMovedEvent? TransformMoveTouchEndedGlobal;
    public static event TransformMovedEvent? TransformMoveEndedGlobal;

    public event TransformMovedEvent? TransformMoveStarted;
    public event TransformMovedEvent? TransformMoved;

    /// <summary>The finger has lifted and the object coasts on. Not raised when it snaps to the grid.</summary>
    public event TransformMovedEvent? TransformMoveTouchEnded;

    /// <summary>The object has come to rest.</summary>
    public event TransformMovedEvent? TransformMoveEnded;

    public event TransformGestureEvent? TransformGestureStarted;
    public event TransformGestureEvent? TransformGestureMoved;
    public event TransformGestureEvent? TransformGestureEnded;

    /// <summary>The way the object still has to go, in world units. Other components steer the drag by changing it.</summary>
    public Vector3 deltaToGo { get => _deltaToGo; set => _deltaToGo = value; }

    public bool isPanning => _isPanning;

    /// <summary>The smoothed speed of a drag that a selection bar has handed over, in world units per second.</summary>
    public Vector3 selectionBarPanVelocity { get => _selectionBarVelocity; set => _selectionBarVelocity = value; }

    public void panStartedHandler(PanGesture sender)
    {
        panStartedAt(sender.WorldCenter);
        TransformGestureStarted?.Invoke(this, sender);
    }

    public void panHandler(PanGesture sender)
    {
        panBy(sender.WorldDelta);
        TransformGestureMoved?.Invoke(this, sender);
    }

    public void panCompletedHandler(PanGesture sender)
    {
        panCompleted();
        TransformGestureEnded?.Invoke(this, sender);
    }

    /// <summary>A pan neither turns nor scales the object.</summary>
    public void rotateHandler(PanGesture sender) { }

    public void scaleHandler(PanGesture sender) { }

    public void panStartedAt(Vector3 pos)
    {
        _isPanning = _hasMomentum = true;
        _deltaToGo = Vector3.Zero;
        TransformMoveStartedGlobal?.Invoke(this);
        TransformMoveStarted?.Invoke(this);
    }

    public void panBy(Vector3 delta) => _deltaToGo += new Vector3(lockHorizontal ? 0f : delta.X, lockVertical ? 0f : delta.Y, delta.Z);

    public void panCompleted()
    {
        _isPanning = false;
        if (snapToGrid.LengthSquared() >= NegligibleSquared)
        {
            snap();
            return;
        }

        _deltaToGo *= flickMultiplier;
        TransformMoveTouchEnded?.Invoke(this);
        TransformMoveTouchEndedGlobal?.Invoke(this);
    }

    public void cancelMomentum(bool sendEvent)
    {
        _hasMomentum = false;
        if (sendEvent)
            raiseMoveEnded();
    }

    public virtual void SelectionBarOnPanStart(PanGesture gesture, Camera fromCamera, Camera toCamera) =>
        panStartedAt(gesture.CenterSeenBy(fromCamera, toCamera));

    public virtual void SelectionBarOnPan(PanGesture gesture, Camera fromCamera, Camera toCamera)
    {
        panBy(gesture.WorldDelta * (toCamera.OrthographicSize / fromCamera.OrthographicSize));
        _selectionBarVelocity = Clock.Delta > 0f
            ? Vectors.Lerp(_selectionBarVelocity, gesture.WorldDelta / Clock.Delta, selectionBarPanVelocityRoughness * Clock.Delta)
            : Vector3.Zero;
    }

    public virtual void SelectionBarOnPanComplete(PanGesture gesture, Camera fromCamera, Camera toCamera) => panCompletedHandler(gesture);

    public void OnPanStartAtWorldPosition(Vector3 worldPos) => panStartedAt(worldPos);

    public void OnPanAtWorldDeltaPosition(Vector3 worldDeltaPos) => panBy(worldDeltaPos);

    public void OnPanCompleteNoParameter() => panCompleted();

    protected override void OnCreated() => controllingTransform ??= Transform;

    protected override void OnEnabled()
    {
        followed = panGesture = panGesture.OrNull() ?? Get<PanGesture>();
        followed?.Panned += panHandler;
        followed?.Completed += completeIfPanning;
        followed?.Started += panStartedHandler;
        followed?.StateChanged += endIfCancelled;
        _deltaToGo = Vector3.Zero;
    }

    protected override void OnDisabled()
    {
        followed?.Panned -= panHandler;
        followed?.Completed -= completeIfPanning;
        followed?.Started -= panStartedHandler;
        followed?.StateChanged -= endIfCancelled;
        if (_isPanning)
            panCompleted();
        _deltaToGo = Vector3.Zero;
        OnFrame();
    }

    protected override void OnPaused(bool paused)
    {
        if (!paused && _isPanning)
            panCompleted();
    }

    protected override void OnFrame()
    {
        _selectionBarVelocity *= Scalar.Clamp01(1f - HandOffVelocityDecay * Clock.Delta);
        var step = _deltaToGo * MathF.Min(1f, Speed * Clock.Delta);
        if (_isPanning || (_hasMomentum && step.LengthSquared() > RestingStepSquared))
            move(step);
        else if (_hasMomentum)
            cancelMomentum(sendEvent: true);
    }

    static float nearestOnGrid(float goal, float cell) => cell == 0f ? goal : MathF.Round(goal / cell) * cell;

    void endIfCancelled(Gesture gesture)
    {
        if (gesture.State == GestureState.Cancelled)
            completeIfPanning((PanGesture)gesture);
    }

    // A drag that was completed on resuming must not be dropped a second time when its pointer ends.
    void completeIfPanning(PanGesture gesture)
    {
        if (_isPanning)
            panCompletedHandler(gesture);
    }

    void move(Vector3 step)
    {
        _deltaToGo -= step;
        if (step.LengthSquared() < NegligibleSquared)
            return;

        controllingTransform.Position += step;
        TransformMovedGlobal?.Invoke(this);
        TransformMoved?.Invoke(this);
    }

    void snap()
    {
        _hasMomentum = false;
        var cell = snapToGrid * GridCellScale;
        var goal = controllingTransform.Position + _deltaToGo;
        var target = new Vector3(nearestOnGrid(goal.X, cell.X), nearestOnGrid(goal.Y, cell.Y), 0f);
        controllingTransform.TweenPosition(target, SnapSeconds).OnComplete(raiseMoveEnded);
    }

    void raiseMoveEnded()
    {
        TransformMoveEndedGlobal?.Invoke(this);
        TransformMoveEnded?.Invoke(this);
    }
}
