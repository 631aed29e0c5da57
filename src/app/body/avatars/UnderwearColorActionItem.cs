namespace Anatomo.Body.Avatars;

/// <summary>The button that steps the underwear through its colours. The choice is not stored.</summary>
public sealed class UnderwearColorActionItem : Component, IAudioVariable
{
    /// <summary>The colour with which the scene opens.</summary>
    public int startIndex;

    public List<Color> colors =
    [
        Color.FromBytes(240, 73, 63), Color.FromBytes(3, 144, 168), Color.FromBytes(104, 174, 69),
        Color.FromBytes(242, 125, 164), Color.FromBytes(244, 244, 244), Color.FromBytes(255, 203, 5),
    ];

    /// <summary>The underwear's pictures, drawn in white.</summary>
    public List<VectorRenderer> coloredItems = [];

    int _iterator;
    QVAudioVariableInfo? _changeAudio;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Skin Underwear Color", ref _changeAudio, 0f);

    public void setColor(int index)
    {
        _iterator = Math.Clamp(index, 0, colors.Count - 1);
        coloredItems.ForEach(picture => picture.Color = colors[_iterator]);
    }

    public void changeColor()
    {
        setColor((_iterator + 1) % colors.Count);
        SFX.pulseValue(_changeAudio);
    }

    protected override void OnCreated() => setColor(startIndex);
}
