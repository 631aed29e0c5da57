namespace Anatomo.Runtime.Input.Gestures;

[Flags]
public enum TransformKinds
{
    None = 0,
    Translation = 1,
    Rotation = 2,
    Scaling = 4,
}

/// <summary>Measures how one finger moves the object and how two turn and stretch it. Each step is a change to the state Changed.</summary>
public sealed class TransformGesture : MovementGesture
{
    /// <summary>The kinds of change that are measured.</summary>
    public TransformKinds kinds = TransformKinds.Translation | TransformKinds.Rotation | TransformKinds.Scaling;

    Vector3? heading;

    /// <summary>What changed in this step.</summary>
    public TransformKinds StepKinds { get; private set; }

    public Vector3 PositionDelta { get; private set; }

    /// <summary>Degrees about <see cref="RotationAxis"/>.</summary>
    public float AngleDelta { get; private set; }

    public float ScaleDelta { get; private set; } = 1f;
    public Vector3 RotationAxis => Vector3.UnitZ;

    /// <summary>Tells the gesture where an object that lags behind is heading, so that it turns and grows about the fingers.</summary>
    public void OverrideTargetPosition(Vector3 position) => heading = position;

    private protected override void Begin()
    {
        Measure(fromPress: true);
        Report(GestureState.Began);
        if (IsUnderWay)
            Report(GestureState.Changed);
    }

    private protected override void OnPointersMoved()
    {
        if (IsUnderWay)
            Measure(fromPress: false);
        base.OnPointersMoved();
    }

    private protected override void OnLastPointerLifted(bool wasCancelled)
    {
        if (wasCancelled)
            Cancel();
        else
            base.OnLastPointerLifted(wasCancelled);
    }

    private protected override void Announce()
    {
        if (!IsUnderWay)
            heading = null;
    }

    void Measure(bool fromPress)
    {
        (AngleDelta, ScaleDelta) = (0f, 1f);
        if (HeldPointers.Count > 1)
            MeasureSpan(HeldPointers[0], HeldPointers[1], fromPress);

        var arm = ((heading ?? Transform.Position) - PreviousWorldCenter).XY();
        var swing = arm.Rotated(AngleDelta) * ScaleDelta - arm;
        PositionDelta = kinds.HasFlag(TransformKinds.Translation) ? WorldDelta + swing.WithZ() : Vector3.Zero;
        StepKinds = (PositionDelta == Vector3.Zero ? 0 : TransformKinds.Translation)
            | (AngleDelta == 0f ? 0 : TransformKinds.Rotation)
            | (ScaleDelta == 1f ? 0 : TransformKinds.Scaling);
    }

    void MeasureSpan(Pointer first, Pointer second, bool fromPress)
    {
        var before = fromPress ? second.PressPosition - first.PressPosition : second.PreviousPosition - first.PreviousPosition;
        var now = second.Position - first.Position;
        if (before.Length() < 1f || now.Length() < 1f)
            return;

        if (kinds.HasFlag(TransformKinds.Rotation))
            AngleDelta = MathF.Atan2(before.X * now.Y - before.Y * now.X, Vector2.Dot(before, now)) * Scalar.RadiansToDegrees;
        if (kinds.HasFlag(TransformKinds.Scaling))
            ScaleDelta = now.Length() / before.Length();
    }
}
