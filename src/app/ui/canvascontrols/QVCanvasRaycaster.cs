namespace Anatomo.Ui.CanvasControls;

/// <summary>The ray caster that the app's own canvases name.</summary>
public sealed class QVCanvasRaycaster : CanvasRaycaster;
