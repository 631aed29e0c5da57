/*
 * Builds and runs the language picker, whose rows are copies of one template under a shared
 * holder. BuildList creates them over several frames, and taps on a row are ignored until it has
 * finished. The tray button, the gear and the row taps arrive through static events, while a touch
 * outside the canvas leads to OnExit, which closes the picker and logs the last tapped row. Each
 * opening refills the upper rows from the shared list of user languages and renumbers the lower
 * ones, since that list may have changed in the meantime.
 */
namespace Anatomo.Labels;

/// <summary>The list that the gear's language button opens: the languages that the grown-up picked, a divider, then all of them.</summary>
public sealed class LanguageSettingsView : Component, IAudioVariable, ILanguageModal
{
    public const int KMaxNumberOfLangsSetByUser = 5;

    const int RowsPerFrame = 7;

    /// <summary>Shown while the picker is open.</summary>
    public SceneObject activationParent = null!;

    /// <summary>The template of a row, with a <see cref="CanvasLanguageItem"/>.</summary>
    public SceneObject languageItemPrefab = null!;

    /// <summary>The template of the divider.</summary>
    public SceneObject dividerItem = null!;

    /// <summary>The parent of the rows.</summary>
    public SceneObject holder = null!;

    public CanvasRect scrollbarHandleRect = null!;
    public ScrollView scrollRect = null!;

    /// <summary>Adds the scene's name to the analytics event.</summary>
    public bool analyticsWriteScene;

    /// <summary>Logs what the picker does, in a debug build.</summary>
    public bool isDebug;

    /// <summary>
    /// The slots are null until BuildList fills them, so code that reads them has to allow for
    /// that.
    /// </summary>
    readonly CanvasLanguageItem?[] _recentSelectedLangsDisplays = new CanvasLanguageItem?[KMaxNumberOfLangsSetByUser];
    readonly List<CanvasLanguageItem> _allLanguageItemsForSupportedLangs = [];
    bool hasInitialized;
    bool _isActive;
    QVAudioVariableInfo? _openModalAudio;
    QVAudioVariableInfo? _selectLangAudio;
    CanvasLanguageItem? _lastTappedLanguageItem;

    public bool isOpen => _isActive;

    static List<string> UserLanguages => CONTENT_LanguageCode.LanguagesSetByUser;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Open Lanugage Modal", ref _openModalAudio);
        master.registerAudioVariable("Select Language", ref _selectLangAudio);
    }

    /// <summary>
    /// Closing the picker this way logs no analytics event; only OnExit does that.
    /// </summary>
    public void OnTrayLanguageButtonTapped()
    {
        toggleActivation();
        SFX.pulseValue(_openModalAudio);
    }

    public void OnGearSettingsTapped() => setModalActivationState(false);

    public void OnTapLanguageItem(CanvasLanguageItem item)
    {
        // The static event can arrive while rows are still being built over several frames.
        if (!hasInitialized)
            return;

        // Kept for OnExit, which reports its position and code. Nothing here closes the picker, so
        // several rows can be tapped in one visit and the last one counts.
        _lastTappedLanguageItem = item;
        QVSettingsManager.sharedInstance.pickLanguage(item.languageCode);
        SFX.pulseValue(_selectLangAudio);
    }

    public void OnTappedOnTouchBlocker()
    {
        // A touch on the canvas belongs to the picker's own controls or other canvas elements and
        // must not close it.
        if (CanvasInput.IsPointerOver)
            return;

        LogIfDebugging("touched outside of canvas elements");
        OnExit();
    }

    public void OnExit()
    {
        // This toggles, so the picker has to be open: called while closed, it would open it.
        // Closing does not refill the rows, so the tapped row still holds its values when they are
        // read below.
        toggleActivation();
        Dictionary<string, object> properties = analyticsWriteScene ? new() { ["Scene"] = Stage.SceneName } : [];
        properties["Language Position"] = getPositionIndexOfLastSelectedLanguage(_lastTappedLanguageItem);
        properties["Selected Language"] = getLastSelectedLanguageCode(_lastTappedLanguageItem);
        // Copied, so that later changes to the shared list do not reach the event.
        properties["Top 5 Language"] = UserLanguages.ToArray();
        QVAnalytics.logEvent("Exit Language Modal", properties);
        SFX.pulseValue(_selectLangAudio);
    }

    public void toggleActivation() => setModalActivationState(!_isActive);

    public void setModalActivationState(bool toBeActive)
    {
        _isActive = toBeActive;
        if (toBeActive)
        {
            matchRecentSelectedDisplayToUserLanguages();
            scrollRect.Position = 1f;
            updatePositionIndexForAllLanguageItems();
        }

        activationParent.SetActive(toBeActive);
    }

    public void matchRecentSelectedDisplayToUserLanguages()
    {
        if (UserLanguages.Count > KMaxNumberOfLangsSetByUser)
            LogIfDebugging("More langSetByUser items than display items");

        foreach (var (index, row) in _recentSelectedLangsDisplays.Index())
        {
            // Each row is hidden first and only Fill shows it again, so with two user languages
            // slots 0 and 1 appear and 2 to 4 stay hidden.
            row?.Owner.SetActive(false);
            if (row is null || index >= UserLanguages.Count)
                continue;

            Fill(row, UserLanguages[index], index);
            row.isHighlightOn = index == 0;
        }
    }

    public void clampLangsSetByUserToCapMax(int maxNumberLangs)
    {
        // Cuts from the end of the shared list itself, so the earliest entries survive: seven
        // languages with a cap of 5 lose those at 5 and 6.
        if (UserLanguages.Count > maxNumberLangs)
            UserLanguages.RemoveRange(maxNumberLangs, UserLanguages.Count - maxNumberLangs);
    }

    public void updatePositionIndexForAllLanguageItems()
    {
        // Positions run on from the user's languages and leave out the divider: with three of
        // those, the first row below it is 3.
        foreach (var (index, row) in _allLanguageItemsForSupportedLangs.Index())
            row.positionIndexInScrollview = UserLanguages.Count + index;
    }

    public void resetScrollHandleAnchor() => scrollbarHandleRect.AnchoredPosition = Vector2.Zero;

    public int getPositionIndexOfLastSelectedLanguage(CanvasLanguageItem? item) => item?.positionIndexInScrollview ?? 0;

    /// <summary>
    /// Without a tap it falls back to the first upper row, which matches the position 0 given
    /// above, and to an empty string if that has no code either.
    /// </summary>
    public string getLastSelectedLanguageCode(CanvasLanguageItem? item) => (item ?? _recentSelectedLangsDisplays[0])?.languageCode ?? "";

    /// <summary>Does nothing: the list is the grown-up's, and a child's tap does not change it.</summary>
    public void update_and_save_LangsSetByUser(string currentLang) { }

    protected override void OnCreated()
    {
        setModalActivationState(false);
        dividerItem.SetActive(false);
        resetScrollHandleAnchor();
    }

    protected override void OnEnabled()
    {
        // These events are static and outlive this component, so each subscription needs its
        // counterpart in OnDisabled.
        CanvasLanguageSettingsButton.CanvasLanguageButtonTapped += OnTrayLanguageButtonTapped;
        CanvasLanguageItem.LanguageItemTappedGlobal += OnTapLanguageItem;
        CanvasGearSettings.GearSettingsTappedGlobal += OnGearSettingsTapped;
    }

    protected override void OnStarted() => StartTask(BuildList());

    protected override void OnDisabled()
    {
        CanvasLanguageSettingsButton.CanvasLanguageButtonTapped -= OnTrayLanguageButtonTapped;
        CanvasLanguageItem.LanguageItemTappedGlobal -= OnTapLanguageItem;
        CanvasGearSettings.GearSettingsTappedGlobal -= OnGearSettingsTapped;
    }

    IEnumerable<Wait> BuildList()
    {
        // Hidden before it is copied, so that a row stays out of sight until Fill has given it its
        // text.
        languageItemPrefab.SetActive(false);
        CONTENT_UILabel.preloadFonts();
        for (var slot = 0; slot < KMaxNumberOfLangsSetByUser; slot++)
            _recentSelectedLangsDisplays[slot] = MakeRow("Lang_" + slot);

        // Has to come before any position is worked out, because the lower rows start counting at
        // the length of this list.
        clampLangsSetByUserToCapMax(KMaxNumberOfLangsSetByUser);
        CONTENT_LanguageCode.Save();
        matchRecentSelectedDisplayToUserLanguages();
        dividerItem.Copy(holder.Transform).SetActive(true);

        foreach (var (index, code) in DATA_LanguageName.inst.Languages.Keys.Index())
        {
            var row = MakeRow("Lang_" + code);
            Fill(row, code, UserLanguages.Count + index);
            _allLanguageItemsForSupportedLangs.Add(row);
            // The five upper rows count towards the first batch, so it pauses after two languages
            // (5 + 1 + 1 = 7) and then after every seven more.
            if ((KMaxNumberOfLangsSetByUser + index + 1) % RowsPerFrame == 0)
                yield return Wait.EndOfFrame;
        }

        hasInitialized = true;
    }

    CanvasLanguageItem MakeRow(string name)
    {
        var row = languageItemPrefab.Copy(holder.Transform).Get<CanvasLanguageItem>()!;
        row.Owner.Name = name;
        row.isHighlightOn = false;
        return row;
    }

    void Fill(CanvasLanguageItem row, string code, int position)
    {
        row.Owner.Name = "Lang_" + code;
        (row.languageCode, row.positionIndexInScrollview) = (code, position);
        // The text set below is a finished name rather than a key to be translated.
        row.labels.translate = false;
        row.labels.SetLanguage(code);
        if (DATA_LanguageName.inst.Languages.TryGetValue(code, out var name))
            row.labels.text = DATA_Dashboard.ProcessTranslation(code, name);
        else
            LogIfDebugging("Did not find matching language for " + code);
        row.Owner.SetActive(true);
    }

    /// <summary>
    /// Outside a debug build the compiler drops the calls along with their arguments, so an
    /// argument must not do work that the picker depends on.
    /// </summary>
    [System.Diagnostics.Conditional("DEBUG")]
    void LogIfDebugging(string line)
    {
        if (isDebug)
            Log.Info(line);
    }
}
