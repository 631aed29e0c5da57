/*
 * Turns a tap into a static request event and paints the button from the answer. A navigation
 * controller that carries out the request reports back through two static events: StateChanged, if
 * the view state changed, which moves the tray item, and then LayerControllerChanged, which
 * repaints. Both write _isEnabled, the flag that the colours, the on and off objects and toggle go
 * by.
 */
namespace Anatomo.Shell.States;

/// <summary>A button in the world that asks for a state's layer and shows whether it is on. Wire a tap to <see cref="toggle"/>.</summary>
public sealed class QVSelectStateButton : Component
{
    [QVStateUUID]
    public int stateUUID;

    /// <summary>Replaces <see cref="OnColor"/> with the user's colour.</summary>
    public bool canListenToUserColor = true;

    /// <summary>The tints of <see cref="meshColor"/>.</summary>
    public Color OnColor = Color.White, OffColor = Color.White;

    /// <summary>The tints of <see cref="backgroundVertexColor"/>.</summary>
    public Color OnColorBackground = Color.White, OffColorBackground = Color.White;

    public VertexColorPaint? meshColor, backgroundVertexColor;

    public bool changeColorOnPress;

    /// <summary>The pressed tints. The mesh's multiplies <see cref="OnColor"/>.</summary>
    public Color meshColorOnPress = Color.White, backgroundColorOnPress = Color.White;

    /// <summary>Unfolded while the state is current.</summary>
    public QVTrayItem? trayItem;

    /// <summary>Also switches between <see cref="onState"/> and <see cref="offState"/>.</summary>
    public bool hasOnOffVisualStates;

    public SceneObject? onState, offState;

    /// <summary>
    /// Whether this button's state is on, not whether the component is enabled.
    /// </summary>
    bool _isEnabled;

    public delegate void SelectStateRequestEvent(int stateUUID);

    public static event SelectStateRequestEvent? SelectStateRequested;
    public static event SelectStateRequestEvent? UnselectStateRequested;

    /// <summary>A button never switches its own layer off.</summary>
    public void toggle()
    {
        if (!_isEnabled)
            selectState();
    }

    public void selectState() => SelectStateRequested?.Invoke(stateUUID);

    public void unselectState() => UnselectStateRequested?.Invoke(stateUUID);

    public void setColor()
    {
        tint(_isEnabled ? OnColor : OffColor, _isEnabled ? OnColorBackground : OffColorBackground);
        showAsOn(_isEnabled);
    }

    protected override void OnEnabled()
    {
        QVStateNavigationController.LayerControllerChanged += OnLayersChanged;
        QVStateBehaviorManager.StateChanged += OnStateChanged;
        if (canListenToUserColor)
        {
            QVSettingsManager.ColorChanged += OnUserColorChanged;
            // The event reports only later changes, so the present colour is read here, replacing
            // the OnColor set on the component.
            OnColor = QVSettingsManager.sharedInstance.color;
        }
        setColor();
    }

    protected override void OnStarted()
    {
        // A state that became current before this button subscribed raises no event for it, so the
        // manager is asked directly. Without a manager the comparison is false.
        if (QVStateBehaviorManager.sharedInstance?.currentStateUUID == stateUUID)
        {
            _isEnabled = true;
            trayItem.OrNull()?.expand();
        }
        setColor();
    }

    protected override void OnDisabled()
    {
        QVStateNavigationController.LayerControllerChanged -= OnLayersChanged;
        QVStateBehaviorManager.StateChanged -= OnStateChanged;
        // Removing a handler that was not added does nothing, so canListenToUserColor needs no
        // check here.
        QVSettingsManager.ColorChanged -= OnUserColorChanged;
    }

    void OnPress()
    {
        if (changeColorOnPress)
            tint(meshColorOnPress * OnColor, backgroundColorOnPress);
        // Shows the off object during a press even if the state is on. _isEnabled stays as it was,
        // so OnRelease can restore the look from it.
        showAsOn(false);
    }

    void OnRelease() => setColor();

    void OnLayersChanged(QVStateNavigationController controller)
    {
        _isEnabled = controller.layerVisible(stateUUID);
        setColor();
    }

    void OnStateChanged(int newStateUUID, int oldStateUUID)
    {
        _isEnabled = newStateUUID == stateUUID;
        // A forced reselect reports the same identifier as new and old; testing the new one first
        // keeps the tray item unfolded.
        if (_isEnabled)
            trayItem.OrNull()?.expand();
        else if (oldStateUUID == stateUUID)
            trayItem.OrNull()?.collapse();
    }

    void OnUserColorChanged(QVSettingsManager manager, Color color, bool byUser)
    {
        OnColor = color;
        setColor();
    }

    void tint(Color mesh, Color background)
    {
        meshColor?.tintColor = mesh;
        backgroundVertexColor?.tintColor = background;
    }

    void showAsOn(bool on)
    {
        if (!hasOnOffVisualStates || !onState.Exists() || !offState.Exists())
            return;

        onState.SetActive(on);
        offState.SetActive(!on);
    }
}
