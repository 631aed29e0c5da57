namespace Anatomo.Sound;

/// <summary>An audio variable whose name scene data sets. Writes do nothing until it is registered.</summary>
public sealed class QVSerializedAudioVariable(string variableName)
{
    [QVAudioVariable]
    public string variableName = variableName;

    QVAudioVariableInfo? _variable;

    public QVSerializedAudioVariable() : this("")
    {
    }

    public QVAudioVariableInfo? variable => _variable;

    public static implicit operator QVSerializedAudioVariable(string variableName) => new(variableName);

    /// <summary>Scene data writes the name, alone or as the field of a map.</summary>
    public static QVSerializedAudioVariable FromData(DataNode node, DataScope scope) =>
        new((node.IsMap ? node.Allow(nameof(variableName)).Require(nameof(variableName)) : node).AsText());

    public void register(QVAudioVariableMasterList masterList, float initialValue = 0f) =>
        masterList.registerAudioVariable(variableName, ref _variable, initialValue);

    public void pulseValue(float value = 1f) => SFX.pulseValue(_variable, value);

    public void pulseValue(float value, Vector3 position) => SFX.pulseValue(_variable, value, position);

    public void setValue(float value) => SFX.setValue(_variable, value);

    public void setValue(float value, Vector3 position) => SFX.setValue(_variable, value, position);

    public float value(float defaultValue = 0f) => SFX.value(_variable, defaultValue);

    public void clearVariable() => _variable = null;
}
