namespace Anatomo.Body.Skin;

/// <summary>Sweat: it climbs the duct, gathers on the skin, and dries again.</summary>
public sealed class SkinHairPuddles : Component, IAudioVariable
{
    public const float kMaxPipeT = 1.5f;
    const float PipePerPush = 0.3f;
    const float PuddlePerPush = 0.5f;
    const float DrainPerSecond = 0.5f;
    const float FollowRate = 5f;
    // The coils make the sweat, so they are full once the duct has a little in it.
    const float CoilFullAt = 0.15f;

    /// <summary>Runs from the gland up to the pore.</summary>
    public EditLineRenderer waterPipeFill = null!;

    public Transform[] puddles = [];

    /// <summary>The sweat in the coils, shown as soon as the duct starts to fill.</summary>
    public Renderer? coilFill;

    // Both show as full from 1; what is above that keeps them full for longer.
    float _pipeT, _heatT;
    QVAudioVariableInfo? _pushWaterUp;

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable("Push Water Up", ref _pushWaterUp);

    public void setHeatAmt(float heat)
    {
        if (heat <= _heatT)
            return;

        _heatT = heat;
        _pipeT = kMaxPipeT;
    }

    public void pushWaterUp()
    {
        _pipeT = MathF.Min(_pipeT + PipePerPush, kMaxPipeT);
        if (_pipeT >= 1f)
            _heatT += PuddlePerPush;
        SFX.pulseValue(_pushWaterUp);
    }

    protected override void OnCreated()
    {
        foreach (var puddle in puddles)
            puddle.LocalScale = Vector3.Zero;
        coilFill?.Color = Color.White.WithAlpha(0f);
    }

    protected override void OnFrame()
    {
        var share = Scalar.Clamp01(Clock.Delta * FollowRate);
        foreach (var puddle in puddles)
            puddle.LocalScale = Vector3.Lerp(puddle.LocalScale, new(Scalar.Clamp01(_heatT)), share);
        waterPipeFill.lineMaximum = Scalar.Lerp(waterPipeFill.lineMaximum, Scalar.Clamp01(_pipeT), share);
        waterPipeFill.matchPoints();
        coilFill?.Color = Color.White.WithAlpha(Scalar.Clamp01(waterPipeFill.lineMaximum / CoilFullAt));

        _pipeT = MathF.Max(_pipeT - DrainPerSecond * Clock.Delta, 0f);
        _heatT = MathF.Max(_heatT - DrainPerSecond * Clock.Delta, 0f);
    }
}
