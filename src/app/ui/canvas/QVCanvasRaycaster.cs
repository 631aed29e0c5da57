namespace Anatomo.Ui;

/// <summary>The ray caster that the app's own canvases name.</summary>
public sealed class QVCanvasRaycaster : CanvasRaycaster;
