namespace Anatomo.Sound;

/// <summary>
/// Writes to audio variables, doing nothing for one that is not registered. A position is announced before its value, so that a
/// listener can move its sound first.
/// </summary>
public static class SFX
{
    public static void pulseValue(QVAudioVariableInfo? info, float value = 1f) => info?.pulseValue(value);

    public static void pulseValue(QVAudioVariableInfo? info, Vector3 position) => pulseValue(info, 1f, position);

    public static void pulseValue(QVAudioVariableInfo? info, float value, Vector3 position)
    {
        info?.setPosition(position);
        info?.pulseValue(value);
    }

    public static void setValue(QVAudioVariableInfo? info, float value) => info?.setValue(value);

    public static void setValue(QVAudioVariableInfo? info, float value, Vector3 position)
    {
        info?.setPosition(position);
        info?.setValue(value);
    }

    public static void setPosition(QVAudioVariableInfo? info, Vector3 position) => info?.setPosition(position);

    public static void slopeValue(QVAudioVariableInfo? info, float firstValue, float secondValue)
    {
        info?.setValue(firstValue);
        info?.setValue(secondValue);
    }

    public static float value(QVAudioVariableInfo? info, float defaultValue = 0f) => info?.value ?? defaultValue;
}
