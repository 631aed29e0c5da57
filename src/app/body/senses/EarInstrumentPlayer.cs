namespace Anatomo.Body.Senses;

/// <summary>Sounds a carried instrument, louder near the ear. Keep it outside the item, which is copied and destroyed.</summary>
public sealed class EarInstrumentPlayer : Component, IAudioVariable
{
    /// <summary>Follows the instrument's loudness, from 0 to 1.</summary>
    [QVAudioVariable]
    public string audioVariable = "Trumpet Playing";

    /// <summary>The cameras that show the ear and the instrument.</summary>
    public Camera mainCamera = null!, uiCamera = null!;

    public EarAnimationController earController = null!;

    /// <summary>The ear answers to the distance and not to what the app really plays, so it works with the sound off.</summary>
    public bool useFakeData;

    /// <summary>The instrument's wave.</summary>
    public Curve fakeAudioCurve = new();

    /// <summary>Where the instrument is loudest.</summary>
    public Transform centerTarget = null!;

    /// <summary>It is silent where the distance, raised to the power, reaches the volume.</summary>
    public float falloffVolume = 3f, falloffPower = 0.5f;

    /// <summary>From the level of the app's output to the ear's loudness.</summary>
    public float multiplySourceVolume = 10f;

    /// <summary>How many samples of the output are measured.</summary>
    public int qSamples = 4096;

    bool fakeAudioStarted;
    QVAudioVariableInfo? _instrumentPlaying;
    float[]? samples;

    public delegate void InfluenceSoundEvent(float soundVolume);

    public static event InfluenceSoundEvent? InfluenceSound;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable(audioVariable, ref _instrumentPlaying);

    /// <summary>Plays for one frame from a place in the panel camera's world.</summary>
    public void updatePosition(Vector3 pos)
    {
        if (!fakeAudioStarted)
        {
            fakeAudioStarted = true;
            earController.setFakeAudioCurve(fakeAudioCurve);
        }

        Transform.Position = mainCamera.ViewportToWorld(uiCamera.WorldToViewport(pos)).XY().WithZ();
        var distance = Vector3.Distance(Transform.Position, centerTarget.Position);
        var volume = Scalar.Clamp01((falloffVolume - MathF.Pow(distance, falloffPower)) / falloffVolume);
        SFX.setValue(_instrumentPlaying, volume);
        InfluenceSound?.Invoke(useFakeData ? volume : getRMS(0) * multiplySourceVolume);
    }

    public void stop()
    {
        SFX.setValue(_instrumentPlaying, 0f);
        Tweens.Kill(this);
        fakeAudioStarted = false;
        earController.OrNull()?.resetFakeAudioCurve();
    }

    /// <summary>The level of everything that the app has just played.</summary>
    public float getRMS(int channel)
    {
        AudioEngine.ReadOutput(samples ??= new float[qSamples], channel);
        return RootMeanSquare(samples);
    }

    public float getRMSFromSound(AudioSource source, int channel)
    {
        source.ReadOutput(samples ??= new float[qSamples], channel);
        return RootMeanSquare(samples);
    }

    protected override void OnDestroyed() => stop();

    static float RootMeanSquare(float[] sound)
    {
        var sum = 0f;
        foreach (var sample in sound)
            sum += sample * sample;
        return MathF.Sqrt(sum / sound.Length);
    }
}
