namespace Anatomo.Toolkit.Animation;

/// <summary>Moves its object to and fro without end.</summary>
public sealed class MoveBackAndForth : BackAndForthAbstract
{
    /// <summary>Whether start and end are offsets from where the object begins, or the places themselves.</summary>
    public Mode mode;

    /// <summary>Works in the world's space instead of the parent's.</summary>
    public bool useWorldPosition;

    /// <summary>The two end points; the object is put on the start at once.</summary>
    public Vector3 start, end;

    /// <summary>Draws one random offset for all three axes.</summary>
    public bool uniformVariance;

    /// <summary>How far each end point may stray.</summary>
    public Vector3 startVariance, endVariance;

    /// <summary>Seconds before each leg, and how far they may stray.</summary>
    public float pauseAfterEachMove, pauseAfterEachMoveVariance;

    public enum Mode
    {
        MoveBy,
        Moveto,
    }

    protected override void OnStarted()
    {
        if (randomlySwapStartAndEnd)
            (start, end) = (end, start);

        var origin = mode == Mode.Moveto ? Vector3.Zero : useWorldPosition ? Transform.Position : Transform.LocalPosition;
        var from = origin + start + variance(startVariance, uniformVariance);
        var to = origin + end + variance(endVariance, uniformVariance);
        if (useWorldPosition)
            Transform.Position = from;
        else
            Transform.LocalPosition = from;
        Repeat(Leg(to), Leg(from), pauseAfterEachMove, pauseAfterEachMoveVariance);
    }

    Tween Leg(Vector3 to) => useWorldPosition ? Transform.TweenPosition(to, duration) : Transform.TweenLocalPosition(to, duration);
}
