namespace Anatomo.Input;

/// <summary>Shifts an object a little way toward the finger, as a pupil follows it.</summary>
public class MoveTowardTouch : Component
{
    /// <summary>What is moved; this object if empty.</summary>
    public Transform moveTransform = null!;

    /// <summary>The share of the way that is covered per second.</summary>
    public float speed = 5f;

    /// <summary>The furthest it goes from its starting place, on each axis.</summary>
    public Vector2 moveBy = Vector2.One;

    /// <summary>How far away a touch must be to pull it all the way.</summary>
    public float measureDistance = 5f;

    /// <summary>Returns to the starting place when the finger lifts.</summary>
    public bool moveBackWhenTouchEnds = true;

    /// <summary>Follows this object's press, release and pan gestures, in place of any touch on the screen.</summary>
    public bool useGesture;

    /// <summary>The camera that shows the object; the main camera if empty.</summary>
    public Camera fromCamera = null!;

    Vector3 _originalPosition;
    Vector3 _targetPosition;
    bool _touching;

    public delegate void MoveTowardTouchBasicEvent(MoveTowardTouch move);

    public delegate void MoveTowardTouchEvent(MoveTowardTouch move, Vector3 targetPosition, Vector2 normal, float strength);

    public event MoveTowardTouchBasicEvent? TouchEnded;
    public event MoveTowardTouchEvent? MoveCalculated;

    public bool touching => _touching;

    public void calculateTarget(Vector2 normal, float strength) =>
        _targetPosition = _originalPosition + (normal * moveBy * strength).WithZ();

    /// <summary>One frame's move, which it makes by itself while it is enabled.</summary>
    public void easeTowardTarget() => moveTransform.Position = Vectors.Lerp(moveTransform.Position, _targetPosition, Clock.Delta * speed);

    public void touchBegan(Vector2 pos)
    {
        _touching = true;
        touchAt(pos);
    }

    public void touchAt(Vector2 pos)
    {
        var toTouch = pos - moveTransform.Position.XY();
        var strength = toTouch == Vector2.Zero ? 0f : Scalar.Clamp01(toTouch.Length() / measureDistance);
        calculateTarget(toTouch.Normalized(), strength);
        MoveCalculated?.Invoke(this, _targetPosition, toTouch.Normalized(), strength);
    }

    public void touchEnded()
    {
        _touching = false;
        if (moveBackWhenTouchEnds)
            _targetPosition = _originalPosition;
        TouchEnded?.Invoke(this);
    }

    public void OnPress(Gesture gesture)
    {
        if (useGesture)
            touchBegan(fromCamera.ScreenToWorld(gesture.ScreenPosition));
    }

    public void OnPanStart(PanGesture gesture)
    {
        if (useGesture)
            touchBegan(gesture.WorldCenter.XY());
    }

    public void OnPan(PanGesture gesture)
    {
        if (useGesture)
            touchAt(gesture.WorldCenter.XY());
    }

    public void OnPanComplete(PanGesture gesture) => OnRelease(gesture);

    public void OnRelease(Gesture gesture)
    {
        if (useGesture)
            touchEnded();
    }

    protected override void OnCreated()
    {
        moveTransform ??= Transform;
        fromCamera ??= Camera.Main!;
        _targetPosition = _originalPosition = moveTransform.Position;
    }

    protected override void OnEnabled()
    {
        Pointers.Pressed += pointersPressed;
        Pointers.Moved += pointersMoved;
        Pointers.Released += pointersLifted;
        Pointers.Cancelled += pointersLifted;
    }

    protected override void OnDisabled()
    {
        Pointers.Pressed -= pointersPressed;
        Pointers.Moved -= pointersMoved;
        Pointers.Released -= pointersLifted;
        Pointers.Cancelled -= pointersLifted;

        // It will not hear the finger lift.
        _touching = false;
    }

    protected override void OnFrame() => easeTowardTarget();

    void pointersPressed(IReadOnlyList<Pointer> pointers)
    {
        if (!useGesture && pointers.Count == 1)
            touchBegan(fromCamera.ScreenToWorld(pointers[0].Position));
    }

    void pointersMoved(IReadOnlyList<Pointer> pointers)
    {
        if (!useGesture)
            touchAt(fromCamera.ScreenToWorld(pointers[0].Position));
    }

    void pointersLifted(IReadOnlyList<Pointer> pointers)
    {
        if (!useGesture && pointers.Count == 1)
            touchEnded();
    }
}
