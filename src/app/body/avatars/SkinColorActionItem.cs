namespace Anatomo.Body.Avatars;

/// <summary>The button that steps through the skin tones. It counts from the first, whichever is shown.</summary>
public sealed class SkinColorActionItem : Component, IAudioVariable
{
    public SkinColorController controller = null!;

    /// <summary>The part of the button that wears the present tone.</summary>
    public VertexColorPaint icon = null!;

    /// <summary>Has no effect.</summary>
    public int startIndex;

    int _iterator;
    QVAudioVariableInfo? _changeAudio;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Skin Skin Tone Change", ref _changeAudio, 0f);

    public void changeColor()
    {
        _iterator = (_iterator + 1) % AMODefinitions.skinMultiplyColors.Length;
        controller.setColor(_iterator);
        SFX.pulseValue(_changeAudio);
    }

    protected override void OnEnabled()
    {
        SkinColorController.SkinColorChanged += TintIcon;
        TintIcon(controller);
    }

    protected override void OnDisabled() => SkinColorController.SkinColorChanged -= TintIcon;

    void TintIcon(SkinColorController changed) => icon.tintColor = SkinColorController.skinColor;
}
