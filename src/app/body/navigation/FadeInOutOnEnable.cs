namespace Anatomo.Body.Navigation;

/// <summary>A colour fade that says when it has finished.</summary>
public sealed class FadeInOutOnEnable : QVBasicAnimationColor
{
    public delegate void FadeInOutOnEnableEvent(FadeInOutOnEnable fader);

    public event FadeInOutOnEnableEvent? FadeInOutOnEnableFinished;

    protected override Tween addTweener(Tween tween) => base.addTweener(tween).OnComplete(() => FadeInOutOnEnableFinished?.Invoke(this));
}
