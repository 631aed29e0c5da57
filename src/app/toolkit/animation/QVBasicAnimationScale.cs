namespace Anatomo.Toolkit.Animation;

/// <summary>Scales objects. Unlike the other kinds, it jumps to its end when killed.</summary>
public sealed class QVBasicAnimationScale : QVBasicAnimationAbstract
{
    /// <summary>The local scale they end with.</summary>
    public Vector3 scale;

    /// <summary>Begins at <see cref="scaleFrom"/> instead of the present scale.</summary>
    public bool setStartScale;

    /// <summary>Set at once, before any delay.</summary>
    public Vector3 scaleFrom;

    /// <summary>What is scaled.</summary>
    public List<Transform> transforms = [];

    public override float performAnimation(float duration)
    {
        foreach (var scaled in transforms.Where(Existence.Exists))
        {
            if (setStartScale)
                scaled.LocalScale = scaleFrom;
            addTweener(scaled.TweenScale(scale, duration)).OwnedBy(this);
        }
        return duration;
    }

    public override void killAnimations()
    {
        Tweens.Kill(this, complete: true);
        base.killAnimations();
    }
}
