/*
 * Carries out the select and unselect requests that buttons and canvas tray items raise as static
 * events. A request sets one layer's visibility, then isolationLogic moves touch input and the
 * view state to that layer, hides the others and announces the result. The layers' own visible
 * flags are the only record of what is shown. The controller does not listen to the state manager,
 * so a state selected there directly leaves the layers as they are.
 */
namespace Anatomo.Shell.States;

/// <summary>Shows one of the state layers on and below this object at a time, as the select-state buttons ask.</summary>
public sealed class QVStateNavigationController : Component
{
    /// <summary>The view state while no layer is visible.</summary>
    [QVStateUUID]
    public int noneState;

    /// <summary>Its loose labels are conformed after every request.</summary>
    public QVLabelManager? labelManager;

    QVStateLayer[] _layers = [];

    public delegate void LayerControllerChangedEvent(QVStateNavigationController controller);

    /// <summary>Raised after every request that was carried out.</summary>
    public static event LayerControllerChangedEvent? LayerControllerChanged;

    public enum LayerState
    {
        None,
        Isolated,
        Multiple,
    }

    public void SelectStateButton_SelectedState(int stateUUID) => setSelectedStateUUID(stateUUID, true);

    public void SelectStateButton_UnselectedState(int stateUUID) => setSelectedStateUUID(stateUUID, false);

    public void setSelectedStateUUID(int stateUUID, bool selected)
    {
        if (layerForStateUUID(stateUUID) is not { } layer)
        {
            Log.Info(
                "Trying to un/select for layer that doesn't exist: " + QVStateBehaviorManager.sharedInstance?.stateNameForUUID(stateUUID));
            return;
        }

        // Setting the value it already has does nothing, but the isolation below still runs and
        // raises LayerControllerChanged.
        layer.visible = selected;
        isolationLogic(layer);
    }

    public QVStateLayer? layerForStateUUID(int stateUUID) => Array.Find(_layers, layer => layer.stateUUID == stateUUID);

    public bool layerVisible(int stateUUID) => layerForStateUUID(stateUUID) is { visible: true };

    /// <summary>Hides every other layer, whether the requested one has been shown or hidden.</summary>
    public void isolationLogic(QVStateLayer requestedLayer)
    {
        // Null after a request to hide, so every layer goes. If A is visible and B is asked to
        // hide, A is hidden too and noneState is selected.
        var isolated = requestedLayer.visible ? requestedLayer : null;
        setLayerIsolated(isolated);
        foreach (var layer in _layers.Where(layer => layer != isolated))
            layer.visible = false;

        var index = 0;
        // A visible layer has already selected its own state. The index is needed only for the
        // call, and a noneState that the manager does not list changes nothing.
        if (currentState(ref index) == LayerState.None && QVStateBehaviorManager.sharedInstance is { } states)
            states.setStateIndex(states.indexForStateUUID(noneState));
        // Raised once layers, touches and state have settled, because listeners query layerVisible
        // from their handlers.
        LayerControllerChanged?.Invoke(this);
        labelManager.OrNull()?.conformFreeFloatingLabels();
    }

    public void setLayerIsolated(QVStateLayer? isolated)
    {
        // Others are cleared first because layers may share touch bits. With BitwiseOnOff,
        // clearing 0011 and then setting 0110 gives 0110; the reverse order would leave 0100.
        foreach (var layer in _layers.Where(layer => layer != isolated))
            layer.setTouchMask(false);
        isolated?.setTouchMask(true);
        isolated?.selectState();
    }

    /// <param name="isolatedIndex">Written only when exactly one layer is visible.</param>
    public LayerState currentState(ref int isolatedIndex)
    {
        var shown = _layers.Count(layer => layer.visible);
        if (shown != 1)
            return shown == 0 ? LayerState.None : LayerState.Multiple;

        isolatedIndex = Array.FindIndex(_layers, layer => layer.visible);
        return LayerState.Isolated;
    }

    /// <summary>
    /// Collected once, so a layer added below this object later is not found by any request.
    /// </summary>
    protected override void OnCreated() => _layers = [.. GetAllInChildren<QVStateLayer>()];

    protected override void OnEnabled()
    {
        QVSelectStateButton.SelectStateRequested += SelectStateButton_SelectedState;
        QVSelectStateButton.UnselectStateRequested += SelectStateButton_UnselectedState;
        CanvasTrayItemSelectState.SelectStateRequested += SelectStateButton_SelectedState;
        CanvasTrayItemSelectState.UnselectStateRequested += SelectStateButton_UnselectedState;
    }

    protected override void OnDisabled()
    {
        QVSelectStateButton.SelectStateRequested -= SelectStateButton_SelectedState;
        QVSelectStateButton.UnselectStateRequested -= SelectStateButton_UnselectedState;
        CanvasTrayItemSelectState.SelectStateRequested -= SelectStateButton_SelectedState;
        CanvasTrayItemSelectState.UnselectStateRequested -= SelectStateButton_UnselectedState;
    }
}
