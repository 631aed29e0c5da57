namespace Anatomo.Body.Senses;

/// <summary>Sends a stream of smell along a path while an item of one kind is held near a point.</summary>
public sealed class OnActionItemParticlePathEmit : Component, IAudioVariable
{
    /// <summary>The stream. Its duration must be endless, or its end is never announced.</summary>
    public QVParticleSystem particles = null!;

    /// <summary>The tag of the items that this stream answers.</summary>
    public string reactOnTag = "";

    /// <summary>The camera that shows the stream.</summary>
    public Camera onCamera = null!;

    /// <summary>In this object's space.</summary>
    public Vector2 acceptancePoint;

    /// <summary>In world units.</summary>
    public float acceptanceRadius = 1f;

    /// <summary>The stream starts at the item.</summary>
    public bool setFirstPointToItemPointOfInterest;

    /// <summary>Pulsed every frame while the stream runs.</summary>
    [QVAudioVariable]
    public string audioTag = "";

    /// <summary>One of the two is pulsed now and then while the stream runs.</summary>
    [QVAudioVariable]
    public string audioTagSporadic = "", audioTagSporadicAlt = "";

    /// <summary>Seconds of streaming between two occasional sounds.</summary>
    public float sporadicAudioFireEvery = 10f;

    /// <summary>Seconds of streaming since the last one; it starts high, so that the first comes at once.</summary>
    public float sporadicAudioCounter = 100f;

    QVParticleSystemComponentPath? _particlesPath;
    QVParticleSystemComponentColor _particlesColor = null!;
    QVAudioVariableInfo? streamAudio, sporadicAudio, sporadicAltAudio;

    public delegate void OnTypedActionItemParticlePathEmitEvent(OnActionItemParticlePathEmit emitAction, QVActionPanelItem actionItem);

    public event OnTypedActionItemParticlePathEmitEvent? EmitStarted, EmitEnded;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable(audioTag, ref streamAudio);
        master.registerAudioVariable(audioTagSporadic, ref sporadicAudio);
        master.registerAudioVariable(audioTagSporadicAlt, ref sporadicAltAudio);
    }

    protected override void OnCreated()
    {
        _particlesPath = particles.Get<QVParticleSystemComponentPath>();
        _particlesColor = particles.Owner.GetOrAddComponent<QVParticleSystemComponentColor>();
        _particlesColor.endColorMatchesStart = true;
        _particlesColor.randomlyOffsetColor = true;
    }

    protected override void OnEnabled()
    {
        QVActionPanelItem.ActionItemMoveStarted += ActionItemStarted;
        QVActionPanelItem.ActionItemMoved += ActionItemMoved;
        QVActionPanelItem.ActionItemMoveEnded += ActionItemEnded;
    }

    protected override void OnDisabled()
    {
        QVActionPanelItem.ActionItemMoveStarted -= ActionItemStarted;
        QVActionPanelItem.ActionItemMoved -= ActionItemMoved;
        QVActionPanelItem.ActionItemMoveEnded -= ActionItemEnded;
    }

    protected override void OnFrame()
    {
        if (!particles.isEmitting)
            return;

        SFX.pulseValue(streamAudio);
        if (audioTagSporadic.Length == 0 || (sporadicAudioCounter += Clock.Delta) <= sporadicAudioFireEvery)
            return;

        sporadicAudioCounter = 0f;
        SFX.pulseValue(audioTagSporadicAlt.Length > 0 && Rng.Value < 0.5f ? sporadicAltAudio : sporadicAudio);
    }

    void ActionItemStarted(QVActionPanelItem item)
    {
        foreach (var smell in item.Owner.GetAllInChildren<OnActionItemParticleSpawnColor>())
            _particlesColor.colorOverLifetime = smell.colorGradient;
    }

    void ActionItemMoved(QVActionPanelItem item)
    {
        if (item.Owner.Tag != reactOnTag)
            return;

        var source = item.pointOfInterestWorldCamera(onCamera);
        var within = Vector2.Distance(Transform.PointToWorld(acceptancePoint.WithZ()).XY(), source) < acceptanceRadius;
        if (within && setFirstPointToItemPointOfInterest && _particlesPath?.path is { } path)
            path.setPointAt(0, path.inverseTransformPoint(source.WithZ()).XY());
        Stream(within, item);
    }

    void ActionItemEnded(QVActionPanelItem item)
    {
        if (item.Owner.Tag == reactOnTag)
            Stream(false, item);
    }

    void Stream(bool on, QVActionPanelItem item)
    {
        if (on == particles.isEmitting)
            return;

        particles.isEmitting = on;
        (on ? EmitStarted : EmitEnded)?.Invoke(this, item);
    }
}
