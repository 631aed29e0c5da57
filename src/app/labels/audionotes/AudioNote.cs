/*
 * Runs the life of one voice note: opening, closing, edit mode and removal. The state decides what
 * a tap does, while the visual state only picks the icon. Opening and closing change the state at
 * once and let tweens owned by the note catch up, so each later step checks the state again before
 * it acts. Recording and playback move an open note between its three open states, and Rest brings
 * it back to waiting. A note without recordings does not stay closed: it asks to be removed.
 */
namespace Anatomo.Labels.AudioNotes;

/// <summary>
/// A voice note: a badge that opens into a list of recordings. It speaks to its <see cref="AudioNoteController"/> only through its
/// static events.
/// </summary>
public sealed partial class AudioNote : Component
{
    public const float kScaleMaximized = 0.4f;
    public const float kScaleMinimized = 0.2f;
    /// <summary>
    /// Also the unit of the timing: opening and closing each take two of these, 0.7 seconds, one
    /// for the scale and one for the cells. CloseThenEdit counts on that.
    /// </summary>
    public const float kDefaultAnimationDuration = 0.35f;
    public const float kDefaultFastAnimationDuration = 0.25f;

    const float TinyButton = 0.01f;

    /// <summary>The list of cells.</summary>
    public QVScrollArea _scrollArea = null!;

    /// <summary>The list's touch area; the note sizes it.</summary>
    public BoxCollider _scrollAreaCollider = null!;

    /// <summary>Shown while open.</summary>
    public SceneObject _maximizedBackground = null!;

    /// <summary>Shown in edit mode.</summary>
    public SceneObject _deleteButton = null!;

    /// <summary>Must be quicker than the controller's long press, or holding a note makes another.</summary>
    public LongPressGesture _editGesture = null!;

    /// <summary>Drags the note in edit mode.</summary>
    public PanGesture _moveGesture = null!;

    public QVSimpleAudioRecorder _audioRecorder = null!;

    /// <summary>From the microphone's mean level to the meter's.</summary>
    public float _sensitivity = 100f;

    /// <summary>Scaled to open, close and remove the note.</summary>
    public Transform _scaleTransform = null!;

    /// <summary>Shaken in edit mode.</summary>
    public Transform _jiggleTransform = null!;

    /// <summary>Mirrored when the note opens to the left.</summary>
    public List<Transform> _rotateTransforms = [];

    /// <summary>Where the note is drawn when closed, and when open or in edit mode.</summary>
    [SortingLayerName]
    public int _minimizedSortingLayer, _maximizedSortingLayer;

    /// <summary>The icons, of which one shows at a time.</summary>
    public SceneObject _passiveObj = null!, _playObj = null!, _pausedObj = null!, _recordObj = null!, _recordStopObj = null!;

    /// <summary>The template of a cell, with an <see cref="AudioMeter"/>.</summary>
    public SceneObject audioMeter = null!;

    /// <summary>
    /// The wait between closing and edit mode. The note owns it, so the KillOwnedBy in maximize
    /// cancels it too when the note is reopened in time.
    /// </summary>
    Tween? pendingEdit;

    public delegate void AudioNoteEvent(AudioNote note);

    public delegate void AudioNoteRemovalEvent(AudioNote note, bool byUser);

    /// <param name="audioClips">Its last place is kept for this recording's clip.</param>
    public delegate void AudioNoteLoadAudioClipEvent(string filename, List<AudioClip?> audioClips);

    /// <summary>By the user, from edit mode; otherwise because the note has no recordings.</summary>
    public static event AudioNoteRemovalEvent? RequestRemoval;

    /// <summary>
    /// Static, so one handler hears all notes and must go by the argument.
    /// </summary>
    public static event AudioNoteEvent? RequestEdit;
    public static event AudioNoteEvent? Maximized;
    public static event AudioNoteEvent? Minimized;
    public static event AudioNoteLoadAudioClipEvent? RequestAudioClip;

    /// <summary>
    /// Minimized is the zero value, so a new note is closed without its setter having run.
    /// Recording and playing start from MaximizedWithAudioCellLoaded and return to it through Rest.
    /// </summary>
    public enum State
    {
        Minimized,
        MaximizedWithAudioCellLoaded,
        MaximizedAndRecordingAudioClip,
        MaximizedAndPlayingAudioClip,
        Editing,
        Destroying,
    }

    public enum VisualState
    {
        Passive,
        Play,
        Pause,
        Record,
        RecordStop,
        Editing,
    }

    public enum Facing
    {
        Right,
        Left,
    }

    public State state
    {
        get;
        // The long press is off in edit mode, so holding a shaking note does not ask for edit mode
        // again.
        set
        {
            field = value;
            _editGesture.Enabled = value != State.Editing;
        }
    }

    public VisualState visualState
    {
        get;
        set
        {
            field = value;
            Log.Info("Visual State: " + value);
            _passiveObj.SetActive(value == VisualState.Passive);
            _playObj.SetActive(value == VisualState.Play);
            _pausedObj.SetActive(value == VisualState.Pause);
            _recordObj.SetActive(value == VisualState.Record);
            _recordStopObj.SetActive(value == VisualState.RecordStop);
        }
    }

    public Facing facing
    {
        get;
        set
        {
            field = value;
            // A half turn about the y axis: w is the cosine of half the angle, and 0 gives 180
            // degrees. Left and right change places, and up stays up.
            foreach (var part in _rotateTransforms)
                part.LocalRotation = value == Facing.Left ? new Quaternion(0f, 1f, 0f, 0f) : Quaternion.Identity;
        }
    }

    /// <summary>An open note closes first, and starts to shake once it has.</summary>
    public bool editing
    {
        get => state == State.Editing;
        set
        {
            // Comes before the early return on purpose. While an open note is closing, editing is
            // still false, so setting false changes nothing else but must still cancel the wait.
            pendingEdit?.Kill();
            if (value == editing || state == State.Destroying)
                return;

            if (!value)
                LeaveEditMode();
            else if (state == State.Minimized)
                EnterEditMode();
            else
                CloseThenEdit();
        }
    }

    bool IsOpen => state is not (State.Minimized or State.Editing or State.Destroying);

    /// <summary>
    /// For a new note, still closed and with its conversation set, since the position is written
    /// there. The cell gives the recording a place, and the zero scale makes the note grow from
    /// nothing.
    /// </summary>
    public void initializeAndStartRecording()
    {
        appendNewCell();
        _scaleTransform.LocalScale = Vector3.Zero;
        conversation.position = Transform.LocalPosition.XY();
        maximize(true);
    }

    public void maximize(bool startRecording)
    {
        if (state != State.Minimized)
            return;

        // Set before the event and the animation: handlers see an open note, and a second call
        // stops at the check above.
        state = State.MaximizedWithAudioCellLoaded;
        QVLayerUtils.setSortingLayerRecursively(Owner, _maximizedSortingLayer);
        Maximized?.Invoke(this);

        // A closing that is still under way would hide the list again.
        Tweens.KillOwnedBy(this);
        Tweens.Sequence().OwnedBy(this)
            .Then(_scaleTransform.TweenScale(kScaleMaximized, kDefaultAnimationDuration))
            .Call(UnfoldCells)
            .Wait(kDefaultAnimationDuration)
            .Call(() => FinishOpening(startRecording));
    }

    public void minimize()
    {
        if (state is State.Minimized or State.Destroying)
            return;

        // Comes before Silence, whose stopped recording can lead to Rest. Rest does nothing on a
        // closed note; on an open one it would bring back the play or record icon.
        state = State.Minimized;
        Minimized?.Invoke(this);
        _scrollAreaCollider.Enabled = false;
        Silence();
        FoldCells();
        // Handlers called on the way may have removed the note: a cancelled recording in an empty
        // conversation requests removal. Going on would replace the tween that ends in its
        // destruction.
        if (state == State.Destroying)
            return;

        if (conversation.recordings.Count > 0)
            ShrinkTo(kScaleMinimized);
        else
            RequestRemoval?.Invoke(this, false);
    }

    /// <summary>Also deletes the note's recordings.</summary>
    public void animateAwayAndDestroy()
    {
        if (state == State.Destroying)
            return;

        // Pairs the earlier Maximized with a Minimized. It has to precede the change of state,
        // after which IsOpen is false.
        if (IsOpen)
            Minimized?.Invoke(this);
        state = State.Destroying;
        // The index is saved before the animation, so a note that is still shrinking when the app
        // ends is already out of it.
        QVAudioNoteRecordIndex.removeConversation(conversation, true);
        QVAudioNoteRecordIndex.save();
        ShrinkTo(0f).OnComplete(() => Owner.Destroy());
    }

    protected override void OnCreated()
    {
        _audioSource = Get<AudioSource>()!;
        QVLayerUtils.setSortingLayerRecursively(Owner, _minimizedSortingLayer);
        visualState = VisualState.Passive;
    }

    protected override void OnEnabled()
    {
        // Each subscription here is undone in OnDisabled; one left over would run its handler
        // twice after the next enabling.
        _scrollArea.OnIndexChanged += OnCellSelected;
        _audioRecorder.StartedRecording += OnRecordingStarted;
        _audioRecorder.StoppedRecording += OnRecordingStopped;
        _audioRecorder.CancelledRecording += OnRecordingCancelled;
        _audioRecorder.UserDeniedRecording += OnRecordingRefused;
        _audioRecorder.FinishedSaving += OnRecordingSaved;
        _audioRecorder.FailedSaving += OnRecordingNotSaved;

        // Cells may have been added while notes were hidden.
        _audioCellCurrentlySelected = Math.Max(_scrollArea.latestSnapIndex, 0);
    }

    protected override void OnDisabled()
    {
        // Keeps what was being said when the scene ended.
        _audioRecorder.stopRecording();
        // Only after the stop above: OnRecordingStopped is what adds the clip to the conversation,
        // and it could not hear the stop once unsubscribed.
        _scrollArea.OnIndexChanged -= OnCellSelected;
        _audioRecorder.StartedRecording -= OnRecordingStarted;
        _audioRecorder.StoppedRecording -= OnRecordingStopped;
        _audioRecorder.CancelledRecording -= OnRecordingCancelled;
        _audioRecorder.UserDeniedRecording -= OnRecordingRefused;
        _audioRecorder.FinishedSaving -= OnRecordingSaved;
        _audioRecorder.FailedSaving -= OnRecordingNotSaved;
    }

    protected override void OnDestroyed() => Tweens.Kill(this);

    void OnTap()
    {
        switch (state)
        {
            case State.Minimized:
                Open();
                break;
            // Must stand before the unguarded case for the same state, which takes the cells that
            // have a recording.
            case State.MaximizedWithAudioCellLoaded when IsSelectedCellEmpty:
                Record(VisualState.RecordStop);
                break;
            case State.MaximizedWithAudioCellLoaded:
                Play();
                break;
            case State.MaximizedAndRecordingAudioClip or State.MaximizedAndPlayingAudioClip:
                Silence();
                // Silence also stops the task that watches playback and would have called Rest at
                // the end of the clip.
                Rest();
                break;
            case State.Editing:
                RequestRemoval?.Invoke(this, true);
                break;
        }
    }

    void OnLongPress() => RequestEdit?.Invoke(this);

    void OnPan(PanGesture gesture)
    {
        if (!editing)
            return;

        // Z is dropped so that a drag keeps the note's depth. The move is in world space, but the
        // stored position is local to the parent.
        Transform.Position += gesture.WorldDelta with { Z = 0f };
        conversation.position = Transform.LocalPosition.XY();
    }

    void Open()
    {
        _scrollAreaCollider.Enabled = true;
        // Keeps one cell free to record into. With 2 recordings in 2 cells a third is added; if it
        // stays unused, the next opening finds 2 against 3 and adds none.
        if (conversation.recordings.Count >= audioMeters.Count)
            appendNewCell();
        maximize(false);
    }

    void FinishOpening(bool startRecording)
    {
        // An eager tap may have started something already.
        if (state != State.MaximizedWithAudioCellLoaded)
            return;

        // Recording does not change the state yet; OnRecordingStarted does when the recorder
        // answers, and a refusal ends in Rest.
        if (startRecording)
            Record(VisualState.Record);
        else
            Rest();
    }

    /// <summary>
    /// Waits one duration while the cells fold, then hides the list and scales. Killing the note's
    /// other tweens first keeps an unfinished opening from unfolding the cells again.
    /// </summary>
    Tween ShrinkTo(float scale)
    {
        Tweens.KillOwnedBy(this);
        return _scaleTransform.TweenScale(scale, kDefaultAnimationDuration)
            .Delayed(kDefaultAnimationDuration)
            .Eased(Ease.InSine)
            .OwnedBy(this)
            .OnStart(LookClosed);
    }

    void LookClosed()
    {
        ShowList(false);
        visualState = VisualState.Passive;
        // A note in edit mode or being removed stays on the upper layer.
        if (state == State.Minimized)
            QVLayerUtils.setSortingLayerRecursively(Owner, _minimizedSortingLayer);
    }

    void ShowList(bool isShown)
    {
        _maximizedBackground.SetActive(isShown);
        _scrollArea.Owner.SetActive(isShown);
    }

    void CloseThenEdit()
    {
        minimize();
        // Started after minimize, whose ShrinkTo would have killed it. The state is checked
        // because minimize may have ended in removal.
        if (state == State.Minimized)
            pendingEdit = Tweens.After(2f * kDefaultAnimationDuration, EnterEditMode).OwnedBy(this);
    }

    void EnterEditMode()
    {
        state = State.Editing;
        // An unfinished LeaveEditMode would otherwise hide the button when its tween completes.
        Tweens.Kill(_deleteButton.Transform);
        _deleteButton.SetActive(true);
        _deleteButton.Transform.LocalScale = new(TinyButton);
        _deleteButton.Transform.TweenScale(1f, kDefaultFastAnimationDuration);
        _jiggleTransform.ShakePosition(strength: 0.18f, seconds: 10f, vibrato: 8f, randomness: 90f, fadeOut: false).Loop();
        QVLayerUtils.setSortingLayerRecursively(Owner, _maximizedSortingLayer);
    }

    void LeaveEditMode()
    {
        state = State.Minimized;
        Tweens.Kill(_deleteButton.Transform);
        _deleteButton.Transform.TweenScale(TinyButton, kDefaultFastAnimationDuration).OnComplete(() => _deleteButton.SetActive(false));
        Tweens.Kill(_jiggleTransform);
        // A killed shake leaves the note wherever the last frame put it.
        _jiggleTransform.LocalPosition = Vector3.Zero;
        QVLayerUtils.setSortingLayerRecursively(Owner, _minimizedSortingLayer);
    }
}
