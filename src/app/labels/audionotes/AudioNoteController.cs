namespace Anatomo.Labels.AudioNotes;

/// <summary>Shows a scene's voice notes, makes a new one where a finger is held still, and runs edit mode.</summary>
public sealed class AudioNoteController : Component
{
    public const float kLongPressDuration = 1.1f;

    const float StillCentimeters = 1f;
    const int MostFramesToLoad = 20;
    const string Confirmed = "1";

    /// <summary>The key under which this scene's notes are kept.</summary>
    public string _contextId = "";

    /// <summary>The camera that shows the notes; the main one if empty.</summary>
    public Camera? _onCamera;

    /// <summary>Gets the pans that begin on the background; the scene's own if empty.</summary>
    public QVPanZoomController? _pzController;

    /// <summary>A press that hits anything here makes no note. If empty, that of the first camera that draws the layer UI.</summary>
    public QVCameraLayer2D? _uiCameraLayer;

    /// <summary>The template of a note.</summary>
    public AudioNote _notePrefab = null!;

    /// <summary>The parent of the notes, which the notes setting shows and hides.</summary>
    public Transform _content = null!;

    [QVLayer]
    public int _noteLayer;

    /// <summary>Catches touches while a note is open or in edit mode. Send its release and pan to this object.</summary>
    public SceneObject _backgroundTouch = null!;

    readonly List<AudioNote> _audioNotes = [];
    FrameTask? longPress;
    string? shownUser;
    AudioNote? _currentNote;
    AudioNote? _deleteNote;
    bool _newNote;
    bool _panning;
    bool _editing;

    public interface IAudioNoteControllerDelegate
    {
        /// <summary>Asked when a press begins, and again when it has lasted long enough.</summary>
        bool allowNewNoteAt(Vector2 screenPosition);
    }

    public string contextId => _contextId;

    public IReadOnlyList<AudioNote> audioNotes => _audioNotes;

    public IAudioNoteControllerDelegate? controllerDelegate { get; set; }

    /// <summary>In the device's language, for a dialog.</summary>
    public static string tr(string key) => AlertText.Of(key);

    /// <summary>Shows the current child's notes in place of any that are shown.</summary>
    public void load()
    {
        RemoveShownNotes();
        QVAudioNoteRecordIndex.userId = shownUser = QVUserData.currentUser ?? QVAudioNoteRecordIndex.Nobody;
        QVAudioNoteRecordIndex.load();
        var conversations = QVAudioNoteRecordIndex.conversationsForContext(_contextId)?.Values ?? [];
        foreach (var conversation in conversations.Where(each => each.recordings.Count > 0))
            AddNote(conversation.position).conversation = conversation;

        _content.Owner.SetActive(QVSettingsManager.sharedInstance.audioNotesOn());
    }

    /// <summary>Writes the notes to the file of the child they were loaded for, whoever has logged in since.</summary>
    public void save()
    {
        if (QVAudioNoteRecordIndex.userId == shownUser)
            QVAudioNoteRecordIndex.save();
    }

    /// <summary>Forgets the child's notes in every scene. Their WAV files stay.</summary>
    public void clear()
    {
        RemoveShownNotes();
        QVAudioNoteRecordIndex.unload();
        QVAudioNoteRecordIndex.save();
    }

    public void setEditing(bool editing)
    {
        _editing = editing;

        // An open note without recordings leaves the list as it closes.
        foreach (var note in _audioNotes.ToArray())
            note.editing = editing;
        _backgroundTouch.SetActive(editing);
    }

    public void minimizeCurrent()
    {
        _currentNote.OrNull()?.minimize();
        _newNote = false;
    }

    public void exit()
    {
        if (_editing)
            setEditing(false);
        minimizeCurrent();
    }

    public void externalActionCancel()
    {
        stopLongPress();
        exit();
    }

    public void stopLongPress() => longPress?.Stop();

    /// <summary>The answer of the dialog that asks before a note is deleted.</summary>
    public void confirmDelete(string? button)
    {
        if (button == Confirmed && _deleteNote.Exists())
            OnRequestRemoval(_deleteNote, false);
        _deleteNote = null;
    }

    protected override void OnEnabled()
    {
        AudioNote.RequestRemoval += OnRequestRemoval;
        AudioNote.RequestEdit += OnRequestEdit;
        AudioNote.Maximized += OnMaximized;
        AudioNote.Minimized += OnMinimized;
        AudioNote.RequestAudioClip += OnRequestAudioClip;
        QVSettingsManager.AudioNotesToggled += OnNotesToggled;
        QVUserData.CurrentUserChanged += OnUserChanged;
        QVCrossSectionControl.CrossSectionControlAboutToProcessMovedGlobal += OnCrossSectionMoving;
        QVLabelManager.sharedInstance?.LabelWasPressed += OnLabelPressed;
        Pointers.Pressed += touchesBeganDelegate;
        Pointers.Released += touchesEndedDelegate;
        Pointers.Cancelled += touchesEndedDelegate;
        load();
    }

    protected override void OnStarted()
    {
        _onCamera ??= Camera.Main;
        _pzController ??= Stage.Find<QVPanZoomController>();
        _uiCameraLayer ??= Camera.All.FirstOrDefault(camera => camera.CullingMask.Contains(Layers.IndexOf("UI")))?.Get<QVCameraLayer2D>();
    }

    protected override void OnDisabled()
    {
        AudioNote.RequestRemoval -= OnRequestRemoval;
        AudioNote.RequestEdit -= OnRequestEdit;
        AudioNote.Maximized -= OnMaximized;
        AudioNote.Minimized -= OnMinimized;
        AudioNote.RequestAudioClip -= OnRequestAudioClip;
        QVSettingsManager.AudioNotesToggled -= OnNotesToggled;
        QVUserData.CurrentUserChanged -= OnUserChanged;
        QVCrossSectionControl.CrossSectionControlAboutToProcessMovedGlobal -= OnCrossSectionMoving;
        QVLabelManager.sharedInstance?.LabelWasPressed -= OnLabelPressed;
        Pointers.Pressed -= touchesBeganDelegate;
        Pointers.Released -= touchesEndedDelegate;
        Pointers.Cancelled -= touchesEndedDelegate;
        stopLongPress();
        save();
    }

    static IEnumerable<Wait> LoadClip(string filename, List<AudioClip?> clips, int place)
    {
        var url = QVWavWriter.formatFilenameToPath(filename, true);
        var loading = WavFile.LoadAsync(url);

        // After these frames it is waited for, so that a clip is always there by the time its note has opened.
        for (var frame = 0; frame < MostFramesToLoad && !loading.IsCompleted; frame++)
            yield return Wait.NextFrame;

        Task.WaitAny(loading);
        if (loading.Exception?.GetBaseException() is { } failure)
        {
            Log.Info("Failed to load: " + url);
            Log.Info(failure.Message);
            yield break;
        }

        clips[place] = loading.Result;
    }

    AudioNote AddNote(Vector2 localPosition)
    {
        var note = _notePrefab.Copy(_content);
        note.Owner.Name = _notePrefab.Name;
        note.Transform.LocalPosition = localPosition.WithZ();
        note.Owner.SetLayerRecursively(_noteLayer);
        // Labels keep off a note, so that it hides none of them in any layer.
        note.Owner.GetInChildren<LabelObstacle>()?.onCamera = _onCamera ?? Camera.Main!;
        _audioNotes.Add(note);
        return note;
    }

    void RemoveShownNotes()
    {
        externalActionCancel();
        foreach (var note in _audioNotes)
            note.Owner.DestroyNow();
        _audioNotes.Clear();
    }

    bool AllowsNoteUnder(Pointer pointer) => controllerDelegate?.allowNewNoteAt(pointer.Position) ?? true;

    void touchesBeganDelegate(IReadOnlyList<Pointer> pointers)
    {
        stopLongPress();
        if (Pointers.Down is [var pointer] && _uiCameraLayer?.Hit(pointer, out _) is null or HitResult.Miss && AllowsNoteUnder(pointer))
            longPress = StartTask(AwaitLongPress(pointer));
    }

    void touchesEndedDelegate(IReadOnlyList<Pointer> pointers)
    {
        stopLongPress();
        if (_newNote)
            minimizeCurrent();
    }

    IEnumerable<Wait> AwaitLongPress(Pointer pointer)
    {
        Log.Info("Start detecting long press");
        yield return Wait.RealSeconds(kLongPressDuration);
        Log.Info("- End detecting long press");
        if (!AllowsNoteUnder(pointer) || pointer.CentimetersFromPress >= StillCentimeters || !_onCamera.Exists())
            yield break;

        if (!_content.Owner.ActiveSelf)
            QVSettingsManager.sharedInstance.setAudioNotesOn(true, true);

        minimizeCurrent();
        var note = AddNote(_content.PointToLocal(_onCamera.ScreenToWorld(pointer.PressPosition).WithZ()).XY());
        note.conversation = QVAudioNoteRecordIndex.newConversation(_contextId);
        note.initializeAndStartRecording();
        _newNote = true;
    }

    void OnRelease() => exit();

    void OnPanStart(PanGesture gesture)
    {
        _panning = _pzController is not null;
        _pzController?.OnPanStart(gesture);
    }

    void OnPan(PanGesture gesture)
    {
        minimizeCurrent();
        _pzController?.OnPan(gesture);
    }

    void OnPanComplete(PanGesture gesture)
    {
        _pzController?.OnPanComplete(gesture);
        _panning = false;
        ShowCatcherIfNeeded();
    }

    void ShowCatcherIfNeeded() => _backgroundTouch.SetActive(_currentNote is not null || _editing || _panning);

    void OnMaximized(AudioNote note)
    {
        minimizeCurrent();
        _currentNote = note;
        ShowCatcherIfNeeded();
        note.facing = note.Transform.Position.X > _onCamera?.Transform.Position.X ? AudioNote.Facing.Left : AudioNote.Facing.Right;
    }

    void OnMinimized(AudioNote note)
    {
        if (note != _currentNote)
            return;

        _currentNote = null;
        ShowCatcherIfNeeded();
    }

    void OnRequestEdit(AudioNote note)
    {
        stopLongPress();
        setEditing(true);
    }

    void OnRequestAudioClip(string filename, List<AudioClip?> audioClips) =>
        StartTask(LoadClip(filename, audioClips, audioClips.Count - 1));

    void OnRequestRemoval(AudioNote note, bool byUser)
    {
        if (!byUser)
        {
            _audioNotes.Remove(note);
            note.animateAwayAndDestroy();
            return;
        }

        _deleteNote = note;
        External.DashboardShowConfirmAlert(
            tr("Delete"), tr("Delete_Confirmation"), tr("CANCEL_BUTTON"), tr("OK"), Name, nameof(confirmDelete));
    }

    void OnNotesToggled(QVSettingsManager manager, bool activated, bool byUser) => _content.Owner.SetActive(activated);

    void OnUserChanged(string? userId)
    {
        exit();
        save();
        load();
    }

    void OnCrossSectionMoving(QVCrossSectionControl control) => externalActionCancel();

    void OnLabelPressed(QVLabelManager manager, QVLabel label) => externalActionCancel();
}
