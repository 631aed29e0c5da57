namespace Anatomo.Runtime.Tweening;

/// <summary>How a rotation gets to its angles.</summary>
public enum TurnMode
{
    /// <summary>The short way round.</summary>
    Shortest,

    /// <summary>From the present angles, read as 0 up to 360, straight to the numbers given, also through whole turns.</summary>
    Full,

    /// <summary>Adds the angles about the world's axes.</summary>
    AddWorld,

    /// <summary>Adds the angles about the object's own axes.</summary>
    AddLocal,
}

/// <summary>
/// Tweens of a transform, which is their target. Those named "By" add their change step by step, so that they sum with each other
/// and with whatever else moves the object.
/// </summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform transform, Vector3 end, float seconds) =>
        Tweens.To(() => transform.Position, value => transform.Position = value, end, seconds, transform);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float seconds) =>
        Tweens.To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds, transform);

    public static Tween TweenX(this Transform transform, float end, float seconds) =>
        Tweens.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, end, seconds, transform);

    public static Tween TweenY(this Transform transform, float end, float seconds) =>
        Tweens.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, end, seconds, transform);

    public static Tween TweenLocalX(this Transform transform, float end, float seconds) => Tweens.To(
        () => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, seconds, transform);

    public static Tween TweenLocalY(this Transform transform, float end, float seconds) => Tweens.To(
        () => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, seconds, transform);

    public static Tween TweenScale(this Transform transform, Vector3 end, float seconds) =>
        Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, end, seconds, transform);

    public static Tween TweenScale(this Transform transform, float end, float seconds) => transform.TweenScale(new Vector3(end), seconds);

    public static Tween TweenScaleX(this Transform transform, float end, float seconds) =>
        Tweens.To(() => transform.LocalScale.X, x => transform.LocalScale = transform.LocalScale with { X = x }, end, seconds, transform);

    public static Tween TweenScaleY(this Transform transform, float end, float seconds) =>
        Tweens.To(() => transform.LocalScale.Y, y => transform.LocalScale = transform.LocalScale with { Y = y }, end, seconds, transform);

    /// <summary>Turns to the world rotation (0, 0, <paramref name="degrees"/>).</summary>
    public static Tween TweenAngle(this Transform transform, float degrees, float seconds, TurnMode mode = TurnMode.Shortest) =>
        transform.TweenEuler(new(0f, 0f, degrees), seconds, mode);

    /// <summary>Turns to the local rotation (0, 0, <paramref name="degrees"/>).</summary>
    public static Tween TweenLocalAngle(this Transform transform, float degrees, float seconds, TurnMode mode = TurnMode.Shortest) =>
        transform.TweenLocalEuler(new(0f, 0f, degrees), seconds, mode);

    public static Tween TweenEuler(this Transform transform, Vector3 degrees, float seconds, TurnMode mode = TurnMode.Shortest) =>
        new ProgressTween(transform, seconds, () => Turn(transform.Rotation, degrees, mode, value => transform.Rotation = value));

    public static Tween TweenLocalEuler(this Transform transform, Vector3 degrees, float seconds, TurnMode mode = TurnMode.Shortest) =>
        mode == TurnMode.AddWorld
            ? transform.TweenEuler(degrees, seconds, mode)
            : new ProgressTween(transform, seconds, () => Turn(transform.LocalRotation, degrees, mode, q => transform.LocalRotation = q));

    public static Tween TweenLocalRotation(this Transform transform, Quaternion end, float seconds) =>
        new ProgressTween(transform, seconds, () =>
        {
            var start = transform.LocalRotation;
            return progress => transform.LocalRotation = Quaternion.Slerp(start, end.OrIdentity(), progress);
        });

    public static Tween TweenPositionBy(this Transform transform, Vector3 offset, float seconds) =>
        Additive(transform, seconds, share => transform.Position += offset * share);

    public static Tween TweenLocalPositionBy(this Transform transform, Vector3 offset, float seconds) =>
        Additive(transform, seconds, share => transform.LocalPosition += offset * share);

    public static Tween TweenScaleBy(this Transform transform, Vector3 amount, float seconds) =>
        Additive(transform, seconds, share => transform.LocalScale += amount * share);

    /// <summary>Turns about z by any amount, whole turns included.</summary>
    public static Tween TweenAngleBy(this Transform transform, float degrees, float seconds) =>
        Additive(transform, seconds, share => transform.LocalRotation = Rotations.AboutZ(degrees * share) * transform.LocalRotation);

    /// <summary>Hops to a world position in one arc, which rises <paramref name="height"/> above the straight way.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 end, float height, float seconds) =>
        new ProgressTween(transform, seconds, () =>
        {
            var start = transform.Position;
            return t => transform.Position = Vector3.Lerp(start, end, t) + Vector3.UnitY * (4f * height * t * (1f - t));
        });

    /// <summary>Travels smoothly from where the object is through world positions, at an even speed before easing.</summary>
    public static Tween TweenPath(this Transform transform, IEnumerable<Vector3> waypoints, float seconds) =>
        Travel(transform, [.. waypoints], seconds, () => transform.Position, value => transform.Position = value);

    public static Tween TweenLocalPath(this Transform transform, IEnumerable<Vector3> waypoints, float seconds) =>
        Travel(transform, [.. waypoints], seconds, () => transform.LocalPosition, value => transform.LocalPosition = value);

    /// <summary>Jitters within <paramref name="strength"/> of the local position and ends on it.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">Degrees by which a swing may stray from going straight back.</param>
    public static Tween ShakePosition(
        this Transform transform, float strength, float seconds, float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        new ProgressTween(transform, seconds, () =>
        {
            var start = transform.LocalPosition;
            var shake = new Shake(seconds, vibrato, randomness, fadeOut);
            return progress => transform.LocalPosition = start + shake.At(progress).WithZ() * strength;
        }).Eased(Ease.Linear);

    /// <summary>Jitters about z within <paramref name="degrees"/> of the present angle and ends on it.</summary>
    public static Tween ShakeAngle(
        this Transform transform, float degrees, float seconds, float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        new ProgressTween(transform, seconds, () =>
        {
            var start = transform.LocalRotation;
            var shake = new Shake(seconds, vibrato, randomness, fadeOut);
            return progress => transform.LocalRotation = Rotations.AboutZ(shake.At(progress).X * degrees) * start;
        }).Eased(Ease.Linear);

    static Action<float> Turn(Quaternion start, Vector3 degrees, TurnMode mode, Action<Quaternion> set)
    {
        if (mode == TurnMode.AddWorld)
            return progress => set(Rotations.FromEuler(degrees * progress) * start);
        if (mode == TurnMode.AddLocal)
            return progress => set(start * Rotations.FromEuler(degrees * progress));

        var from = start.ToEuler();
        var change = mode == TurnMode.Full
            ? degrees - from
            : new(Scalar.AngleBetween(from.X, degrees.X), Scalar.AngleBetween(from.Y, degrees.Y), Scalar.AngleBetween(from.Z, degrees.Z));
        return progress => set(Rotations.FromEuler(from + change * progress));
    }

    static ProgressTween Additive(Transform transform, float seconds, Action<float> add) => new(transform, seconds, () =>
    {
        var added = 0f;
        return progress =>
        {
            add(progress - added);
            added = progress;
        };
    });

    static ProgressTween Travel(Transform transform, Vector3[] waypoints, float seconds, Func<Vector3> get, Action<Vector3> set) =>
        new(transform, seconds, () =>
        {
            var path = new WaypointPath(get(), waypoints);
            return progress => set(path.At(progress));
        });
}
