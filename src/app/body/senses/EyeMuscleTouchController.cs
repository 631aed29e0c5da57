namespace Anatomo.Body.Senses;

/// <summary>Turns the eyeball, and carries its muscles along their paths, toward a timeline from 0 to 1.</summary>
public sealed class EyeMuscleTouchController : Component
{
    public const float restingT = 0.5f;

    /// <summary>The share of the way covered per second while a muscle is dragged, and while none is.</summary>
    public float panningSpeed = 10f, restingSpeed = 3f;

    /// <summary>The eyeball.</summary>
    public Transform? rotateObject;

    /// <summary>Its angle in degrees at timeline 0 and 1.</summary>
    public float minAngle, maxAngle;

    /// <summary>What runs with the timeline, and what runs against it.</summary>
    public List<GroupedCurvePathController> forwardPathControllers = [], reversePathControllers = [];

    float _targetT = restingT;

    /// <summary>The number of muscles that are being dragged.</summary>
    public int panningCount { get; set; }

    /// <summary>Where the eye is heading.</summary>
    public float timeline
    {
        get => _targetT;
        set => _targetT = value;
    }

    /// <summary>Where it has got to.</summary>
    public float reflectedTimeline => forwardPathControllers.Count > 0 ? forwardPathControllers[0].timeline : 0f;

    protected override void OnFrame()
    {
        var speed = panningCount != 0 ? panningSpeed : restingSpeed;
        Approach(forwardPathControllers, _targetT, speed);
        Approach(reversePathControllers, 1f - _targetT, speed);
        if (rotateObject is null)
            return;

        var goal = Scalar.Lerp(minAngle, maxAngle, _targetT);
        rotateObject.LocalRotation = Rotations.AboutZ(QVMath.dampenAngleTowards(rotateObject.LocalAngle, goal, Clock.Delta, speed));
    }

    static void Approach(List<GroupedCurvePathController> groups, float target, float speed)
    {
        foreach (var group in groups)
            group.timeline = Scalar.Lerp(group.timeline, target, speed * Clock.Delta);
    }
}
