namespace Anatomo.Ui.CanvasControls;

/// <summary>Makes a layout element at least as tall as the screen is when the object is created.</summary>
public sealed class ResizeVerticaLayoutToFitScreen : Component
{
    public LayoutElement target = null!;

    protected override void OnCreated() => target.MinHeight = Screen.Height / External.DashboardGetRetinaScale();
}
