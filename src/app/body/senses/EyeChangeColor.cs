/*
 * Paints one colour from a shared table on all the listed irises, whichever of the three kinds of
 * renderer draws them. The index comes from the saved preference at the start, or from a random
 * draw if there is none; each change then steps it, fades to the new colour and saves it.
 */
namespace Anatomo.Body.Senses;

/// <summary>Colours the irises, and remembers the colour that the child picks.</summary>
public sealed class EyeChangeColor : Component, IAudioVariable
{
    /// <summary>Irises drawn in white and greys.</summary>
    public VectorRenderer[] svgs = [];

    /// <summary>The same on a canvas.</summary>
    public VectorImage[] canvasSvgs = [];

    /// <summary>The same as meshes.</summary>
    public VertexColorPaint[] painters = [];

    /// <summary>The present place in the table of eye colours.</summary>
    [Transient]
    public int eyeColorIndex;

    const float ChangeSeconds = 0.5f;

    QVAudioVariableInfo? _changeColorAudio;

    static Color[] Colors => AMODefinitions.eyeColors;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Change Eye Color", ref _changeColorAudio);

    public void changeColor()
    {
        eyeColorIndex = (eyeColorIndex + 1) % Colors.Length;
        // The new fade starts from the colour now shown, so a change in mid-fade carries on
        // without a jump.
        Tweens.Kill(this);
        Tweens.To(color, setColor, Colors[eyeColorIndex], ChangeSeconds).OwnedBy(this);
        SFX.pulseValue(_changeColorAudio);
        PlayerPrefVariables.setProperty(AMODefinitions.eyeColorKey, eyeColorIndex);
    }

    public void setColor(Color value)
    {
        foreach (var svg in svgs)
            svg.Color = value;
        foreach (var image in canvasSvgs)
            image.Color = value;
        foreach (var painter in painters)
            painter.tintColor = value;
    }

    /// <summary>
    /// The first iris found speaks for all, since setColor paints them alike; with no irises it is
    /// white.
    /// </summary>
    public Color color() => svgs.FirstOrDefault()?.Color
        ?? canvasSvgs.FirstOrDefault()?.Color
        ?? (painters.Length > 0 ? (Color)painters[0].color : Color.White);

    protected override void OnStarted()
    {
        // The clamp keeps a saved index inside the table: 7 with five colours gives 4. A random
        // draw is not saved here.
        eyeColorIndex = PlayerPrefVariables.propertyExists(AMODefinitions.eyeColorKey, true)
            ? Math.Clamp(PlayerPrefVariables.getPropertyInt(AMODefinitions.eyeColorKey, true), 0, Colors.Length - 1)
            : Rng.Range(0, Colors.Length);
        setColor(Colors[eyeColorIndex]);
    }
}
