namespace Anatomo.Body;

/// <summary>An organ that works in endless one-second cycles, which run as fast as the body's effort asks.</summary>
public abstract class BodyRhythm : Component
{
    const float HalfCycle = 0.5f;

    readonly List<TweenSequence> animationSequences = [];

    protected override void OnEnabled() => animationSequences.ForEach(sequence => sequence.Play());

    protected override void OnDisabled() => animationSequences.ForEach(sequence => sequence.Pause());

    protected void SetCyclesPerMinute(float cycles)
    {
        foreach (var sequence in animationSequences)
            sequence.TimeScale = cycles / 60f;
    }

    /// <summary>Calls one at the start of every cycle and the other halfway through.</summary>
    protected void Alternate(Action first, Action second) => NewCycle().Call(first).Wait(HalfCycle).Call(second).Wait(HalfCycle);

    protected void Swell(Transform organ, Vector3 scaleOut, Vector3 scaleIn) => NewCycle()
        .Then(organ.TweenScale(scaleOut, HalfCycle).Eased(Ease.InOutSine))
        .Then(organ.TweenScale(scaleIn, HalfCycle).Eased(Ease.InOutSine));

    TweenSequence NewCycle()
    {
        var sequence = Tweens.Sequence().Loop().OwnedBy(this);
        animationSequences.Add(sequence);
        return sequence;
    }
}
