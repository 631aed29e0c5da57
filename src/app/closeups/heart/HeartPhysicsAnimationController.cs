namespace Anatomo.Closeups.Heart;

/// <summary>
/// Beats the heart, and pushes its blood, as hard as the exercise button asks. The beat is a one-second clip on this object.
/// </summary>
public sealed class HeartPhysicsAnimationController : IntensityResponse, IAudioVariable
{
    /// <summary>Beats a minute at rest and at full effort.</summary>
    public float bpmMin = 80f, bpmMax = 240f;

    /// <summary>How many times stronger the effectors push at full effort.</summary>
    public float multiplyFactor = 2f;

    /// <summary>Holds the area effectors that push the blood.</summary>
    public SceneObject forceEffectorsRoot = null!;

    /// <summary>Active only while the heart fills, and only while it empties.</summary>
    public SceneObject[] pumpInObjects = [], pumpOutObjects = [];

    readonly int _speedParam = Animator.Hash("Speed");
    Animator _animator = null!;
    AreaEffector[] _effectors = [];
    float[] _forces = [];
    QVAudioVariableInfo? _beatIn, _beatOut;

    float _minTimeScale => bpmMin / 60f;
    float _maxTimeScale => bpmMax / 60f;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Beat In", ref _beatIn);
        master.registerAudioVariable("Beat Out", ref _beatOut);
    }

    public void heartPumpIn() => Pump(filling: true);

    public void heartPumpOut() => Pump(filling: false);

    public void heartBeatInSound() => SFX.pulseValue(_beatIn);

    public void heartBeatOutSound() => SFX.pulseValue(_beatOut);

    protected override void OnCreated()
    {
        _animator = Get<Animator>()!;
        _effectors = [.. forceEffectorsRoot.GetAllInChildren<AreaEffector>(includeInactive: true)];
        _forces = [.. _effectors.Select(effector => effector.Magnitude)];
    }

    protected override void OnIntensityChanged(QVIntensityButton button, float value, float previous)
    {
        var effort = Scalar.Clamp01(value);
        _animator.SetFloat(_speedParam, Scalar.Lerp(_minTimeScale, _maxTimeScale, effort));
        for (var i = 0; i < _effectors.Length; i++)
            _effectors[i].Magnitude = _forces[i] * Scalar.Lerp(1f, multiplyFactor, effort);
    }

    void Pump(bool filling)
    {
        foreach (var obj in pumpInObjects)
            obj.SetActive(filling);
        foreach (var obj in pumpOutObjects)
            obj.SetActive(!filling);
    }
}
