namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Sets an audio variable to a volume that follows the object's size: big bubbles are loud.</summary>
public sealed class AudioVariableByScale : Component, IAudioVariable
{
    /// <summary>The x scales that stand for the volumes 0 and 1.</summary>
    public Vector2 minMaxScale = new(2f, 5f);

    public float minVolume = 0.2f;

    [QVAudioVariable]
    public string audioTriggerName = "Burp";

    /// <summary>Set on a template, whose copies must register themselves.</summary>
    public bool isInstantiated;

    QVAudioVariableInfo? _audioVariable;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable(audioTriggerName, ref _audioVariable);

    public void playAudio()
    {
        var range = minMaxScale.Y - minMaxScale.X;
        var volume = MathF.Max(minVolume, range == 0f ? 0f : (Transform.LocalScale.X - minMaxScale.X) / range);
        Log.Info(FormattableString.Invariant($"Mapped audio volume is {volume}"));

        // By way of 0, so that two bubbles of one size are both heard.
        SFX.slopeValue(_audioVariable, 0f, volume);
    }

    protected override void OnStarted()
    {
        if (isInstantiated)
            QVAudioVariableMasterList.registerAudioVariables(this);
    }
}
