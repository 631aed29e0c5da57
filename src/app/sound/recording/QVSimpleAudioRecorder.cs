namespace Anatomo.Sound.Recording;

/// <summary>Records one clip at a time from the microphone, trims the silence around it and saves it as a WAV file.</summary>
public sealed class QVSimpleAudioRecorder : Component
{
    /// <summary>Seconds that a trimmed recording must exceed to count.</summary>
    public float minRecordLength;

    /// <summary>Seconds after which recording stops by itself.</summary>
    public float maxRecordLength = 10f;

    /// <summary>Samples per second.</summary>
    public int frequency = 44100;

    /// <summary>The clip being filled, and then the trimmed result. While one is held, no new recording starts.</summary>
    [Transient]
    public AudioClip? recordedAudioClip;

    const int kSampleWindow = 128;
    const float SilenceLevel = 0.005f;
    /// <summary>What to say when the microphone is refused: here the app itself asks again next time, so there is no system page to send anyone to.</summary>
    internal const string MicrophoneOffKey = "Microphone_Off_Error_Message";

    static readonly float[] _waveData = new float[kSampleWindow];

    readonly List<Thread> _writers = [];
    AudioRecorderMode _mode;
    float _length;

    public delegate void StartedRecordingEvent(QVSimpleAudioRecorder recorder);

    public delegate void StoppedRecordingEvent(QVSimpleAudioRecorder recorder, AudioClip clip);

    public delegate void CancelledRecordingEvent(QVSimpleAudioRecorder recorder);

    public delegate void SavingEvent(QVSimpleAudioRecorder recorder);

    public delegate void FailedSavingEvent(QVSimpleAudioRecorder recorder, string filename);

    public event StartedRecordingEvent? StartedRecording;

    public event StoppedRecordingEvent? StoppedRecording;

    /// <summary>The recording was silent or too short.</summary>
    public event CancelledRecordingEvent? CancelledRecording;

    public event CancelledRecordingEvent? UserDeniedRecording;

    public event SavingEvent? StartedSaving;

    /// <summary>Not raised when the file could not be written.</summary>
    public event SavingEvent? FinishedSaving;

    /// <summary>The file could not be written; the reason is in the log.</summary>
    public event FailedSavingEvent? FailedSaving;

    public enum AudioRecorderMode
    {
        READY,
        RECORDING,
    }

    public static void deleteRecording(string filename) => QVWavWriter.Delete(filename);

    /// <summary>The mean size of the samples that the microphone has just written into the clip.</summary>
    public static float measureAverageVolume(AudioClip? clip)
    {
        if (clip is not { SampleCount: > 0 })
            return 0f;

        var window = _waveData.AsSpan(0, Math.Min(kSampleWindow, clip.SampleCount));
        clip.Read(window, Math.Max(0, Microphone.Position - (kSampleWindow + 1)));
        var sum = 0f;
        foreach (var sample in window)
            sum += MathF.Abs(sample);
        return sum / window.Length;
    }

    public float measureAverageVolume() => measureAverageVolume(recordedAudioClip);

    public AudioRecorderMode mode() => _mode;

    /// <summary>False while a clip is held.</summary>
    public bool startRecording()
    {
        if (recordedAudioClip is not null)
            return false;

        StartTask(askAndRecord());
        return true;
    }

    public AudioClip? stopRecording()
    {
        if (_mode != AudioRecorderMode.RECORDING)
            return recordedAudioClip;

        _mode = AudioRecorderMode.READY;
        Microphone.Stop();
        recordedAudioClip = recordedAudioClip is null ? null : QVWavWriter.TrimSilence(recordedAudioClip, SilenceLevel);
        if (recordedAudioClip?.Length > minRecordLength)
            StoppedRecording?.Invoke(this, recordedAudioClip);
        else
            CancelledRecording?.Invoke(this);
        return recordedAudioClip;
    }

    /// <summary>Forgets the held clip.</summary>
    public void reset() => recordedAudioClip = null;

    /// <summary>Null when no clip is held. Otherwise the write, which can be waited for.</summary>
    public SaveRecordingObject? saveRecording(string filename, bool asynchronous)
    {
        if (recordedAudioClip is not { } clip)
            return null;

        var job = new SaveRecordingObject(clip, filename);
        StartedSaving?.Invoke(this);
        if (asynchronous)
            saveOnWorker(job);
        else
        {
            job.save();
            announce(job);
        }
        return job;
    }

    protected override void OnFrame()
    {
        if (_mode != AudioRecorderMode.RECORDING)
            return;

        _length += Clock.Delta;
        if (_length >= maxRecordLength)
            stopRecording();
    }

    // Leaving the scene or quitting must neither lose a recording nor leave the microphone listening.
    protected override void OnDestroyed()
    {
        if (_mode == AudioRecorderMode.RECORDING)
            Microphone.Stop();
        foreach (var writer in _writers)
            writer.Join();
    }

    static string tr(string key) =>
        QVTranslationManager.translate(key, External.DashboardGetDeviceLanguage(), processRTL: false, reverseHebrew: true);

    IEnumerable<Wait> askAndRecord()
    {
        var isGranted = Microphone.RequestPermission();

        // Callers finish changing their own state before they hear the answer.
        yield return Wait.NextFrame;

        var clip = isGranted ? Microphone.Start(loop: false, Scalar.CeilToInt(maxRecordLength), frequency) : null;
        if (clip is null)
        {
            External.DashboardShowAlertAndSettingsButton("", tr(MicrophoneOffKey), tr("SETTINGS"), tr("CANCEL_BUTTON"));
            UserDeniedRecording?.Invoke(this);
            yield break;
        }

        (_mode, _length, recordedAudioClip) = (AudioRecorderMode.RECORDING, 0f, clip);
        StartedRecording?.Invoke(this);
    }

    // The thread starts outside the task, which would not run on an object that is being deactivated.
    void saveOnWorker(SaveRecordingObject job)
    {
        var writer = new Thread(job.save) { Name = "WAV writer" };
        _writers.Add(writer);
        writer.Start();
        StartTask(awaitSave(job, writer));
    }

    IEnumerable<Wait> awaitSave(SaveRecordingObject job, Thread writer)
    {
        do
            yield return Wait.EndOfFrame;
        while (!job.finished);

        writer.Join();
        _writers.Remove(writer);
        announce(job);
    }

    void announce(SaveRecordingObject job)
    {
        if (job.succeeded)
            FinishedSaving?.Invoke(this);
        else
            FailedSaving?.Invoke(this, job.filename);
    }

    /// <summary>Everything that a worker thread needs to write one file, so that it never touches the clip.</summary>
    public sealed class SaveRecordingObject(AudioClip clip, string filename)
    {
        public readonly string filename = filename;
        public readonly byte[] bytesData = QVWavWriter.Convert(clip);
        public readonly int hz = clip.SampleRate;
        public readonly int channels = clip.Channels;
        public readonly int samples = clip.SampleCount;
        public volatile bool finished;
        readonly object gate = new();

        public bool succeeded { get; private set; }

        public void save()
        {
            try
            {
                succeeded = QVWavWriter.Save(filename, bytesData, hz, channels, samples);
            }
            finally
            {
                lock (gate)
                {
                    finished = true;
                    Monitor.PulseAll(gate);
                }
            }
        }

        /// <summary>Waits until the write has ended, on any thread, and answers whether the file is there.</summary>
        public bool awaitResult()
        {
            lock (gate)
            {
                while (!finished)
                    Monitor.Wait(gate);
            }
            return succeeded;
        }
    }
}
