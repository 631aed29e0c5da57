namespace Anatomo.Ui.CanvasTray;

/// <summary>Binds a tray item to a view state: a tap asks for the state, and the item's look follows what comes of it.</summary>
public sealed class CanvasTrayItemSelectState : Component, IAudioVariable
{
    /// <summary>The one on this object when left out.</summary>
    public QVCanvasTrayItem trayItem = null!;

    /// <summary>The view state that the item stands for.</summary>
    public int stateUUID;

    /// <summary>Lets a tap on the active item leave its state.</summary>
    public bool allowUnselect = true;

    /// <summary>Switch it off for an item that only navigates to another scene.</summary>
    public bool respondToSceneStateChanges = true;

    public bool respondToHoverState = true;

    INavigationEvent? _navigationEvent;
    QVAudioVariableInfo? _selectItemAudio;

    public delegate void SelectStateRequestEvent(int stateUUID);

    public static event SelectStateRequestEvent? SelectStateRequested;
    public static event SelectStateRequestEvent? UnselectStateRequested;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("UITraySelectItem", ref _selectItemAudio);

    public void selectState() => request(SelectStateRequested);

    public void unselectState() => request(UnselectStateRequested);

    protected override void OnCreated()
    {
        trayItem ??= Get<QVCanvasTrayItem>()!;
        _navigationEvent = Get<INavigationEvent>();
    }

    protected override void OnEnabled()
    {
        if (!respondToSceneStateChanges)
            return;

        QVStateBehaviorManager.StateChanged += StateChanged;
        QVStateNavigationController.LayerControllerChanged += LayerControllerChanged;
    }

    protected override void OnStarted()
    {
        if (respondToSceneStateChanges && QVStateBehaviorManager.sharedInstance?.currentStateUUID == stateUUID)
            trayItem.isInActiveState = true;
        else if (respondToSceneStateChanges && !trayItem.isInActiveState)
            trayItem.setToHoverExit_VisualState();
        QVAudioVariableMasterList.registerAudioVariables(this);
    }

    protected override void OnDisabled()
    {
        QVStateBehaviorManager.StateChanged -= StateChanged;
        QVStateNavigationController.LayerControllerChanged -= LayerControllerChanged;
    }

    void StateChanged(int newStateUUID, int oldStateUUID) => trayItem.isInActiveState = newStateUUID == stateUUID;

    void LayerControllerChanged(QVStateNavigationController controller) => trayItem.isInActiveState = controller.layerVisible(stateUUID);

    void OnItemTapped()
    {
        if (!trayItem.isInActiveState)
            selectState();
        else if (allowUnselect)
            unselectState();
        else
            return;
        _navigationEvent.OrNull()?.navigationRequest();
    }

    void OnItemHovered()
    {
        if (respondToHoverState && !trayItem.isInActiveState)
            trayItem.setToHover_VisualState();
    }

    void OnItemHoverExit()
    {
        if (respondToHoverState && !trayItem.isInActiveState)
            trayItem.setToHoverExit_VisualState();
    }

    void request(SelectStateRequestEvent? listeners)
    {
        if (!respondToSceneStateChanges)
            return;

        listeners?.Invoke(stateUUID);
        SFX.pulseValue(_selectItemAudio);
    }
}
