/*
 * Copies the user's colour to whichever of its targets are assigned, on enabling and at each
 * change, or only on request.
 */
namespace Anatomo.Ui.Tray;

/// <summary>Paints art in the user's colour.</summary>
public sealed class QVTrayColorListener : Component
{
    public VertexColorPaint? tintMesh;
    public TextRenderer? textMesh;
    public VectorRenderer? svg;
    public Graphic? canvasGraphic;

    /// <summary>Paints only when <see cref="setToColor"/> is called.</summary>
    public bool disabledUnlessTriggered;

    public void setToColor() => paint(QVSettingsManager.sharedInstance.color);

    protected override void OnEnabled()
    {
        // The event is static and outlives this component, so `OnDisabled` must undo the
        // subscription.
        QVSettingsManager.ColorChanged += OnColorChanged;
        // Catches up with a colour that changed while this was disabled and not listening.
        if (!disabledUnlessTriggered)
            setToColor();
    }

    protected override void OnDisabled() => QVSettingsManager.ColorChanged -= OnColorChanged;

    void OnColorChanged(QVSettingsManager manager, Color color, bool byUser)
    {
        if (!disabledUnlessTriggered)
            paint(color);
    }

    void paint(Color color)
    {
        tintMesh?.tintColor = color;
        textMesh?.Color = color;
        svg?.Color = color;
        canvasGraphic?.Color = color;
    }
}
