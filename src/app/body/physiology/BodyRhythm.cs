namespace Anatomo.Body.Physiology;

/// <summary>An organ that works in endless one-second cycles, which run as fast as the body's effort asks.</summary>
public abstract class BodyRhythm : Component
{
    protected const float HalfCycle = 0.5f;

    readonly List<TweenSequence> animationSequences = [];

    protected override void OnEnabled() => animationSequences.ForEach(sequence => sequence.Play());

    protected override void OnDisabled() => animationSequences.ForEach(sequence => sequence.Pause());

    /// <summary>Sets for how many seconds air sets out, and how many it takes along its path.</summary>
    protected static void Pace(IReadOnlyList<ParticleEmitterAbstract> flows, float duration, float lifetime)
    {
        for (var i = 0; i < flows.Count; i++)
        {
            flows[i].duration = duration;
            flows[i].lifetime = lifetime;
            flows[i].lifetimeVariance = 0.1f * lifetime;
        }
    }

    protected void SetCyclesPerMinute(float cycles)
    {
        foreach (var sequence in animationSequences)
            sequence.TimeScale = cycles / 60f;
    }

    /// <summary>Calls one at the start of every cycle and the other halfway through.</summary>
    protected void Alternate(Action first, Action second) => NewCycle().Call(first).Wait(HalfCycle).Call(second).Wait(HalfCycle);

    protected void Swell(Transform organ, Vector3 scaleOut, Vector3 scaleIn) =>
        ThereAndBack(organ.TweenScale(scaleOut, HalfCycle), organ.TweenScale(scaleIn, HalfCycle));

    protected void ThereAndBack(Tween there, Tween back) => NewCycle().Then(there.Eased(Ease.InOutSine)).Then(back.Eased(Ease.InOutSine));

    protected TweenSequence NewCycle()
    {
        var sequence = Tweens.Sequence().Loop().OwnedBy(this);
        animationSequences.Add(sequence);
        return sequence;
    }
}
