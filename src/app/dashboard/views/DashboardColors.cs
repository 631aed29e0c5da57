namespace Anatomo.Dashboard.Views;

/// <summary>Gives a graphic the configuration's colour for the title screen's texts.</summary>
public abstract class DashboardColorAbstract : Component
{
    public bool _invert;

    /// <summary>Takes the configured alpha too, instead of keeping the graphic's.</summary>
    public bool _overwriteAlpha;

    protected override void OnEnabled()
    {
        var color = DATA_Dashboard.Instance.AppTitleScreenTextColor;
        setColor((_invert ? Color.White - color : color).WithAlpha(_overwriteAlpha ? color.A : currentAlpha()));
    }

    protected abstract float currentAlpha();

    protected abstract void setColor(Color color);
}

public sealed class DashboardColorItem : DashboardColorAbstract
{
    public VectorImage _item = null!;

    protected override float currentAlpha() => _item.Color.A;

    protected override void setColor(Color color) => _item.Color = color;
}

public sealed class DashboardColorText : DashboardColorAbstract
{
    public CanvasText _text = null!;

    protected override float currentAlpha() => _text.Color.A;

    protected override void setColor(Color color) => _text.Color = color;
}

/// <summary>Gives art in the world, a graphic on a canvas, or both, the app's colour.</summary>
public sealed class QVSetColorToAppColor : Component
{
    public VectorRenderer? _svg;
    public Graphic? _canvasGraphic;

    public void setColor(Color color)
    {
        _svg?.Color = color;
        _canvasGraphic?.Color = color;
    }

    protected override void OnStarted() => setColor(QVSettingsManager.sharedInstance.appColor);
}
