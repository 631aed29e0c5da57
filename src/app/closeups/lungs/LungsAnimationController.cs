namespace Anatomo.Closeups.Lungs;

/// <summary>Breathes in the lungs' close-up: sends air in and out, swells the air sacs, rocks the branches and paces the blood.</summary>
public sealed class LungsAnimationController : BodyRhythm, IAudioVariable
{
    // From this speed on the two labels would only flicker, so both stay.
    const float BothLabelsFrom = 0.55f;

    /// <summary>At rest and at full effort.</summary>
    public float breathsPerMinuteMin = 20f, breathsPerMinuteMax = 60f;

    /// <summary>Shown in turn with the breath; either may be left out.</summary>
    public SceneObject? _labelOxygen, _labelCarbonDioxide;

    /// <summary>The share of a breath in, or out, that passes before it is heard.</summary>
    public float soundOffset = 0.4f;

    /// <summary>Scrubbed from 0, with empty lungs, to 1, with full ones.</summary>
    public List<AnimationTimeLineController> timelines = [];

    /// <summary>The time scale of <see cref="bloodPaths"/> at rest and at full effort.</summary>
    public float bloodTimeScaleMin = 0.25f, bloodTimeScaleMax = 1.5f;

    public List<QVParticleSystem> bloodPaths = [];

    /// <summary>Degrees by which a breath turns the branches.</summary>
    public float branchesRotateBy = 3f;

    /// <summary>The branches that turn clockwise, and those that turn the other way.</summary>
    public Transform[] cwBranches = [], ccwBranches = [];

    /// <summary>Seconds that air takes along its path; the longer time is that at rest.</summary>
    public float pathLifetimeMin = 0.5f, pathLifetimeMax = 1.8f;

    /// <summary>Seconds for which air sets out; the longer time is that at rest.</summary>
    public float pathDurationMin = 0.15f, pathDurationMax = 0.35f;

    /// <summary>Started at each breath in, and at each breath out.</summary>
    public List<QVParticleSystemPath> inflows = [], outflows = [];

    /// <summary>How many times larger a full air sac is.</summary>
    public float airSacScaleBy = 1.5f;

    public List<Transform> airSacs = [];

    QVAudioVariableInfo? speedAudio, inAudio, outAudio;

    /// <summary>From 0, at rest, to 1.</summary>
    [SceneData]
    public float breathingSpeed
    {
        get;
        set
        {
            field = Scalar.Clamp01(value);
            SetCyclesPerMinute(AtSpeed(breathsPerMinuteMin, breathsPerMinuteMax));
            Pace(inflows, AtSpeed(pathDurationMax, pathDurationMin), AtSpeed(pathLifetimeMax, pathLifetimeMin));
            Pace(outflows, AtSpeed(pathDurationMax, pathDurationMin), AtSpeed(pathLifetimeMax, pathLifetimeMin));
            foreach (var blood in bloodPaths)
                blood.timescale = AtSpeed(bloodTimeScaleMin, bloodTimeScaleMax);
            SFX.setValue(speedAudio, field);
        }
    }

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Breathe Speed", ref speedAudio);
        master.registerAudioVariable("Breathe In", ref inAudio);
        master.registerAudioVariable("Breathe Out", ref outAudio);
    }

    protected override void OnStarted()
    {
        Alternate(() => Breathe(inflows, _labelOxygen, _labelCarbonDioxide), () => Breathe(outflows, _labelCarbonDioxide, _labelOxygen));
        NewCycle()
            .Wait(soundOffset * HalfCycle).Call(() => SFX.pulseValue(inAudio))
            .Wait(HalfCycle).Call(() => SFX.pulseValue(outAudio))
            .Wait((1f - soundOffset) * HalfCycle);
        foreach (var sac in airSacs)
            Swell(sac, sac.LocalScale * airSacScaleBy, sac.LocalScale);
        foreach (var branch in cwBranches)
            Rock(branch, -branchesRotateBy);
        foreach (var branch in ccwBranches)
            Rock(branch, branchesRotateBy);
        ThereAndBack(Tweens.Between(0f, 1f, HalfCycle, Scrub), Tweens.Between(1f, 0f, HalfCycle, Scrub));
        breathingSpeed = breathingSpeed;
    }

    float AtSpeed(float atRest, float atFullEffort) => Scalar.Lerp(atRest, atFullEffort, breathingSpeed);

    void Breathe(List<QVParticleSystemPath> flows, SceneObject? label, SceneObject? otherLabel)
    {
        flows.ForEach(flow => flow.startSystem());
        label?.SetActive(true);
        if (breathingSpeed < BothLabelsFrom)
            otherLabel?.SetActive(false);
    }

    void Rock(Transform branch, float degrees) => ThereAndBack(
        branch.TweenLocalRotation(branch.LocalRotation * Rotations.About(Vector3.UnitZ, degrees), HalfCycle),
        branch.TweenLocalRotation(branch.LocalRotation, HalfCycle));

    void Scrub(float fullness)
    {
        foreach (var controller in timelines)
            controller.timeline = fullness;
    }
}
