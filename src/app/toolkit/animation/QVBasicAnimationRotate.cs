namespace Anatomo.Toolkit.Animation;

/// <summary>Turns objects.</summary>
public sealed class QVBasicAnimationRotate : QVBasicAnimationAbstract
{
    /// <summary>Degrees about x, y and z.</summary>
    public Vector3 rotate;

    /// <summary>Whether the angles are reached the short way, the full way, or added.</summary>
    public TurnMode mode;

    /// <summary>The angles are in the world's space instead of each parent's.</summary>
    public bool useGlobalCoordinates;

    /// <summary>What turns.</summary>
    public List<Transform> transforms = [];

    public override float performAnimation(float duration)
    {
        foreach (var turned in transforms.Where(Existence.Exists))
            addTweener(useGlobalCoordinates ? turned.TweenEuler(rotate, duration, mode) : turned.TweenLocalEuler(rotate, duration, mode));
        return duration;
    }
}
