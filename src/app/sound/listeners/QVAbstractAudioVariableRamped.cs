namespace Anatomo.Sound.Listeners;

/// <summary>The base of listeners whose level glides toward the variable. A pulse is too short for them to hear.</summary>
public abstract class QVAbstractAudioVariableRamped : QVAbstractAudioVariable
{
    /// <summary>Milliseconds to rise by 1; 0 jumps.</summary>
    public float attack = 100f;

    /// <summary>Milliseconds to fall by 1; 0 jumps.</summary>
    public float release = 100f;

    /// <summary>Maps the variable's value to the level.</summary>
    public QVAudioParameterRange process = new();

    /// <summary>Each change of the variable picks a random level instead.</summary>
    public bool randomizeProcessInput;

    /// <summary>The level to reach.</summary>
    protected float _value;

    /// <summary>The level now.</summary>
    protected float _ramp;

    float RampSeconds => (_value > _ramp ? attack : release) * 0.001f;

    protected override void HandleAudioValueChanged(QVAudioVariableInfo info)
    {
        _value = process.Evaluate(randomizeProcessInput ? Rng.Range(process.InMin, process.InMax) : info.value);
        if (RampSeconds == 0f)
            _ramp = _value;
    }

    protected override void OnFrame() => _ramp = RampSeconds > 0f ? Scalar.MoveTowards(_ramp, _value, Clock.Delta / RampSeconds) : _value;

    protected static void seekToRandomTime(AudioSource? source)
    {
        if (source?.Clip is { } clip)
            source.Time = MathF.Max(0f, Rng.Range(0f, clip.Length - 0.05f));
    }
}
