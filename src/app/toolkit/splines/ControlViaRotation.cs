namespace Anatomo.Toolkit.Splines;

/// <summary>Reads an object's local angle as a timeline from 0 to 1.</summary>
public abstract class ControlViaRotationAbstract : Component
{
    /// <summary>Degrees that give 0.</summary>
    public float minAngle;

    /// <summary>Degrees that give 1.</summary>
    public float maxAngle;

    /// <summary>Runs the timeline from 1 to 0 instead.</summary>
    public bool invertCalculated;

    /// <summary>Reads angles as -180 to 180 instead of 0 to 360.</summary>
    public bool translateNegativeAngle;

    protected float TimelineOf(Transform watched)
    {
        var angle = watched.LocalAngle;
        if (translateNegativeAngle && angle > 180f)
            angle -= 360f;

        var timeline = angle.Remap(minAngle, maxAngle, 0f, 1f);
        timeline = float.IsNaN(timeline) ? 0f : Scalar.Clamp01(timeline);
        return invertCalculated ? 1f - timeline : timeline;
    }
}

/// <summary>Slides grouped objects along their curves as this object turns.</summary>
public sealed class ControlGroupedCurvePathViaRotation : ControlViaRotationAbstract
{
    /// <summary>The groups to drive.</summary>
    public List<GroupedCurvePathController> controllers = [];

    protected override void OnPhysicsStep()
    {
        var timeline = TimelineOf(Transform);
        foreach (var controller in controllers)
            controller.timeline = timeline;
    }
}

/// <summary>Scrubs clips as an object turns.</summary>
public sealed class ControlAnimationTimeLineViaRotation : ControlViaRotationAbstract
{
    /// <summary>The object whose angle counts; this one unless set.</summary>
    public Transform? monitorTransform;

    /// <summary>The clips to drive.</summary>
    public List<AnimationTimeLineController> controllers = [];

    protected override void OnCreated() => monitorTransform ??= Transform;

    protected override void OnPhysicsStep()
    {
        var timeline = TimelineOf(monitorTransform ?? Transform);
        foreach (var controller in controllers)
            controller.timeline = timeline;
    }
}
