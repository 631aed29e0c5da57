namespace Anatomo.Body.Brain;

/// <summary>A picture of lungs that breathe while it shows.</summary>
public sealed class LungAnimation : RandomImageFromSetAction
{
    /// <summary>Seconds of one breath, out and in.</summary>
    public float breathPeriod = 2f;

    public List<Transform> lungs = [];

    /// <summary>A lung's scale after breathing in, and out.</summary>
    public Vector3 lungScaleIn = Vector3.One, lungScaleOut = Vector3.One;

    List<Tween> breaths = [];

    public override void showResponse(bool toShow)
    {
        base.showResponse(toShow);
        if (toShow)
            playAnimations();
        else
            stopAnimations();
    }

    public void playAnimations() => breaths.ForEach(breath => breath.Play());

    public void stopAnimations() => breaths.ForEach(breath => breath.Pause());

    protected override void OnStarted()
    {
        breaths = lungs.ConvertAll(Breathe);
        setToFadedImmediate();
    }

    Tween Breathe(Transform lung) => Tweens.Sequence()
        .Then(lung.TweenScale(lungScaleOut, breathPeriod / 2f).Eased(Ease.InOutSine))
        .Then(lung.TweenScale(lungScaleIn, breathPeriod / 2f).Eased(Ease.InOutSine))
        .Loop()
        .OwnedBy(this);
}
