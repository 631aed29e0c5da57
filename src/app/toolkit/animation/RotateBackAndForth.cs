namespace Anatomo.Toolkit.Animation;

/// <summary>Swings its object about z without end, the short way round.</summary>
public sealed class RotateBackAndForth : BackAndForthAbstract
{
    /// <summary>Whether start and end are offsets from the angle the object begins with, or the angles themselves.</summary>
    public Mode mode;

    /// <summary>Works in the world's space instead of the parent's.</summary>
    public bool useWorldRotation;

    /// <summary>The two angles, in degrees; the object is turned to the start at once.</summary>
    public float start, end;

    /// <summary>Degrees by which each angle may stray.</summary>
    public float startVariance, endVariance;

    /// <summary>Seconds before each leg, and how far they may stray.</summary>
    public float pauseAfterEachRotate, pauseAfterEachRotateVariance;

    public enum Mode
    {
        RotateBy,
        RotateTo,
    }

    protected override void OnStarted()
    {
        if (randomlySwapStartAndEnd)
            (start, end) = (end, start);

        var origin = mode == Mode.RotateTo ? 0f : useWorldRotation ? Transform.Angle : Transform.LocalAngle;
        var from = origin + Rng.Around(start, startVariance);
        var to = origin + Rng.Around(end, endVariance);
        if (useWorldRotation)
            Transform.Rotation = Rotations.AboutZ(from);
        else
            Transform.LocalRotation = Rotations.AboutZ(from);
        Repeat(Leg(to), Leg(from), pauseAfterEachRotate, pauseAfterEachRotateVariance);
    }

    Tween Leg(float to) => useWorldRotation ? Transform.TweenAngle(to, duration) : Transform.TweenLocalAngle(to, duration);
}
