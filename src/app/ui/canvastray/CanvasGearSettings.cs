namespace Anatomo.Ui.CanvasTray;

/// <summary>The language picker, as far as the gear needs to know it.</summary>
public interface ILanguageModal
{
    bool isOpen { get; }
}

/// <summary>The settings gear: a tap opens or closes its panel of buttons. It needs a <see cref="CanvasTouchEventsForward"/>.</summary>
public class CanvasGearSettings : CanvasTrayEntryAbstract, IAudioVariable
{
    public const float timeThresholdAutoClose = 7f;
    const float LeastSecondsBetweenTaps = 0.1f;

    public VectorImage? gearIcon;
    public Color iconInactiveColor = Color.White;
    public Color iconActiveColor = Color.White;
    public Color iconHoverColor = Color.White;

    /// <summary>The gear is not part of a tray: its panel closes by itself when left alone.</summary>
    public bool inStandAloneInCloseUp;

    public Graphic? iconOutline;
    public Color iconOutlineColor_StandAlone = Color.White;
    public Graphic? outerBackgroundExpanded;
    public Color outerBackgroundColor_StandAlone = Color.White;

    /// <summary>Shown while closed.</summary>
    public SceneObject? arrowInactive;

    /// <summary>Shown while open.</summary>
    public SceneObject? arrowActive;

    /// <summary>Shown while a stand-alone gear is closed.</summary>
    public SceneObject? gearIconBgWhenInactive;

    /// <summary>Holds the panel open while it shows; looked for in the scene when left out.</summary>
    public ILanguageModal? languageModal;

    [QVAudioVariable]
    public string _expandAudioVariable = "ExpandGearSettings";

    [QVAudioVariable]
    public string _contractAudioVariable = "CloseGearSettings";

    /// <summary>Raised at each tap, with the scene and the method.</summary>
    public AnalyticsGenericEvent? discoverAnalytics;

    /// <summary>Raised at each tap, with the new state as well.</summary>
    public AnalyticsGenericEvent? tapAnalytics;

    public bool analyticsWriteScene = true;
    public bool analyticsWriteMethod = true;
    public bool analyticsWriteState = true;

    QVAudioVariableInfo? _openAudio;
    QVAudioVariableInfo? _closeAudio;
    float _autoCloseTimer;
    float _tapTimeLimit;

    /// <summary>The mouse rests on the gear or its panel: the panel does not close by itself meanwhile.</summary>
    public bool pointerOver { get; set; }

    public delegate void GearSettingsEvent();

    public static event GearSettingsEvent? GearSettingsTappedGlobal;

    bool _shouldRunAutoCloseTimer => _isActive && languageModal.OrNull()?.isOpen != true;

    public virtual void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable(_expandAudioVariable, ref _openAudio);
        master.registerAudioVariable(_contractAudioVariable, ref _closeAudio);
    }

    public void OnUserTap()
    {
        if (_tapTimeLimit < LeastSecondsBetweenTaps)
            return;

        _tapTimeLimit = 0f;
        GearSettingsTappedGlobal?.Invoke();
        toggleActiveState();
        report(discoverAnalytics, withState: false);
        report(tapAnalytics, analyticsWriteState);
    }

    public override void toggleActiveState()
    {
        _isActive = !_isActive;
        // The time that an earlier opening stood open does not count against this one, or a panel that the child opens again
        // could close under the finger before a button is tapped.
        if (_isActive)
            _autoCloseTimer = 0f;
        setActivationState(_isActive);
        SFX.pulseValue(_isActive ? _openAudio : _closeAudio);
    }

    /// <summary>Shows the open or the closed look.</summary>
    public void setActivationState(bool toBeActive)
    {
        gearIcon?.Color = toBeActive ? iconActiveColor : iconInactiveColor;
        setExpandContract(toBeActive);
        arrowInactive?.SetActive(!toBeActive);
        arrowActive?.SetActive(toBeActive);
        gearIconBgWhenInactive?.SetActive(!toBeActive && inStandAloneInCloseUp);
    }

    public void delayAutoclose() => _autoCloseTimer = 0f;

    /// <summary>Opens or closes the panel for the gear hint, with its sound.</summary>
    public void OnBoardingEvent(bool isToOpen)
    {
        _isActive = !isToOpen;
        toggleActiveState();
    }

    public override void setToHover_VisualState() => gearIcon?.Color = iconHoverColor;

    public override void setToHoverExit_VisualState()
    {
        _isActive = false;
        gearIconBgWhenInactive?.SetActive(false);
        gearIcon?.Color = iconInactiveColor;
        setExpandContract(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        setActivationState(false);
        if (!inStandAloneInCloseUp)
            return;

        iconOutline?.Color = iconOutlineColor_StandAlone;
        outerBackgroundExpanded?.Color = outerBackgroundColor_StandAlone;
        languageModal ??= Stage.Find<ILanguageModal>(includeInactive: true);
        QVGearSettingsOnBoarding.GearOnBoardingEventGlobal += OnBoardingEvent;
        QVTrayButtonLabels.TrayButtonLabelsToggled += buttonUsed;
        QVTrayButtonAudio.TrayButtonAudioToggled += buttonUsed;
        QVTrayButtonAudioNotes.TrayButtonAudioNotesToggled += buttonUsed;
        QVTrayButtonPOI.TrayButtonPOIToggled += buttonUsed;
    }

    protected override void OnDestroyed()
    {
        QVGearSettingsOnBoarding.GearOnBoardingEventGlobal -= OnBoardingEvent;
        QVTrayButtonLabels.TrayButtonLabelsToggled -= buttonUsed;
        QVTrayButtonAudio.TrayButtonAudioToggled -= buttonUsed;
        QVTrayButtonAudioNotes.TrayButtonAudioNotesToggled -= buttonUsed;
        QVTrayButtonPOI.TrayButtonPOIToggled -= buttonUsed;
    }

    protected override void OnFrame()
    {
        if (!inStandAloneInCloseUp || !_shouldRunAutoCloseTimer)
            return;

        // The time to close starts once the mouse has left, so the panel never closes under it before a tap lands.
        if (pointerOver)
        {
            _autoCloseTimer = 0f;
            return;
        }

        _autoCloseTimer += Clock.Delta;
        if (_autoCloseTimer < timeThresholdAutoClose)
            return;

        toggleActiveState();
        _autoCloseTimer = 0f;
    }

    protected override void OnLateFrame() => _tapTimeLimit += Clock.Delta;

    void OnItemTapped() => OnUserTap();

    // The hover looks would close an open panel as the mouse moves on to its buttons.
    void OnItemHovered()
    {
        if (!_isActive)
            setToHover_VisualState();
    }

    void OnItemHoverExit()
    {
        if (_isActive)
            return;

        setToHoverExit_VisualState();
        gearIconBgWhenInactive?.SetActive(inStandAloneInCloseUp);
    }

    void buttonUsed(Component button) => delayAutoclose();

    void report(AnalyticsGenericEvent? analytics, bool withState)
    {
        if (analytics is null)
            return;

        if (analyticsWriteScene)
            analytics.setAnalyticProperty("Scene", Stage.SceneName);
        if (withState)
            analytics.setAnalyticProperty("State", _isActive ? "Open" : "Closed");
        if (analyticsWriteMethod)
            analytics.setAnalyticProperty("Method", inStandAloneInCloseUp ? "In-Scene" : "Tray");
        analytics.raiseEvent();
    }
}
