namespace Anatomo.Ui.Tray;

/// <summary>Unfolds and folds a tray entry by turns. Wire a tap to <see cref="toggle"/>.</summary>
public sealed class QVExpandCollapseButton : Component
{
    public bool startExpanded;

    /// <summary>The button's two looks.</summary>
    public List<SceneObject> _expandedObjects = [], _collapsedObjects = [];

    public QVTrayItem trayItem = null!;

    bool _isExpanded;

    public void toggle()
    {
        _isExpanded = !_isExpanded;
        if (_isExpanded)
        {
            trayItem.expand();
            Looks.Swap(_expandedObjects, _collapsedObjects);
        }
        else
        {
            trayItem.collapse();
            Looks.Swap(_collapsedObjects, _expandedObjects);
        }
    }

    protected override void OnStarted()
    {
        if (startExpanded)
            toggle();
    }
}
