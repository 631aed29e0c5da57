namespace Anatomo.Toolkit.Animation;

/// <summary>Swells an object on request and lets it shrink back, as for a hover highlight.</summary>
public sealed class ScaleUpAndDownOnTrigger : Component
{
    /// <summary>What swells; this object unless set.</summary>
    public Transform? targetToScale;

    /// <summary>The swollen size as a multiple of the original.</summary>
    public float targetScaleOnTriggerOfOriginal = 1.2f;

    /// <summary>Seconds each way.</summary>
    public float animationDuration = 0.5f;

    /// <summary>Takes the size at each swelling as the new original.</summary>
    public bool refreshBaseScaleBeforeAnimation;

    float _origScale = 1f;

    public void scaleToTarget() => applyScale(true);

    public void scaleToDefault() => applyScale(false);

    public void applyScale(bool isToTarget)
    {
        Tweens.Kill(this);
        if (!targetToScale.Exists())
            return;

        if (isToTarget && refreshBaseScaleBeforeAnimation)
            _origScale = targetToScale.LocalScale.X;
        targetToScale.TweenScale(isToTarget ? targetScaleOnTriggerOfOriginal * _origScale : _origScale, animationDuration).OwnedBy(this);
    }

    protected override void OnCreated() => targetToScale ??= Transform;

    protected override void OnStarted() => _origScale = targetToScale.OrNull()?.LocalScale.X ?? _origScale;
}
