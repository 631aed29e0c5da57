/*
 * Turns the steps of a transform gesture into target values and brings the object to them. The
 * gesture's state changes arrive in stateChangedHandler, which moves the state between Idle,
 * Manual and Automatic. Each Changed step goes through manualUpdate into the targets and into
 * transformMask, which notes the kinds of movement that are pending. Without smoothing applyValues
 * writes the targets at once and clears the mask; with it, update closes part of the gap whenever
 * Pointers.FrameFinished is raised, and goes on after the release until every pending kind has
 * arrived.
 */
namespace Anatomo.Input;

/// <summary>Moves, turns and scales the object as its transform gesture reports, at once or with smoothing.</summary>
public class QVTransformer : Component
{
    const float SmoothingScale = 100000f;
    /// <summary>
    /// Compared with the dot product of two unit quaternions, which is the cosine of half the angle
    /// between them, so it amounts to about 0.16 degrees.
    /// </summary>
    const float SameRotation = 0.999999f;
    const float NegligibleSquared = 1e-10f;

    /// <summary>Eases after the fingers in place of following them exactly.</summary>
    public bool enableSmoothing;

    /// <summary>The share of the way that is left after a second, while the fingers are down.</summary>
    public float smoothingFactor = 1e-5f;

    /// <summary>The same after they have lifted.</summary>
    public float smoothingFactorNonTouching = 1e-5f;

    /// <summary>The square of the distance at which the object has arrived.</summary>
    public float positionThreshold = 0.01f;

    /// <summary>Degrees at which the turn has arrived.</summary>
    public float rotationThreshold = 0.1f;

    /// <summary>The square of the difference at which the scale has arrived.</summary>
    public float scaleThreshold = 0.01f;

    /// <summary>Takes what other code writes to the transform as the new target.</summary>
    public bool allowChangingFromOutside;

    /// <summary>Added to the position that the object has when it is touched.</summary>
    [SceneData]
    Vector3 _positionOffset;

    /// <summary>How much further it travels after the release, as a share of the way still to go.</summary>
    [SceneData]
    float _momentum;

    TransformerState _state;
    TransformGesture? gesture;
    Transform cachedTransform = null!;
    /// <summary>
    /// The kinds still to be written. With smoothing it gathers over the whole gesture, and a kind
    /// that is absent is neither eased nor snapped.
    /// </summary>
    TransformKinds transformMask;
    /// <summary>
    /// The last values are those this component wrote or took up itself. A transform that differs
    /// from them was changed by other code.
    /// </summary>
    Vector3 targetPosition, targetScale, lastPosition, lastScale;
    Quaternion targetRotation, lastRotation;

    public delegate void QVTransformerStateEvent(QVTransformer transformer, TransformerState state, TransformerState prevState);

    public delegate void QVTransformerEvent(QVTransformer transformer);

    public event QVTransformerStateEvent? TransformerStateChanged;
    /// <summary>
    /// Raised right after a write by applyValues or by easing. The closing snap in stateIdle raises
    /// none of the three.
    /// </summary>
    public event QVTransformerEvent? TransformerPositionChanged;
    public event QVTransformerEvent? TransformerRotationChanged;
    public event QVTransformerEvent? TransformerScaleChanged;

    public enum TransformerState
    {
        Idle,

        /// <summary>Fingers are down.</summary>
        Manual,

        /// <summary>Released, and easing to the target.</summary>
        Automatic,
    }

    public bool EnableSmoothing { get => enableSmoothing; set => enableSmoothing = value; }

    /// <summary>
    /// The stored share times 100000, for handier numbers: the default of 1e-5 reads as 1. Values
    /// outside 0 to 100000 are clamped when set.
    /// </summary>
    public float SmoothingFactor
    {
        get => smoothingFactor * SmoothingScale;
        set => smoothingFactor = Scalar.Clamp01(value / SmoothingScale);
    }

    public float SmoothingFactorNonTouching
    {
        get => smoothingFactorNonTouching * SmoothingScale;
        set => smoothingFactorNonTouching = Scalar.Clamp01(value / SmoothingScale);
    }

    public float PositionThreshold { get => MathF.Sqrt(positionThreshold); set => positionThreshold = value * value; }
    public float RotationThreshold { get => rotationThreshold; set => rotationThreshold = value; }
    public float ScaleThreshold { get => MathF.Sqrt(scaleThreshold); set => scaleThreshold = value * value; }
    public bool AllowChangingFromOutside { get => allowChangingFromOutside; set => allowChangingFromOutside = value; }
    public float momentum { get => _momentum; set => _momentum = value; }
    public Vector2 screenPosition => gesture?.ScreenPosition ?? Vector2.Zero;
    public TransformerState state => _state;

    public Vector3 positionOffset
    {
        get => _positionOffset;
        set
        {
            // A running gesture took the old offset into its target, so only the difference is
            // added: going from 2 to 5 moves the target by 3. When idle, the next stateManual
            // picks the offset up.
            if (_state != TransformerState.Idle)
                targetPosition += value - _positionOffset;
            _positionOffset = value;
        }
    }

    protected override void OnCreated() => cachedTransform = Transform;

    protected override void OnEnabled()
    {
        gesture = Get<TransformGesture>();
        gesture?.StateChanged += stateChangedHandler;
        Pointers.FrameFinished += update;
        stateIdle();
    }

    protected override void OnDisabled()
    {
        gesture?.StateChanged -= stateChangedHandler;
        Pointers.FrameFinished -= update;
        stateIdle();
    }

    protected virtual void stateIdle()
    {
        // Read before setState overwrites the state. Only an object that was easing after a
        // release jumps to its targets, also when it is disabled midway; one that is cancelled
        // under the fingers stays where it is.
        var hasEased = _state == TransformerState.Automatic && enableSmoothing;
        setState(TransformerState.Idle);
        if (hasEased && transformMask.HasFlag(TransformKinds.Translation))
            cachedTransform.Position = lastPosition = targetPosition;
        if (hasEased && transformMask.HasFlag(TransformKinds.Scaling))
            cachedTransform.LocalScale = lastScale = targetScale;
        if (hasEased && transformMask.HasFlag(TransformKinds.Rotation))
            cachedTransform.Rotation = lastRotation = targetRotation;
        transformMask = TransformKinds.None;
    }

    protected virtual void stateManual()
    {
        // The targets start from where the object is now, so touching it while it still eases
        // drops the rest of the way.
        setState(TransformerState.Manual);
        lastPosition = targetPosition = cachedTransform.Position + _positionOffset;
        lastRotation = targetRotation = cachedTransform.Rotation;
        lastScale = targetScale = cachedTransform.LocalScale;
        transformMask = TransformKinds.None;
    }

    protected virtual void stateAutomatic()
    {
        setState(TransformerState.Automatic);
        // With the target at 10, the object at 8 and a momentum of 0.5, the target becomes 11.
        if (enableSmoothing && _momentum > 0f)
            targetPosition += (targetPosition - cachedTransform.Position) * _momentum;
        // Without smoothing applyValues has already emptied the mask, and a touch that never moved
        // has set nothing in it, so there is nothing to ease. Listeners then see Automatic
        // followed at once by Idle.
        if (!enableSmoothing || transformMask == TransformKinds.None)
            stateIdle();
    }

    protected virtual void setState(TransformerState newState)
    {
        if (_state == newState)
            return;

        var previous = _state;
        // Set before the event is raised, so listeners that read the state see the new one.
        _state = newState;
        TransformerStateChanged?.Invoke(this, newState, previous);
    }

    protected virtual void update()
    {
        if (_state == TransformerState.Idle || !enableSmoothing)
            return;

        var left = _state == TransformerState.Manual ? smoothingFactor : smoothingFactorNonTouching;
        // The power makes the easing independent of the frame rate. With 1e-5 left after a second,
        // a frame of 1/60 s leaves about 0.83 of the way and covers about 0.17.
        var t = 1f - MathF.Pow(left, Clock.RealDelta);
        var isMoving = transformMask.HasFlag(TransformKinds.Scaling) && easeScale(t);
        // The assignment does not short-circuit, so each pending kind is eased even when an
        // earlier one is still moving.
        isMoving |= transformMask.HasFlag(TransformKinds.Rotation) && easeRotation(t);
        isMoving |= transformMask.HasFlag(TransformKinds.Translation) && easePosition(t);
        if (_state == TransformerState.Automatic && !isMoving)
            stateIdle();
    }

    protected virtual void manualUpdate()
    {
        // A step can arrive in another state, such as the Idle that OnEnabled sets, and the
        // targets must be taken from the transform before deltas are added.
        if (_state != TransformerState.Manual)
            stateManual();

        var step = gesture!;
        targetScale *= step.ScaleDelta;
        // Multiplied from the left, the step turns about its axis as given, not as turned along
        // with the object.
        targetRotation = Rotations.About(step.RotationAxis, step.AngleDelta) * targetRotation;
        targetPosition += step.PositionDelta;
        transformMask |= step.StepKinds;
        // Hands over the target and not the transform's position, which lags behind it under
        // smoothing.
        step.OverrideTargetPosition(targetPosition);
        if (!enableSmoothing)
            applyValues();
    }

    protected virtual void applyValues()
    {
        if (transformMask.HasFlag(TransformKinds.Scaling))
        {
            cachedTransform.LocalScale = targetScale;
            TransformerScaleChanged?.Invoke(this);
        }
        if (transformMask.HasFlag(TransformKinds.Rotation))
        {
            cachedTransform.Rotation = targetRotation;
            TransformerRotationChanged?.Invoke(this);
        }
        if (transformMask.HasFlag(TransformKinds.Translation))
        {
            cachedTransform.Position = targetPosition;
            TransformerPositionChanged?.Invoke(this);
        }
        // Emptied so that the next step writes, and announces, only the kinds it reports itself.
        transformMask = TransformKinds.None;
    }

    protected virtual void stateChangedHandler(Gesture sender)
    {
        switch (sender.State)
        {
            case GestureState.Possible:
                stateManual();
                break;
            case GestureState.Changed:
                manualUpdate();
                break;
            case GestureState.Ended:
            // The touch ended before it became a movement. The condition belongs to this label
            // alone, so an Idle that follows Ended does not disturb the easing.
            case GestureState.Idle or GestureState.Failed when sender.PreviousState == GestureState.Possible:
                stateAutomatic();
                break;
            case GestureState.Cancelled:
                stateIdle();
                break;
        }
    }

    Vector3 withOutsideChanges(Vector3 target, Vector3 current, Vector3 last)
    {
        // Works axis by axis. With last (1, 2, 0), current (5, 2, 0) and target (3, 4, 0), only x
        // was changed from outside, and the target becomes (5, 4, 0).
        for (var axis = 0; allowChangingFromOutside && axis < 3; axis++)
        {
            if (!Scalar.Approximately(current[axis], last[axis]))
                target[axis] = current[axis];
        }
        return target;
    }

    // Each of the three returns whether it still has a way to go.
    bool easeScale(float t)
    {
        var current = cachedTransform.LocalScale;
        targetScale = withOutsideChanges(targetScale, current, lastScale);
        var next = Vectors.Lerp(current, targetScale, t);
        // A step shorter than 0.00001 is neither written nor announced, and lastScale keeps its
        // value.
        if (Vector3.DistanceSquared(next, current) >= NegligibleSquared)
        {
            cachedTransform.LocalScale = lastScale = next;
            TransformerScaleChanged?.Invoke(this);
        }
        return Vector3.DistanceSquared(targetScale, lastScale) > scaleThreshold;
    }

    bool easeRotation(float t)
    {
        var current = cachedTransform.Rotation;
        // Unlike position and scale, an outside turn replaces the whole target, since the parts of
        // a quaternion cannot be taken over one by one.
        if (allowChangingFromOutside && Quaternion.Dot(current, lastRotation) <= SameRotation)
            targetRotation = current;
        cachedTransform.Rotation = Rotations.Blend(current, targetRotation, t);
        lastRotation = cachedTransform.Rotation;
        TransformerRotationChanged?.Invoke(this);
        // A quaternion and its negative are the same turn, hence the absolute value. Both tests
        // must find a gap for the easing to go on.
        return MathF.Abs(Quaternion.Dot(targetRotation, lastRotation)) <= SameRotation
            && Rotations.Angle(targetRotation, lastRotation) > rotationThreshold;
    }

    bool easePosition(float t)
    {
        var current = cachedTransform.Position;
        targetPosition = withOutsideChanges(targetPosition, current, lastPosition);
        cachedTransform.Position = Vectors.Lerp(current, targetPosition, t);
        // Read back from the transform, so that the next comparison is with what it really holds.
        lastPosition = cachedTransform.Position;
        TransformerPositionChanged?.Invoke(this);
        return Vector3.DistanceSquared(targetPosition, lastPosition) > positionThreshold;
    }
}
