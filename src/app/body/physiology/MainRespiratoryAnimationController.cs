namespace Anatomo.Body.Physiology;

/// <summary>Breathes: swells the lungs, flattens the diaphragm, and sends oxygen in and carbon dioxide out.</summary>
public sealed class MainRespiratoryAnimationController : BodyRhythm, IAudioVariable
{
    // From this speed on the two labels would only flicker, so both stay.
    const float BothLabelsFrom = 0.4f;

    /// <summary>At rest and at full effort.</summary>
    public float breathsPerMinuteMin = 20f, breathsPerMinuteMax = 60f;

    /// <summary>Shown in turn with the breath.</summary>
    public SceneObject labelOxygen = null!, labelCarbonDioxide = null!;

    public Transform diaphram = null!;

    /// <summary>The diaphragm's scale with empty lungs, and with full ones.</summary>
    public Vector3 diaphramScaleIn = Vector3.One, diaphramScaleOut = Vector3.One;

    public List<Transform> lungs = [];

    /// <summary>The lungs' scale when empty, and when full.</summary>
    public Vector3 lungScaleIn = Vector3.One, lungScaleOut = Vector3.One;

    /// <summary>Started at each breath in, and at each breath out.</summary>
    public List<QVParticleSystem> inflows = [], outflows = [];

    /// <summary>Seconds that air takes along its path; the longer time is that at rest.</summary>
    public float inflowPathLifetimeMin = 0.5f, inflowPathLifetimeMax = 1.8f, outflowPathLifetimeMin = 0.5f, outflowPathLifetimeMax = 1.8f;

    /// <summary>Seconds for which air sets out; the longer time is that at rest.</summary>
    public float inflowPathDurationMin = 0.15f, inflowPathDurationMax = 0.35f;

    public float outflowPathDurationMin = 0.15f, outflowPathDurationMax = 0.35f;

    QVAudioVariableInfo? speedAudio, inAudio, outAudio;

    /// <summary>From 0, at rest, to 1.</summary>
    [SceneData]
    public float respiratorySpeed
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            SetCyclesPerMinute(AtSpeed(breathsPerMinuteMin, breathsPerMinuteMax));
            Pace(inflows, AtSpeed(inflowPathDurationMax, inflowPathDurationMin), AtSpeed(inflowPathLifetimeMax, inflowPathLifetimeMin));
            Pace(outflows,
                AtSpeed(outflowPathDurationMax, outflowPathDurationMin), AtSpeed(outflowPathLifetimeMax, outflowPathLifetimeMin));
            SFX.setValue(speedAudio, field);
        }
    }

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Breathe Speed", ref speedAudio, 0f);
        master.registerAudioVariable("Breathe In", ref inAudio, 0f);
        master.registerAudioVariable("Breathe Out", ref outAudio, 0f);
    }

    protected override void OnStarted()
    {
        Alternate(
            () => Breathe(inAudio, inflows, labelOxygen, labelCarbonDioxide),
            () => Breathe(outAudio, outflows, labelCarbonDioxide, labelOxygen));
        lungs.ForEach(lung => Swell(lung, lungScaleOut, lungScaleIn));
        Swell(diaphram, diaphramScaleOut, diaphramScaleIn);
        respiratorySpeed = respiratorySpeed;
    }

    float AtSpeed(float atRest, float atFullEffort) => Scalar.Lerp(atRest, atFullEffort, respiratorySpeed);

    void Breathe(QVAudioVariableInfo? sound, List<QVParticleSystem> flows, SceneObject label, SceneObject otherLabel)
    {
        SFX.pulseValue(sound);
        flows.ForEach(flow => flow.startSystem());
        label.SetActive(true);
        if (respiratorySpeed < BothLabelsFrom)
            otherLabel.SetActive(false);
    }
}
