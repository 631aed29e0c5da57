namespace Anatomo.Labels.AudioNotes;

// The cells, and recording and playing the selected one. The oldest cell is at the top; the scroll area counts from the bottom.
public sealed partial class AudioNote
{
    public const float kCellWidth = 2.88f;
    public const float kCellHeight = 1.47f;
    public const float kHalfCellWidth = 1.44f;
    public const float kHalfCellHeight = 0.735f;
    public const float kAudioMeterOffsetX = 0.72f;
    public const float kMeterSpeed = 1f;

    const float SecondsBetweenLevels = 0.25f;

    static readonly Vector3 Folded = new(0f, 1f, 1f);

    // One place for each recording; null while its file loads, or if it could not be read.
    readonly List<AudioClip?> _audioClips = [];
    readonly List<AudioMeter> meters = [];
    AudioSource _audioSource = null!;
    int _audioCellCurrentlySelected;
    FrameTask? monitor;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<AudioMeter> audioMeters => meters;

    /// <summary>Set it once: it builds a cell for each recording and asks for its clip.</summary>
    public QVAudioNoteRecordIndex.Conversation conversation
    {
        get;
        set
        {
            field = value;

            // A recording whose file failed while no note of it was shown.
            value.recordings.RemoveAll(recording => !QVAudioNoteRecordIndex.isSaved(recording));
            foreach (var recording in value.recordings)
            {
                var meter = appendNewCell();
                meter.blips = recording.cachedMeter;
                meter.populate();
                meter.Owner.SetActive(false);
                _audioClips.Add(null);
                RequestAudioClip?.Invoke(recording.filename, _audioClips);
            }
        }
    } = new("", "");

    int SelectedPosition => meters.Count - 1 - _audioCellCurrentlySelected;

    AudioMeter? SelectedMeter => meters.ElementAtOrDefault(SelectedPosition);

    bool IsSelectedCellEmpty => SelectedPosition >= conversation.recordings.Count;

    AudioMeter appendNewCell()
    {
        var count = meters.Count;
        var height = (count + 1) * kCellHeight;
        _scrollArea.snapIndices.Add(new(0f, count * kCellHeight));
        _scrollArea.bounds = new(0f, 0f, kCellWidth, height);
        _scrollAreaCollider.Size = new(kCellWidth, height);
        _scrollAreaCollider.Offset = new(kAudioMeterOffsetX + kHalfCellWidth, height / 2f);

        var meter = newCell();
        meters.Add(meter);
        placeCells();
        _scrollArea.snapToIndex(count, 0f);
        return meter;
    }

    AudioMeter newCell()
    {
        var meter = audioMeter.Copy(_scrollArea.content).Get<AudioMeter>()!;
        meter.Transform.LocalScale = Folded;
        meter.Owner.SetLayerRecursively(Owner.Layer);
        meter.speed = 0f;
        return meter;
    }

    void placeCells()
    {
        foreach (var (position, each) in meters.Index())
            each.Transform.LocalPosition = new(kAudioMeterOffsetX, (meters.Count - 1 - position) * kCellHeight + kHalfCellHeight, 0f);
    }

    void UnfoldCells()
    {
        ShowList(true);
        foreach (var meter in meters)
        {
            meter.Owner.SetActive(true);
            Tweens.Kill(meter.Transform);
            meter.Transform.TweenScale(1f, kDefaultAnimationDuration);
        }
    }

    void FoldCells()
    {
        foreach (var meter in meters)
        {
            Tweens.Kill(meter.Transform);
            meter.Transform.TweenScale(Folded, kDefaultAnimationDuration).Eased(Ease.InSine).OnComplete(() => meter.Owner.SetActive(false));
        }
    }

    void OnCellSelected(int index)
    {
        Silence();
        _audioCellCurrentlySelected = index;
        Log.Info("Current: " + index);
        if (IsOpen)
            Rest();
    }

    /// <summary>Stops whatever is playing or being recorded; a recording is kept.</summary>
    void Silence()
    {
        _audioSource.Stop();
        monitor?.Stop();
        RunMeter(false);
        _audioRecorder.stopRecording();
    }

    /// <summary>Lets an open note wait for the next tap.</summary>
    void Rest()
    {
        if (!IsOpen)
            return;

        state = State.MaximizedWithAudioCellLoaded;
        visualState = IsSelectedCellEmpty ? VisualState.Record : VisualState.Play;
    }

    void RunMeter(bool runs)
    {
        if (SelectedMeter is not { } meter)
            return;

        meter.speed = runs ? kMeterSpeed : 0f;
        Log.Info((runs ? "Resuming: " : "Pausing: ") + SelectedPosition);
    }

    void Begin(State activity, IEnumerable<Wait> watch)
    {
        state = activity;
        RunMeter(true);
        monitor?.Stop();
        monitor = StartTask(watch);
    }

    void Play()
    {
        if (_audioClips.ElementAtOrDefault(SelectedPosition) is not { } clip)
            return;

        (_audioSource.Clip, _audioSource.Loop, _audioSource.Mute) = (clip, false, false);
        _audioSource.Play();
        visualState = VisualState.Pause;
        Begin(State.MaximizedAndPlayingAudioClip, WatchPlayback());
    }

    IEnumerable<Wait> WatchPlayback()
    {
        while (_audioSource.IsPlaying)
            yield return Wait.NextFrame;

        RunMeter(false);
        Rest();
    }

    void Record(VisualState icon)
    {
        visualState = icon;
        _audioRecorder.reset();
        _audioRecorder.startRecording();
    }

    IEnumerable<Wait> SampleGain()
    {
        while (_audioRecorder.mode() == QVSimpleAudioRecorder.AudioRecorderMode.RECORDING)
        {
            yield return Wait.RealSeconds(SecondsBetweenLevels);
            SelectedMeter?.audioGainScale = Scalar.Clamp01(_audioRecorder.measureAverageVolume() * _sensitivity);
        }
    }

    void OnRecordingStarted(QVSimpleAudioRecorder recorder)
    {
        // The recorder answers a frame late, and must not be left listening behind a note that has closed since.
        if (!IsOpen || !IsSelectedCellEmpty)
        {
            recorder.stopRecording();
            return;
        }

        Log.Info("Starting recording");
        _audioSource.Clip = recorder.recordedAudioClip;
        Begin(State.MaximizedAndRecordingAudioClip, SampleGain());
    }

    void OnRecordingStopped(QVSimpleAudioRecorder recorder, AudioClip clip)
    {
        Log.Info("Ended recording");
        saveAudioClip(clip);
        RunMeter(false);
        Rest();
    }

    void OnRecordingCancelled(QVSimpleAudioRecorder recorder)
    {
        RunMeter(false);
        Rest();
        if (conversation.recordings.Count == 0)
            RequestRemoval?.Invoke(this, false);
    }

    void OnRecordingRefused(QVSimpleAudioRecorder recorder) => Rest();

    void saveAudioClip(AudioClip clip)
    {
        var recording = addNewRecordingData(meters.Count);
        recording.cachedMeter = meters[^1].blips;
        _audioClips.Add(clip);
        recording.saving = _audioRecorder.saveRecording(recording.filename, true);
    }

    // Not before, or being killed in between would leave a note that names a file which never came.
    static void OnRecordingSaved(QVSimpleAudioRecorder recorder) => QVAudioNoteRecordIndex.save();

    // The recording leaves the note, and its cell is emptied: it moves to the bottom, where the cells that wait to be recorded into are.
    void OnRecordingNotSaved(QVSimpleAudioRecorder recorder, string filename)
    {
        var position = conversation.recordings.FindIndex(recording => recording.filename == filename);
        if (position < 0 || state == State.Destroying)
            return;

        conversation.recordings.RemoveAt(position);
        _audioClips.RemoveAt(position);
        meters[position].Owner.Destroy();
        meters.RemoveAt(position);
        var emptied = newCell();
        meters.Add(emptied);
        if (IsOpen)
            emptied.Transform.LocalScale = Vector3.One;
        else
            emptied.Owner.SetActive(false);
        placeCells();

        if (state == State.MaximizedWithAudioCellLoaded)
            Rest();
        else if (!IsOpen && conversation.recordings.Count == 0)
            RequestRemoval?.Invoke(this, false);
    }

    QVAudioNoteRecordIndex.Recording addNewRecordingData(int number)
    {
        // The numbers have a gap when a damaged entry was left out of the index.
        while (File.Exists(QVWavWriter.formatFilenameToPath(audioFileName(number))))
            number++;

        var recording = new QVAudioNoteRecordIndex.Recording(audioFileName(number), QVAudioNoteRecordIndex.userId) { date = DateTime.Now };
        conversation.addRecording(recording);
        return recording;
    }

    string audioFileName(int number) => $"note_{conversation.uuid}_{number}.wav";
}
