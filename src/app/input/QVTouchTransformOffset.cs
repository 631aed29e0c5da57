namespace Anatomo.Input;

/// <summary>Eases a dragged item up until it rides just above the finger, where the child can see it.</summary>
public class QVTouchTransformOffset : Component, IQVSelectionBarItemMoveable, ILoadListener
{
    /// <summary>The point of the item, from its origin, that goes to the finger. Left out, it is the bottom middle of its art.</summary>
    public Vector3 idealOffsetFromTransform;

    /// <summary>Takes its place under a mouse, which hides nothing. When both are left out, it is the middle of the art.</summary>
    public Vector3? offsetUnderMouse;

    /// <summary>Taken off the touch point, so a negative y lifts the item.</summary>
    public Vector2 additionalOffsetInInches = new(0f, -0.1f);

    /// <summary>Turns the inches into world units; the main camera if empty.</summary>
    public Camera? onCamera;

    /// <summary>The item is only nudged while it is on one of these layers.</summary>
    public LayerMask performOnLayers = LayerMask.Everything;

    /// <summary>The rate of the nudge, and the seconds of nudging that an inch of dragging earns.</summary>
    public float speed = 1.5f;

    /// <summary>Whether the nudge goes on while the finger rests.</summary>
    public ApplyOffsetMode applyOffsetMode;

    TouchTransformBehavior? _touchBehavior;
    int _touchCounter;
    float _dtAllowance;
    Vector3 _touchWorldPt;
    bool isHeldByMouse;

    public enum ApplyOffsetMode
    {
        basedOnTime,
        basedOnDraggedDistance,
    }

    public void TransformGestureStarted(TouchTransformBehavior behavior, PanGesture gesture) => takeHold(gesture, gesture.WorldCenter);

    public void TransformGestureMoved(TouchTransformBehavior behavior, PanGesture gesture) =>
        move(gesture.WorldCenter, gesture.ScreenDelta);

    public void TransformGestureEnded(TouchTransformBehavior behavior, PanGesture gesture) => end();

    public void start(Vector3 worldPos)
    {
        _touchWorldPt = worldPos;
        _touchCounter++;
        _dtAllowance = 0f;
    }

    public void move(Vector3 worldPos, Vector2 screenMoveDelta)
    {
        _touchWorldPt = worldPos;
        _dtAllowance = screenMoveDelta.Length() / QVCameraLayer2D.DPI * speed;
    }

    // A hand-off ends twice: once from the bar and once from the drag behaviour.
    public void end() => _touchCounter = Math.Max(0, _touchCounter - 1);

    public virtual void SelectionBarOnPanStart(PanGesture gesture, Camera fromCamera, Camera toCamera) =>
        takeHold(gesture, gesture.CenterSeenBy(fromCamera, toCamera));

    public virtual void SelectionBarOnPan(PanGesture gesture, Camera fromCamera, Camera toCamera) =>
        move(gesture.CenterSeenBy(fromCamera, toCamera), gesture.ScreenDelta);

    public virtual void SelectionBarOnPanComplete(PanGesture gesture, Camera fromCamera, Camera toCamera) => end();

    void ILoadListener.OnLoaded(DataNode source, DataScope scope)
    {
        var (_, fields) = source.Entries[0];
        if (fields.Entries.Any(entry => entry.Key.Equals(nameof(idealOffsetFromTransform), StringComparison.OrdinalIgnoreCase)))
            return;

        var hasArt = false;
        var art = QVMeasuring.worldBoundsOfRenderers(Owner, ref hasArt);
        if (!hasArt)
            return;

        idealOffsetFromTransform = Transform.PointToLocal(art.Center with { Y = art.Min.Y }) * Transform.LocalScale;
        offsetUnderMouse ??= Transform.PointToLocal(art.Center) * Transform.LocalScale;
    }

    protected override void OnCreated()
    {
        _touchBehavior = Get<TouchTransformBehavior>();
        onCamera ??= Camera.Main;
    }

    protected override void OnEnabled()
    {
        _touchBehavior?.TransformGestureStarted += TransformGestureStarted;
        _touchBehavior?.TransformGestureMoved += TransformGestureMoved;
        _touchBehavior?.TransformGestureEnded += TransformGestureEnded;
    }

    protected override void OnDisabled()
    {
        _touchBehavior?.TransformGestureStarted -= TransformGestureStarted;
        _touchBehavior?.TransformGestureMoved -= TransformGestureMoved;
        _touchBehavior?.TransformGestureEnded -= TransformGestureEnded;
    }

    protected override void OnFrame()
    {
        // A drag that is completed by disabling or by resuming raises no gesture event.
        if (_touchBehavior.OrNull() is not { isPanning: true } drag)
        {
            _touchCounter = 0;
            return;
        }
        if (_touchCounter == 0)
            return;

        _dtAllowance -= Clock.Delta;
        var mayNudge = applyOffsetMode == ApplyOffsetMode.basedOnTime || _dtAllowance > 0f;
        if (mayNudge && performOnLayers.Contains(drag.controllingTransform.Owner.Layer))
            nudge(drag);
    }

    void takeHold(PanGesture gesture, Vector3 worldPos)
    {
        isHeldByMouse = gesture.HeldPointers is [{ IsMouse: true }];
        start(worldPos);
    }

    void nudge(TouchTransformBehavior drag)
    {
        var unitsPerInch = onCamera.Exists() ? QVCameraLayer2D.DPI / Screen.Height * onCamera.OrthographicSize * 2f : 0f;
        var grip = (isHeldByMouse ? offsetUnderMouse : null) ?? idealOffsetFromTransform;
        var wanted = _touchWorldPt - grip - (additionalOffsetInInches * unitsPerInch).WithZ();
        var goal = drag.controllingTransform.Position + drag.deltaToGo;
        drag.deltaToGo += (wanted - goal) * MathF.Min(1f, speed * Clock.Delta);
    }
}
