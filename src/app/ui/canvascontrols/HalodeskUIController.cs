namespace Anatomo.Ui.CanvasControls;

/// <summary>Holds the tray measurements of the desk edition. It changes nothing in this edition.</summary>
public sealed class HalodeskUIController : Component
{
    public CanvasRect? _keyTransform;
    public Vector2 _keyAnchoredPosition;
    public VerticalLayout? _trayVerticalLayout;
    public int _trayTopPadding = 120;
    public Transform? _oldKeyTransform;
    public Vector3 _oldKeyAnchoredPosition;
    public QVTrayRelativeSize? _scrollAreaSizer;
    public Vector2 _scrollAreaTopOffset;
}
