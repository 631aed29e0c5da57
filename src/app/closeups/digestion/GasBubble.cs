namespace Anatomo.Closeups.Digestion;

/// <summary>
/// A particle that grows with the stomach's contents and leaves with a burp when it is touched. Its parents hold the
/// <see cref="FoodPiecesCounter"/>, the <see cref="QVCurvePath"/> of the way out and its particle system.
/// </summary>
public sealed class GasBubble : Component, IAudioVariable
{
    const string FizzTag = "StomachFizz";
    const float GrowSeconds = 10f;

    /// <summary>Seconds for the way out.</summary>
    public float exitPathDuration = 1f;

    /// <summary>Pulsed by a bubble in the lower, and in the upper half of the range of scales.</summary>
    [QVAudioVariable]
    public string audioTriggerNameOnExitSmall = "BurpSmall", audioTriggerNameOnExitLarge = "BurpLarge";

    /// <summary>The scale in an empty stomach, and in a full one.</summary>
    public Vector2 minMaxScale = new(2f, 5f);

    QVCurvePath? pathToFollowOnUserTouch;
    QVParticleSystem? particleSystem;
    QVAudioVariableInfo? _smallBurp, _largeBurp;
    Tween? _growth;
    bool _isTravelling;

    FoodPiecesCounter? foodCounter => field ??= GetInParents<FoodPiecesCounter>();

    public void registerAudioVariables(QVAudioVariableMasterList master)
    {
        master.registerAudioVariable(audioTriggerNameOnExitSmall, ref _smallBurp);
        master.registerAudioVariable(audioTriggerNameOnExitLarge, ref _largeBurp);
    }

    protected override void OnStarted()
    {
        pathToFollowOnUserTouch = GetInParents<QVCurvePath>();
        particleSystem = GetInParents<QVParticleSystem>();
        QVAudioVariableMasterList.registerAudioVariables(this);
    }

    protected override void OnEnabled()
    {
        Transform.LocalScale = Vector3.Zero;
        Grow();
    }

    protected override void OnDisabled()
    {
        _growth?.Kill();
        Tweens.Kill(this);
        _isTravelling = false;
    }

    void Grow()
    {
        _growth?.Kill();
        if (foodCounter is not { } counter)
            return;
        var size = ((float)counter.total).Remap(0f, counter.max, minMaxScale.X, minMaxScale.Y);
        _growth = Transform.TweenScale(size, GrowSeconds).Eased(Ease.InSine);
    }

    void OnTriggerEnter2D(Collider other)
    {
        var size = Transform.LocalScale.X;
        if (other.Owner.Tag != FizzTag || size >= minMaxScale.Y)
            return;
        _growth?.Kill();
        Transform.TweenScale(Rng.Range(size, minMaxScale.Y), 0.2f).OnComplete(Grow).OwnedBy(this);
    }

    void OnRelease()
    {
        if (_isTravelling || pathToFollowOnUserTouch is not { } path)
            return;
        _isTravelling = true;
        var way = path.spline.points.Select(point => path.transformPoint(point.position.WithZ()));
        Transform.TweenPath(way, exitPathDuration).OnComplete(Burp).OwnedBy(this);
    }

    void Burp()
    {
        _isTravelling = false;
        SFX.pulseValue(Transform.LocalScale.X < (minMaxScale.X + minMaxScale.Y) / 2f ? _smallBurp : _largeBurp);
        particleSystem?.removeParticle(Transform);
    }
}
