namespace Anatomo.Ui.Scroll;

public partial class QVScrollArea
{
    /// <summary>Where the selected snap point comes to lie, in the space of the content's parent.</summary>
    public Vector2 snapCenter;

    /// <summary>Units per second of a snap that is given no duration.</summary>
    public float snapSpeedRate = 100f;

    /// <summary>Prefers the snap points that the motion is bringing into view.</summary>
    public bool snapToDirection;

    /// <summary>Degrees by which such a point must lie off the direction of motion.</summary>
    public float angleThresholdSnapToDirection = 90f;

    /// <summary>Seconds after a press before the area may snap on coming to rest.</summary>
    public float snapMinimumDelay = 0.5f;

    /// <summary>Snaps to the closest point before the first frame.</summary>
    public bool snapOnStart;

    /// <summary>The snap points, in the content's space. With none, the area never snaps.</summary>
    public List<Vector2> snapIndices = [];

    bool _preventSnapping;
    int _cachedLastIndex = -1;

    public delegate void OnIndexChangedEvent(int index);

    public delegate void OnIndexChangedGlobalEvent(int index);

    public static event OnIndexChangedGlobalEvent? OnIndexChangedGlobal;

    public event OnIndexChangedEvent? OnIndexChanged;

    /// <summary>-1 until the first snap.</summary>
    public int latestSnapIndex => _cachedLastIndex;

    /// <param name="duration">Seconds; when negative, the snap moves at <see cref="snapSpeedRate"/>.</param>
    public void snapToIndex(int index, float duration)
    {
        if (snapIndices.Count == 0)
            return;

        index = Scalar.Clamp(index, 0, snapIndices.Count - 1);
        var point = snapIndices[index];
        if (index != _cachedLastIndex)
        {
            _cachedLastIndex = index;
            OnIndexChanged?.Invoke(index);
            OnIndexChangedGlobal?.Invoke(index);
        }
        centerOnPosition(point, duration);
    }

    /// <summary>-1 without snap points.</summary>
    public int closestSnapIndex()
    {
        var ahead = snapToDirection ? cheapestIndex(i => liesAhead(i) ? distanceFromCenter(i) : float.PositiveInfinity) : -1;
        return ahead >= 0 ? ahead : cheapestIndex(distanceFromCenter);
    }

    public void centerOnPosition(Vector2 centerOn, float duration)
    {
        var delta = snapCenter - content.LocalPosition.XY() - centerOn;
        if (duration < 0f)
            duration = delta.Length() / snapSpeedRate;
        Tweens.Kill(content);
        content.TweenLocalPosition(content.LocalPosition + onScrollingAxes(delta.WithZ()), duration).Eased(Ease.InOutSine);
        _actualVelocity = Vector3.Zero;
    }

    /// <summary>Moves along both axes, whichever of them scroll.</summary>
    public void moveContentManually(Vector2 distance, float duration, bool snapToIndices)
    {
        var move = content.TweenLocalPosition(content.LocalPosition + distance.WithZ(), duration)
            .Eased(Ease.InOutSine)
            .OnUpdate(() => constrainBounds(includeBounce: true));
        if (snapToIndices)
            move.OnComplete(snapToClosest);
    }

    public bool canManualScrollWithArrows(bool scrollUp) =>
        snapIndices.Count == 0 || closestSnapIndex() != (scrollUp ? 0 : snapIndices.Count - 1);

    /// <summary>Holds snapping off until the next elastic step.</summary>
    public void cancelSnap() => _preventSnapping = true;

    protected virtual void OnTap(TapGesture gesture) =>
        snapToIndex(cheapestIndex(i => MathF.Abs(gesture.Hit.Point.Y - worldSnapPoint(i).Y)), -1f);

    void snapToClosest() => snapToIndex(closestSnapIndex(), -1f);

    Vector3 worldSnapPoint(int index) => Transform.PointToWorld(content.LocalPosition + snapIndices[index].WithZ());

    float distanceFromCenter(int index) => Vector2.DistanceSquared(content.LocalPosition.XY() + snapIndices[index], snapCenter);

    bool liesAhead(int index)
    {
        var cosine = Scalar.Clamp(Vector3.Dot(_actualVelocity.Normalized(), worldSnapPoint(index).Normalized()), -1f, 1f);
        return float.AcosPi(cosine) * 180f > angleThresholdSnapToDirection;
    }

    int cheapestIndex(Func<int, float> cost)
    {
        var (best, least) = (-1, float.PositiveInfinity);
        for (var i = 0; i < snapIndices.Count; i++)
        {
            if (cost(i) is var each && each < least)
                (best, least) = (i, each);
        }
        return best;
    }
}
