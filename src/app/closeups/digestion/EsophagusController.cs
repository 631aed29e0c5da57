namespace Anatomo.Closeups.Digestion;

/// <summary>Carries each gulp of food down to the stomach, with a wave of squeezing behind it.</summary>
public sealed class EsophagusController : Component, IAudioVariable
{
    const float GatherSeconds = 0.25f;
    const float WaveDelay = 0.625f;
    const float RelaxSeconds = 0.25f;

    /// <summary>The esophagus's mesh.</summary>
    public PeristalsisMesh peristalsis = null!;

    /// <summary>The routes of the wave and of the food.</summary>
    public QVCurvePath peristalsisPath = null!, foodPath = null!;

    public GulpTrigger gulpTrigger = null!;

    /// <summary>How far a bit may lie from the route, in world units.</summary>
    public float foodPositionVariance;

    /// <summary>The velocity with which the bits drop into the stomach.</summary>
    public Vector2 velocityAtEndOfPath;

    /// <summary>Seconds for the way down.</summary>
    public float swallowDuration = 1.5f;

    /// <summary>
    /// The share of the way by which each bit on the <see cref="trickles"/> layers follows the one before, so that a gulp of drink
    /// runs down as a trickle of drops; food goes down in one lump, as does everything when it is zero.
    /// </summary>
    public float trail;

    public LayerMask trickles;

    /// <summary>Added to the scale of each bit as it arrives, over so many seconds.</summary>
    public float scaleFoodChunksBy = 0.9f, scaleFoodDuration = 1f;

    QVAudioVariableInfo? _slurp, _foodEnters, _burp;
    int burpCounter;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Digestive Esophagus Slurp", ref _slurp);
        master.registerAudioVariable("Digestive Stomach Food Enters", ref _foodEnters);
        master.registerAudioVariable("Digestive Burp", ref _burp);
    }

    public void swallow(List<RigidBody> foodItems)
    {
        SFX.pulseValue(_slurp);
        var bolus = foodItems.Where(body => body.Exists()).Select(TakeUp).ToList();
        Tweens.Sequence()
            .Wait(GatherSeconds)
            .Then(Tweens.Between(0f, 1f, swallowDuration, share => Carry(bolus, share)).Eased(Ease.InSine))
            .Call(() => Release(bolus))
            .OwnedBy(this);
        StartWave();
    }

    protected override void OnCreated() => burpCounter = DrawBurpCounter();

    protected override void OnEnabled() => gulpTrigger.GulpTriggered += Gulped;

    protected override void OnDisabled() => gulpTrigger.GulpTriggered -= Gulped;

    static int DrawBurpCounter() => Rng.Range(AMODefinitions.swallowsRequiredToBurpMin, AMODefinitions.swallowsRequiredToBurpMax + 1);

    void Gulped(GulpTrigger trigger) => swallow(trigger.currentFoodItems(clearFromThisRecord: true));

    Bit TakeUp(RigidBody body)
    {
        var offset = new Vector2(Rng.Around(0f, foodPositionVariance), Rng.Around(0f, foodPositionVariance));
        body.Kind = BodyKind.Static;
        body.Transform.TweenPosition(foodPath.worldPositionInterpolate(0f), GatherSeconds).OwnedBy(this);
        return new Bit(body, offset);
    }

    void Carry(List<Bit> bolus, float share)
    {
        var lump = foodPath.worldPositionInterpolate(share).XY();
        var stretched = share * (1f + trail * MathF.Max(bolus.Count(bit => Trickles(bit.Body)) - 1, 0));
        var drop = 0;
        foreach (var (body, offset) in bolus.Where(bit => bit.Body.Exists()))
        {
            var at = Trickles(body) ? foodPath.worldPositionInterpolate(Scalar.Clamp(stretched - trail * drop++, 0f, 1f)).XY() : lump;
            body.Transform.SetPositionXY(at + offset);
        }
    }

    bool Trickles(RigidBody body) => body.Exists() && trickles.Contains(body.Owner.Layer);

    void Release(List<Bit> bolus)
    {
        foreach (var (body, _) in bolus.Where(bit => bit.Body.Exists()))
        {
            body.Kind = BodyKind.Dynamic;
            body.Velocity = velocityAtEndOfPath * Rng.Range(0.97f, 1.08f);
            body.Transform.TweenScaleBy(new Vector3(scaleFoodChunksBy), scaleFoodDuration);
        }

        SFX.pulseValue(_foodEnters);
        if (--burpCounter >= 0)
            return;
        SFX.pulseValue(_burp);
        burpCounter = DrawBurpCounter();
    }

    void StartWave()
    {
        Tweens.Kill(peristalsis);
        PlaceWave(0f);
        peristalsis.effectorEnabled = false;
        Tweens.Sequence()
            .Wait(WaveDelay)
            .Call(() => peristalsis.effectorEnabled = true)
            .Then(Tweens.Between(0f, 1f, swallowDuration - WaveDelay, PlaceWave).Eased(Ease.InSine))
            .Call(EndWave)
            .OwnedBy(peristalsis);
    }

    void PlaceWave(float share) => peristalsis.peristalsisEffector.Position = peristalsisPath.worldPositionInterpolate(share);

    void EndWave()
    {
        peristalsis.effectorEnabled = false;
        peristalsis.resetVertices(RelaxSeconds);
    }

    readonly record struct Bit(RigidBody Body, Vector2 Offset);
}
