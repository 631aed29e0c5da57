namespace Anatomo.Body.Physiology;

/// <summary>Beats the body's heart and pushes the blood along in time with it.</summary>
public sealed class MainCirculatoryAnimationController : BodyRhythm, IAudioVariable
{
    /// <summary>Beats a minute at rest and at full effort.</summary>
    public float bpmMin = 80f, bpmMax = 240f;

    public Transform? heart;

    /// <summary>The heart's scale at the end of a beat, and halfway through it.</summary>
    public Vector3 heartScaleIn = Vector3.One, heartScaleOut = Vector3.One;

    /// <summary>The blood's pace at rest and at full effort.</summary>
    public float bloodflowsTimescaleMin = 0.5f, bloodflowsTimescaleMax = 1.8f;

    /// <summary>Slows the blood during the first half of each beat.</summary>
    public float bloodflowsBeatOutSlowFactor = 0.5f;

    public List<QVParticleSystem> bloodflows = [];

    public QVParticleSystemPath? platelets;

    QVAudioVariableInfo? beatInAudio, beatOutAudio, speedAudio;

    /// <summary>From 0, at rest, to 1.</summary>
    [SceneData]
    public float circulatorySpeed
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            SetCyclesPerMinute(Scalar.Lerp(bpmMin, bpmMax, field));
            SFX.setValue(speedAudio, field);
        }
    }

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Heart Beat In", ref beatInAudio, 0f);
        master.registerAudioVariable("Heart Beat Out", ref beatOutAudio, 0f);
        master.registerAudioVariable("Heart Speed", ref speedAudio, 0f);
    }

    protected override void OnStarted()
    {
        if (heart is not null)
            Swell(heart, heartScaleOut, heartScaleIn);
        if (bloodflows.Count > 0)
            Alternate(() => PaceBlood(bloodflowsBeatOutSlowFactor), () => PaceBlood(1f));
        Alternate(() => SFX.pulseValue(beatOutAudio), () => SFX.pulseValue(beatInAudio));
        circulatorySpeed = circulatorySpeed;
    }

    void PaceBlood(float factor)
    {
        var timescale = Scalar.Lerp(bloodflowsTimescaleMin, bloodflowsTimescaleMax, circulatorySpeed) * factor;
        foreach (var flow in bloodflows)
            flow.timescale = timescale;
        platelets?.timescale = timescale;
    }
}
