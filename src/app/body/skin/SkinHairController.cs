namespace Anatomo.Body.Skin;

/// <summary>Answers the cold buttons with standing hairs and goose bumps, and the heat buttons with sweat.</summary>
public sealed class SkinHairController : Component, IAudioVariable
{
    public SkinHairFollicles hairFollicles = null!;
    public SkinHairGooseBumps gooseBumps = null!;
    public SkinHairPuddles puddles = null!;

    /// <summary>Drawn along its y axis, so that a larger x scale is a thicker, tighter muscle.</summary>
    public Transform follicleMuscle = null!;

    /// <summary>The muscles of further hairs, which do the same.</summary>
    public Transform[] otherFollicleMuscles = [];

    /// <summary>The muscle's x scale when warm, and in full cold.</summary>
    public float muscleMinXScale = 0.7f, muscleMaxXScale = 0.89f;

    /// <summary>The intensities of each kind are added up.</summary>
    public QVIntensityButton[] heatButtons = [], coldButtons = [];

    /// <summary>The air over the skin as it feels: shown as much as it is hot, or cold.</summary>
    public Renderer? warmAir, coldAir;

    QVAudioVariableInfo? _tempIncreased, _tempDecreased;

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable("Temperature Increased", ref _tempIncreased);
        master.registerAudioVariable("Temperature Decreased", ref _tempDecreased);
    }

    public void updateTemperature()
    {
        var cold = SumOf(coldButtons);
        hairFollicles.straightenHairs(cold);
        gooseBumps.coldAmt(cold);
        setMuscleContraction(cold);
        var heat = SumOf(heatButtons);
        puddles.setHeatAmt(heat);
        warmAir?.Color = Color.White.WithAlpha(Scalar.Clamp01(heat));
        coldAir?.Color = Color.White.WithAlpha(Scalar.Clamp01(cold));
    }

    public void setMuscleContraction(float t)
    {
        var thickness = Scalar.Lerp(muscleMinXScale, muscleMaxXScale, t);
        follicleMuscle.LocalScale = follicleMuscle.LocalScale with { X = thickness };
        foreach (var muscle in otherFollicleMuscles)
            muscle.LocalScale = muscle.LocalScale with { X = thickness };
    }

    protected override void OnEnabled()
    {
        foreach (var button in heatButtons.Concat(coldButtons))
            button.IntensityChanged += OnIntensityChanged;
    }

    protected override void OnStarted() => updateTemperature();

    protected override void OnDisabled()
    {
        foreach (var button in heatButtons.Concat(coldButtons))
            button.IntensityChanged -= OnIntensityChanged;
    }

    static float SumOf(QVIntensityButton[] buttons)
    {
        var sum = 0f;
        foreach (var button in buttons)
            sum += button.intensity;
        return sum;
    }

    void OnIntensityChanged(QVIntensityButton button, float value, float previous) => updateTemperature();
}
