namespace Anatomo.Sound.Collisions;

/// <summary>Turns signalled impacts into pulses, choosing the audio variable by the two materials that met.</summary>
public sealed class QVCollisionSoundResponder : Component, IAudioVariable
{
    /// <summary>The mass that gives <see cref="_minMassAudioValue"/>.</summary>
    public float minMass;

    /// <summary>The mass that gives <see cref="_maxMassAudioValue"/>, and that of a collider without a body.</summary>
    public float maxMass = 10f;

    /// <summary>The variable that is set from the lighter body's mass before each pulse.</summary>
    [QVAudioVariable]
    public string _massAudioVariableName = "";

    /// <summary>Its value at the least mass.</summary>
    public float _minMassAudioValue;

    /// <summary>Its value at the greatest mass; heavier bodies go beyond it.</summary>
    public float _maxMassAudioValue = 1f;

    /// <summary>One entry for each pair of materials that makes a sound.</summary>
    public List<MaterialCollision> _collisionAudio = [];

    readonly Dictionary<(PhysicsMaterial?, PhysicsMaterial?), MaterialCollision> _collisionLookup = [];
    QVAudioVariableInfo? _massAudioVar;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable(_massAudioVariableName, ref _massAudioVar);
        foreach (var entry in _collisionAudio)
            entry.registerAudioVariables(master);
    }

    protected override void OnCreated()
    {
        foreach (var entry in _collisionAudio)
            _collisionLookup.Add((entry.materialA, entry.materialB), entry);
    }

    protected override void OnEnabled() => QVCollisionSoundSignal.OnCollision += respond;

    protected override void OnDisabled() => QVCollisionSoundSignal.OnCollision -= respond;

    void respond(QVCollisionSoundSignal signal, Vector2 velocity, Collider? collider, Collider incoming)
    {
        if (collider?.Material is not { } own || incoming.Material is not { } other)
            return;
        if (!_collisionLookup.TryGetValue((own, other), out var entry))
            return;

        var mass = MathF.Min(signal.body?.Mass ?? maxMass, incoming.Body?.Mass ?? maxMass);
        SFX.setValue(_massAudioVar, Scalar.LerpUnclamped(_minMassAudioValue, _maxMassAudioValue, (mass - minMass) / (maxMass - minMass)));

        var strength = Scalar.InverseLerp(signal.minVelocity, signal.maxVelocity, velocity.Length());
        entry.pulseValue(Scalar.Lerp(entry.minAudioValue, entry.maxAudioValue, strength), signal.Transform.Position);
    }

    public sealed class MaterialCollision
    {
        /// <summary>The variable to pulse.</summary>
        [QVAudioVariable]
        public string audioVariableName = "";

        /// <summary>The signalling object's material.</summary>
        public PhysicsMaterial? materialA;

        /// <summary>The material that it hit.</summary>
        public PhysicsMaterial? materialB;

        /// <summary>The pulse of the softest impact.</summary>
        public float minAudioValue;

        /// <summary>The pulse of the hardest impact.</summary>
        public float maxAudioValue = 1f;

        QVAudioVariableInfo? _audioVariable;

        public void registerAudioVariables(QVAudioVariableMasterList master) =>
            master.registerAudioVariable(audioVariableName, ref _audioVariable);

        public void pulseValue(float value, Vector3 position) => SFX.pulseValue(_audioVariable, value, position);
    }
}
