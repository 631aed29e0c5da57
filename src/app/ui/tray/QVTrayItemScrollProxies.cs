namespace Anatomo.Ui.Tray;

/// <summary>Lets drags on parts of an entry that have gestures of their own scroll the tray.</summary>
public sealed class QVTrayItemScrollProxies : Component
{
    public QVTrayItem _mainItem = null!;

    /// <summary>Their messages go to the entry's tray.</summary>
    public List<MovementGesture> _gestures = [];

    protected override void OnStarted()
    {
        foreach (var gesture in _gestures)
            gesture.messageTarget = _mainItem.owningTray?.Owner;
    }
}
