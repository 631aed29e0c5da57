namespace Anatomo.Runtime.Ui;

/// <summary>Cuts the graphics below its object to its rect, for drawing and for pointers.</summary>
public sealed class ClipArea : CanvasElement;
