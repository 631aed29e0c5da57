/*
 * Settings are read from the preferences on demand, with a default for those not yet stored, and
 * the on/off setters write them back and raise a static event. OnCreated claims the shared
 * instance and chooses a first language, OnEnabled attaches to the tray buttons and to user
 * changes, and OnStarted restores and announces. A later change of user repeats
 * RestoreUserProperties. Button presses end in the same setters as the restore, told apart by the
 * byUser argument.
 */
namespace Anatomo.Shell.Settings;

/// <summary>
/// The current child's settings. Each scene has a manager of its own, which restores them from the preferences as it starts
/// and announces every change, saying whether the child caused it.
/// </summary>
public partial class QVSettingsManager : Component
{
    /// <summary>
    /// Has to match the name of the parameter in the mixer.
    /// </summary>
    public const string kVolumeParam = "Master Volume";
    /// <summary>
    /// These strings are the keys in the preferences; changing one leaves the values already stored
    /// under it unread.
    /// </summary>
    public const string kUserLanguageSettingKey = "Language";
    public const string kUserLabelsSettingKey = "Labels";
    public const string kUserSpeechSettingKey = "Speech";
    public const string kUserAudioSettingKey = "Audio";
    public const string kUserAudioNotesSettingKey = "AudioNotes";
    public const string kUserPOISettingKey = "POI";
    public const string kUserJoyStickSensitivitySettingKey = "JoyStickSensitivity";

    const float MutedDecibels = -80f;

    /// <summary>The mixer that the sound setting mutes; the app's own unless set.</summary>
    public AudioMixer? masterAudio = AudioMixer.Main;

    /// <summary>Shown only while labels are on.</summary>
    public SceneObject? labelsContainer;

    /// <summary>
    /// Being static, it outlives a scene, so sharedInstance and OnCreated both check that the
    /// manager it refers to still exists.
    /// </summary>
    static QVSettingsManager? _instance;

    public delegate void QVSettingsManagerLabelEvent(QVSettingsManager manager, bool activated, bool byUser);

    public delegate void QVSettingsManagerSpeechEvent(QVSettingsManager manager, bool activated, bool byUser);

    public delegate void QVSettingsManagerAudioEvent(QVSettingsManager manager, bool activated, bool byUser);

    public delegate void QVSettingsManagerAudioNotesEvent(QVSettingsManager manager, bool activated, bool byUser);

    public delegate void QVSettingsManagerPOIEvent(QVSettingsManager manager, bool activated, bool byUser);

    /// <summary>
    /// Static events keep their subscribers when the manager goes, so listeners must detach
    /// themselves.
    /// </summary>
    public static event QVSettingsManagerLabelEvent? LabelsToggled;
    public static event QVSettingsManagerSpeechEvent? SpeechToggled;
    public static event QVSettingsManagerAudioEvent? AudioToggled;

    /// <summary>Not raised when a scene starts: read <see cref="audioNotesOn"/>.</summary>
    public static event QVSettingsManagerAudioNotesEvent? AudioNotesToggled;

    /// <summary>Not raised when a scene starts: read <see cref="POIOn"/>.</summary>
    public static event QVSettingsManagerPOIEvent? POIToggled;

    /// <summary>The scene's manager; one is made if it has none.</summary>
    public static QVSettingsManager sharedInstance => _instance = _instance.OrNull()
        ?? Stage.Find<QVSettingsManager>()
        ?? new SceneObject("QVSettingsManager Instance").Add<QVSettingsManager>();

    public static void setProperty(string key, int value) => PlayerPrefVariables.setProperty(key, value, true);

    public static void setProperty(string key, string value) => PlayerPrefVariables.setProperty(key, value, true);

    public static int getPropertyInt(string key) => PlayerPrefVariables.getPropertyInt(key, true);

    public static string getPropertyString(string key) => PlayerPrefVariables.getPropertyString(key, true);

    /// <summary>Passes a line on to the native log. Not for <see cref="Log.Written"/> here, where that is the same log.</summary>
    public static void forwardLog(LogLine line) => External.DashboardLog(line.Text);

    public bool labelsOn() => Flag(kUserLabelsSettingKey, whenAbsent: false);

    /// <summary>
    /// While neither speech nor labels have been stored, speech counts as on. Once a label setting
    /// exists, speech without a value of its own counts as off.
    /// </summary>
    public bool speechOn() => Flag(kUserSpeechSettingKey, whenAbsent: !IsStored(kUserLabelsSettingKey));

    public bool audioOn() => Flag(kUserAudioSettingKey, whenAbsent: true);

    public bool audioNotesOn() => Flag(kUserAudioNotesSettingKey, whenAbsent: true);

    public bool POIOn() => Flag(kUserPOISettingKey, whenAbsent: true);

    public float getJoystickSensitivity()
    {
        if (!IsStored(kUserJoyStickSensitivitySettingKey))
            setJoystickSensitivity(1f);
        return PlayerPrefVariables.getPropertyFloat(kUserJoyStickSensitivitySettingKey, true);
    }

    public void setJoystickSensitivity(float value) => PlayerPrefVariables.setProperty(kUserJoyStickSensitivitySettingKey, value);

    public void setLabelsOn(bool on, bool byUser)
    {
        SaveFlag(kUserLabelsSettingKey, on);
        // Listeners run after the setting is stored but before the container is switched, so they
        // should go by the argument or labelsOn, not by the container.
        LabelsToggled?.Invoke(this, on, byUser);
        labelsContainer.OrNull()?.SetActive(on);
    }

    public void setSpeechOn(bool on, bool byUser)
    {
        SaveFlag(kUserSpeechSettingKey, on);
        SpeechToggled?.Invoke(this, on, byUser);
    }

    public void setAudioOn(bool on, bool byUser)
    {
        SaveFlag(kUserAudioSettingKey, on);
        // On puts the level back to 0 dB, which leaves the sound unchanged. Without a mixer the
        // choice is still stored and announced.
        masterAudio?.SetParameter(kVolumeParam, on ? 0f : MutedDecibels);
        AudioToggled?.Invoke(this, on, byUser);
    }

    public void setAudioNotesOn(bool on, bool byUser)
    {
        SaveFlag(kUserAudioNotesSettingKey, on);
        AudioNotesToggled?.Invoke(this, on, byUser);
    }

    public void setPOIOn(bool on, bool byUser)
    {
        SaveFlag(kUserPOISettingKey, on);
        POIToggled?.Invoke(this, on, byUser);
    }

    /// <summary>
    /// The new state is the opposite of the stored one or, if none is stored, of the default; the
    /// first toggle therefore turns the sound off.
    /// </summary>
    public void toggleAudio() => setAudioOn(!audioOn(), true);

    public void toggleAudioNotes() => setAudioNotesOn(!audioNotesOn(), true);

    public void togglePOI() => setPOIOn(!POIOn(), true);

    /// <summary>Off, spoken labels, silent labels, off; the spoken step only where the language has a voice. Never "by the user".</summary>
    public void toggleLabels()
    {
        var wereOn = labelsOn();
        var wereSpoken = false;
        if (ExternalSpeech.CanSpeak(language()))
        {
            // Must be read before the next line overwrites it, as the label step below depends on
            // the old value.
            wereSpoken = speechOn();
            setSpeechOn(!wereOn, false);
        }
        // From labels off, speech turns on and labels turn on. From spoken labels, speech turns
        // off, but wereSpoken keeps the labels on. From silent labels, both conditions are false
        // and the labels go off. Where the language has no voice, wereSpoken stays false and the
        // labels simply flip.
        setLabelsOn(wereSpoken || !wereOn, false);
    }

    protected override void OnCreated()
    {
        // A second manager removes itself while the first one exists, and returns before it can
        // choose or announce a language. If sharedInstance has already found this very manager,
        // creation carries on.
        if (_instance.Exists() && _instance != this)
        {
            Destroy();
            return;
        }
        _instance = this;
        ChooseFirstLanguage();
    }

    protected override void OnEnabled()
    {
        // These events are static, so each line needs its counterpart in OnDisabled; otherwise a
        // disabled manager would go on reacting to buttons, and re-enabling it would handle each
        // press twice.
        QVTrayButtonColor.TrayButtonColorChanged += OnColorButton;
        QVTrayButtonLanguages.TrayButtonLanguageChanged += OnLanguageButton;
        QVTrayButtonLabels.TrayButtonLabelsToggled += OnLabelsButton;
        QVTrayButtonAudio.TrayButtonAudioToggled += OnAudioButton;
        QVTrayButtonAudioNotes.TrayButtonAudioNotesToggled += OnAudioNotesButton;
        QVTrayButtonPOI.TrayButtonPOIToggled += OnPOIButton;
        QVUserData.CurrentUserChanged += OnUserChanged;
    }

    protected override void OnStarted()
    {
        // A child may have logged in since creation, and their language must not be overwritten with the one chosen then.
        MoveToStoredLanguage();
        RestoreUserProperties();
        // Announces the language even when the position has not moved, so listeners that attached
        // after creation hear it too. It also stores the entry at that position, which replaces a
        // stored code that is not in the list.
        changeToLanguage(_languageItr, false);
    }

    protected override void OnDisabled()
    {
        QVTrayButtonColor.TrayButtonColorChanged -= OnColorButton;
        QVTrayButtonLanguages.TrayButtonLanguageChanged -= OnLanguageButton;
        QVTrayButtonLabels.TrayButtonLabelsToggled -= OnLabelsButton;
        QVTrayButtonAudio.TrayButtonAudioToggled -= OnAudioButton;
        QVTrayButtonAudioNotes.TrayButtonAudioNotesToggled -= OnAudioNotesButton;
        QVTrayButtonPOI.TrayButtonPOIToggled -= OnPOIButton;
        QVUserData.CurrentUserChanged -= OnUserChanged;
    }

    static bool IsStored(string key) => PlayerPrefVariables.propertyExists(key, true);

    /// <summary>
    /// Testing for the key first keeps a stored false apart from a setting that was never made.
    /// </summary>
    static bool Flag(string key, bool whenAbsent) => IsStored(key) ? PlayerPrefVariables.getPropertyBool(key, true) : whenAbsent;

    static void SaveFlag(string key, bool on)
    {
        PlayerPrefVariables.setProperty(key, on, true);
        PlayerPrefVariables.save();
    }

    void RestoreUserProperties()
    {
        // Runs before RestoreColor, which reads the colour that the migration stores.
        MigrateLegacyColor();
        // Feeding each getter into its setter applies the value to the scene and announces it as
        // not caused by the user. It also stores the default where nothing was stored before.
        setLabelsOn(labelsOn(), false);
        setAudioOn(audioOn(), false);
        setSpeechOn(speechOn(), false);
        RestoreColor();
    }

    /// <summary>
    /// The id is not needed, since the restore reads the current user's values itself. The language
    /// is not part of this restore; OnStarted handles it separately.
    /// </summary>
    void OnUserChanged(string? userId) => RestoreUserProperties();

    /// <summary>
    /// The handlers ignore which button was pressed: the next state follows from the manager's own
    /// position or from the stored settings.
    /// </summary>
    void OnColorButton(QVTrayButtonColor button) => toggleColor();

    void OnLanguageButton(QVTrayButtonLanguages button) => toggleLanguage();

    void OnLabelsButton(QVTrayButtonLabels button) => toggleLabels();

    void OnAudioButton(QVTrayButtonAudio button) => toggleAudio();

    void OnAudioNotesButton(QVTrayButtonAudioNotes button) => toggleAudioNotes();

    void OnPOIButton(QVTrayButtonPOI button) => togglePOI();
}
