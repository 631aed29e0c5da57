namespace Anatomo.Body.Senses;

/// <summary>Fires the nerve paths below it for as long as any smell streams into the nose.</summary>
public sealed class NoseNervesReact : Component, IAudioVariable
{
    /// <summary>The streams of smell.</summary>
    public List<OnActionItemParticlePathEmit> emitters = [];

    /// <summary>Seconds before the nerves answer.</summary>
    public float delay;

    /// <summary>Pulsed while the nerves fire.</summary>
    [QVAudioVariable]
    public string reactAudioStr = "";

    /// <summary>Seconds between two pulses; with 0 there is only one.</summary>
    public float particleRepeatTime = 1f;

    /// <summary>Raised as the nerves start firing, and as they fall quiet: the moment the brain has a smell, and loses it.</summary>
    public SceneEvent onFiring = new(), onQuiet = new();

    bool _firing;

    int _emittersOn;
    QVParticleSystemPath[] _particles = [];
    QVAudioVariableInfo? _reactAudioVar;
    float _audioTimer;

    float repeatTime => MathF.Max(particleRepeatTime, 0f);

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable(reactAudioStr, ref _reactAudioVar);

    public void setParticles()
    {
        var firing = _emittersOn != 0;
        foreach (var nerve in _particles)
            nerve.isEmitting = firing;
        if (firing == _firing)
            return;

        _firing = firing;
        (firing ? onFiring : onQuiet).Raise();
    }

    protected override void OnCreated() => _particles = [.. Owner.GetAllInChildren<QVParticleSystemPath>()];

    protected override void OnEnabled()
    {
        foreach (var emitter in emitters)
        {
            emitter.EmitStarted += Emitter_EmitStarted;
            emitter.EmitEnded += Emitter_EmitEnded;
        }
    }

    protected override void OnDisabled()
    {
        foreach (var emitter in emitters)
        {
            emitter.EmitStarted -= Emitter_EmitStarted;
            emitter.EmitEnded -= Emitter_EmitEnded;
        }
    }

    protected override void OnPhysicsStep()
    {
        if (_audioTimer <= 0f || (_audioTimer -= Clock.PhysicsDelta) > 0f || _emittersOn == 0)
            return;

        SFX.pulseValue(_reactAudioVar);
        _audioTimer = repeatTime;
    }

    void Emitter_EmitStarted(OnActionItemParticlePathEmit emitAction, QVActionPanelItem actionItem)
    {
        _emittersOn++;
        _audioTimer = delay + repeatTime;
        Tweens.After(delay, setParticles).OwnedBy(this);
    }

    void Emitter_EmitEnded(OnActionItemParticlePathEmit emitAction, QVActionPanelItem actionItem)
    {
        _emittersOn--;
        Tweens.Kill(this);
        setParticles();
    }
}
