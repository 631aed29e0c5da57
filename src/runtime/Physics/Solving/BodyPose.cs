namespace Anatomo.Runtime.Physics.Solving;

/// <summary>
/// Keeps a body's true place apart from the one its transform shows. Frames fall between steps, so the transform shows a blend of the
/// last two; whatever else changes the transform is noticed here and moves the body.
/// </summary>
sealed class BodyPose(RigidBody body)
{
    const float AngleTolerance = 0.01f;

    Vector2 previousPosition;
    float previousAngle;
    Vector2 shownPosition;
    float shownAngle;
    Vector2 shownLocalPosition;
    int shownVersion;
    int shownInPass;
    bool isKnown;

    public Vector2 Position { get; private set; }

    public float Angle { get; private set; }

    public void Forget() => isKnown = false;

    /// <summary>Takes in what others have done to the transform.</summary>
    public BodyPose Read()
    {
        var transform = body.Transform;
        isKnown &= body.Kind != BodyKind.Static || (Position == shownPosition && Angle == shownAngle);
        if (isKnown && shownVersion == transform.Version)
            return this;

        var position = transform.Position.XY();
        if (!isKnown || !position.IsCloseTo(shownPosition))
        {
            // A moving parent carries the body along without costing it the part of a step that is not shown yet.
            var isCarried = isKnown && transform.LocalPosition.XY() == shownLocalPosition;
            Position = isCarried ? Position + position - shownPosition : position;
            previousPosition = isCarried ? previousPosition + position - shownPosition : position;
            shownPosition = position;
        }

        var up = transform.Parent?.VectorToWorld(LocalUp(transform)) ?? LocalUp(transform);
        var turn = Scalar.AngleBetween(shownAngle, Vectors.SignedAngle(Vector2.UnitY, up.XY()));
        if (!isKnown || MathF.Abs(turn) > AngleTolerance)
            Angle = previousAngle = shownAngle += turn;

        isKnown = true;
        Note(transform);
        return this;
    }

    public void Advance(Vector2 position, float angle)
    {
        (previousPosition, previousAngle) = (Position, Angle);
        (Position, Angle) = (position, angle);
    }

    /// <summary>Shows the body a share of the way through the last step, once in each pass and after the bodies above it.</summary>
    public void Show(float share, int pass)
    {
        if (body.Kind == BodyKind.Static)
            Advance(Position, Angle);
        if (shownInPass == pass || body.Kind == BodyKind.Static)
            return;

        shownInPass = pass;
        var transform = body.Transform;
        for (var above = RigidBody.AtOrAbove(transform.Parent); above is not null; above = RigidBody.AtOrAbove(above.Transform.Parent))
            above.Pose.Show(share, pass);

        var position = Position + (previousPosition - Position) * (1f - share);
        var angle = Angle + (previousAngle - Angle) * (1f - share);
        var wasCarried = shownVersion != transform.Version;
        if (wasCarried || position != shownPosition)
            transform.Position = position.WithZ(transform.Position.Z);
        if (wasCarried || angle != shownAngle)
            Turn(transform, angle);

        (shownPosition, shownAngle) = (position, angle);
        Note(transform);
    }

    // The angle is that of the up axis as it appears in the world, which holds under mirrored and stretched parents too.
    static Vector3 LocalUp(Transform transform) => transform.LocalRotation.Rotate(Vector3.UnitY);

    static void Turn(Transform transform, float angle)
    {
        var up = Vector2.UnitY.Rotated(angle).WithZ();
        var turn = Vectors.SignedAngle(LocalUp(transform).XY(), (transform.Parent?.VectorToLocal(up) ?? up).XY());
        transform.LocalRotation = Quaternion.Normalize(Rotations.AboutZ(turn) * transform.LocalRotation);
    }

    void Note(Transform transform)
    {
        shownVersion = transform.Version;
        shownLocalPosition = transform.LocalPosition.XY();
    }
}
