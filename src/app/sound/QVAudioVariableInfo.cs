namespace Anatomo.Sound;

/// <summary>One audio variable, shared by its publishers and listeners. Only the methods raise events; the properties do not.</summary>
public sealed class QVAudioVariableInfo(string variableName, float value)
{
    public delegate void ValueChangedEvent(QVAudioVariableInfo info);

    public event ValueChangedEvent? ValueChanged;

    public event ValueChangedEvent? PositionChanged;

    public string variableName { get; set; } = variableName;

    public float value { get; set; } = value;

    /// <summary>Where in the world the latest event happened.</summary>
    public Vector3 position { get; set; }

    public int ValueChangedSubscribedCount => ValueChanged?.GetInvocationList().Length ?? 0;

    public int PositionChangedSubscribedCount => PositionChanged?.GetInvocationList().Length ?? 0;

    public void setValue(float newValue)
    {
        value = newValue;
        ValueChanged?.Invoke(this);
    }

    public void setPosition(Vector3 newPosition)
    {
        position = newPosition;
        PositionChanged?.Invoke(this);
    }

    /// <summary>Announces the peak and then the old value again, both before returning.</summary>
    public void pulseValue(float peak)
    {
        var resting = value;
        setValue(peak);
        setValue(resting);
    }
}
