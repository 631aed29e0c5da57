namespace Anatomo.Body.Brain;

/// <summary>A picture that rocks twice to each side.</summary>
public sealed class RotateBackForthAction : RandomImageFromSetAction
{
    /// <summary>What rocks. Without it there are no particles either.</summary>
    public Transform? rotateTarget;

    /// <summary>Degrees to each side.</summary>
    public float angle = 30f;

    /// <summary>Seconds of one swing.</summary>
    public float durationOneDirection = 0.5f;

    /// <summary>Played at each showing.</summary>
    public ParticleEffect? particles;

    Tween? rocking;

    public override void showResponse(bool toShow)
    {
        base.showResponse(toShow);
        if (rotateTarget is null)
            return;

        rocking?.Kill();
        float[] swings = toShow ? [angle, -angle, angle, -angle, 0f] : [0f];
        var sequence = Tweens.Sequence();
        foreach (var swing in swings)
            sequence.Then(rotateTarget.TweenAngle(swing, durationOneDirection));
        rocking = sequence.OwnedBy(this);

        if (toShow)
            particles?.Play();
        else
            particles?.Stop();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        particles?.PlayOnCreation = false;
        particles?.Stop();
    }
}
