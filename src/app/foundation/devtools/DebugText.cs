namespace Anatomo.Foundation.DevTools;

/// <summary>Lets any code write into the canvas text on this object. The last one created is the one written to.</summary>
public sealed class DebugText : Component
{
    static DebugText? _instance;

    CanvasText? _label;

    public static void Log(string txt)
    {
        if (_instance.Exists() && _instance._label.Exists())
            _instance._label.Text = txt;
    }

    protected override void OnCreated()
    {
        _label = Get<CanvasText>();
        _instance = this;
    }
}
