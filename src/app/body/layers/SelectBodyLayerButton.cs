/*
 * Turns taps and holds into static request events and leaves the set of visible layers alone.
 * BodyNavigationController hears a request, changes its set and raises LayerVisibilityChanged,
 * which brings every enabled button to updateTrayItem to read its own state back. The copy kept in
 * isEnabled then decides the tint, which state object shows and what the next tap asks for.
 */
namespace Anatomo.Body.Layers;

/// <summary>A layer's button: a tap shows the layer alone or hides it, and holding adds it to those already shown.</summary>
public class SelectBodyLayerButton : LayerListener, IAudioVariable
{
    /// <summary>
    /// Seconds before the hold starts to show. The request to add the layer follows
    /// AMODefinitions.longPressDuration later, so a shorter press asks for nothing here.
    /// </summary>
    const float HoldDelay = 0.12f;

    public BodyLayer layer;

    /// <summary>The tint while the layer is hidden; a visible one takes the child's colour.</summary>
    public Color OffColor = Color.White;

    /// <summary>Multiplies the child's colour while the button is held.</summary>
    public Color onPressColor = new(0.95f, 0.95f, 0.95f);

    /// <summary>Tints the button. Without it, holding does nothing.</summary>
    public VertexColorPaint? meshColor;

    /// <summary>The entry that opens while the layer is shown alone.</summary>
    public QVTrayItem? trayItem;

    /// <summary>Shows <see cref="onState"/> or <see cref="offState"/> according to the layer.</summary>
    public bool hasOnOffVisualStates;

    public SceneObject? onState, offState;

    bool isEnabled;
    Tween? longPressTween;
    QVAudioVariableInfo? onToggleSfx;

    public delegate void SelectLayerRequestEvent(BodyLayer layer, bool isolate);

    public delegate void UnselectLayerRequestEvent(BodyLayer layer);

    public delegate void SelectBodyLayerButtonInitializedEvent(SelectBodyLayerButton button);

    /// <summary>
    /// Static, so one listener hears all the buttons and tells them apart by the layer passed. It
    /// must unsubscribe itself, as the controller does when disabled.
    /// </summary>
    public static event SelectLayerRequestEvent? SelectLayerRequested;
    public static event UnselectLayerRequestEvent? UnselectLayerRequested;
    public static event SelectBodyLayerButtonInitializedEvent? SelectBodyLayerButtonInitialized;

    static Color UserColor => QVSettingsManager.sharedInstance.color;

    public virtual void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("UI Drawer Select Item", ref onToggleSfx, 0f);

    /// <summary>
    /// With layers A and B shown, a tap on C leaves only C, while a tap on A leaves B.
    /// </summary>
    public void toggle()
    {
        if (isEnabled)
            unselectState();
        else
            selectState(isolate: true);
        SFX.pulseValue(onToggleSfx);
    }

    public virtual void selectState(bool isolate) => SelectLayerRequested?.Invoke(layer, isolate);

    public virtual void unselectState() => UnselectLayerRequested?.Invoke(layer);

    public void updateTrayItem(BodyNavigationController controller)
    {
        isEnabled = controller.layersVisible(layer);
        // Isolated means that the whole set equals this layer. With two layers shown, both buttons
        // are tinted but both entries collapse.
        if (controller.layerVisibleAndIsolated(layer))
            trayItem?.expand();
        else
            trayItem?.collapse();
        setColor();
    }

    public void setColor()
    {
        meshColor?.tintColor = isEnabled ? UserColor : OffColor;
        ShowState(isEnabled);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        QVSettingsManager.ColorChanged += OnColorChanged;
        setColor();
        // Changes made while the button was disabled went unheard. The controller answers this by
        // calling updateTrayItem at the end of the frame; until then the last known state shows.
        SelectBodyLayerButtonInitialized?.Invoke(this);
    }

    protected override void OnStarted()
    {
        if (GetInParents<QVAudioVariableMasterList>() is { } master)
            registerAudioVariables(master);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        QVSettingsManager.ColorChanged -= OnColorChanged;
    }

    protected override void OnLayerChanged(BodyNavigationController controller, BodyLayer changed, bool visible, bool userControlled) =>
        updateTrayItem(controller);

    protected virtual void OnPress()
    {
        // While pressed, the off object shows even for a visible layer, until setColor restores
        // the real state.
        if (meshColor is not null)
            BeginHold(meshColor);
        ShowState(false);
    }

    protected virtual void OnPanStart() => release();

    protected virtual void OnRelease() => release();

    void BeginHold(VertexColorPaint paint)
    {
        // A second press must not leave an earlier hold running, or both could complete and send a
        // request.
        longPressTween?.Kill();
        var held = onPressColor * UserColor;
        longPressTween = Tweens.To(() => paint.tintColor, tint => paint.tintColor = tint, held, AMODefinitions.longPressDuration)
            .Delayed(HoldDelay)
            .OnStart(() => paint.tintColor = OffColor)
            .OnComplete(() => selectState(isolate: false))
            .OnKill(setColor)
            .OwnedBy(this);
    }

    void release()
    {
        // Killing the tween before it completes is what keeps a short press or a pan from adding
        // the layer.
        longPressTween?.Kill();
        setColor();
    }

    void ShowState(bool on)
    {
        // The two objects switch as a pair; if either is missing, neither is touched.
        if (!hasOnOffVisualStates || onState is null || offState is null)
            return;

        onState.SetActive(on);
        offState.SetActive(!on);
    }

    void OnColorChanged(QVSettingsManager manager, Color color, bool byUser) => setColor();
}
