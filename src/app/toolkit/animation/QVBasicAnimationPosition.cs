namespace Anatomo.Toolkit.Animation;

/// <summary>Moves objects to a place.</summary>
public sealed class QVBasicAnimationPosition : QVBasicAnimationAbstract
{
    /// <summary>Where they end.</summary>
    public Vector3 position;

    /// <summary>The place is in the world's space instead of each parent's.</summary>
    public bool useGlobalCoordinates;

    /// <summary>What moves.</summary>
    public List<Transform> transforms = [];

    public override float performAnimation(float duration)
    {
        foreach (var moved in transforms.Where(Existence.Exists))
            addTweener(useGlobalCoordinates ? moved.TweenPosition(position, duration) : moved.TweenLocalPosition(position, duration));
        return duration;
    }
}
