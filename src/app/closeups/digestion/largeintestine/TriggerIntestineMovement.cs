namespace Anatomo.Closeups.Digestion.LargeIntestine;

/// <summary>Sends a wave along the colon every few seconds that pushes its contents on, and relaxes its end for the gate.</summary>
public sealed class TriggerIntestineMovement : Component, IAudioVariable
{
    /// <summary>Seconds in which the wave's effectors go back to where they rest.</summary>
    const float resetDuration = 0.3f;

    const float anusMove_secondEffectorDefaultStrength = 2f;

    /// <summary>The colon's inside and its wall, which move in step.</summary>
    public LargeIntestinePeristalsis peristalsis = null!, peristalsisOutline = null!;

    /// <summary>The way of the wave, ending at the exit.</summary>
    public QVCurvePath wholeMovementPath = null!;

    /// <summary>The least and the most seconds between waves.</summary>
    public Vector2 wholeMovementIntervalRange = new(4f, 7f);

    /// <summary>Seconds that a wave takes.</summary>
    public float wholeMovementDuration = 1.5f;

    /// <summary>In order along the colon; they push one after another as the wave passes.</summary>
    public AddForceToNearbyBodies[] forcePoints = [];

    /// <summary>Seconds in which the end relaxes, and for which it stays so.</summary>
    public float anusMovementDuration = 0.5f, anusStayOpenDuration = 0.5f;

    /// <summary>The push of each force point.</summary>
    public float forceMagnitude = 40f;

    float _timer, _duration;
    float _intervalBetweenForcePoints;
    Vector3 _wholeMovementStartPos;
    TweenSequence? _seqWholeMovement, _anusMovement;
    QVAudioVariableInfo? _wholeMovementAudio;

    public void registerAudioVariables(QVAudioVariableMasterList master) =>
        master.registerAudioVariable("Peristalsis", ref _wholeMovementAudio);

    public void triggerWholeMovement()
    {
        _seqWholeMovement?.Kill();
        MoveWave(0f);
        EnableWave(true);
        StartTask(PushInTurn());
        _seqWholeMovement = Tweens.Sequence()
            .Then(Tweens.Between(0f, 1f, wholeMovementDuration, MoveWave).Eased(Ease.InSine))
            .Then(peristalsis.peristalsisEffector.TweenPosition(_wholeMovementStartPos, resetDuration))
            .With(peristalsisOutline.peristalsisEffector.TweenPosition(_wholeMovementStartPos, resetDuration))
            .Call(() => EnableWave(false))
            .OwnedBy(this);
        SFX.pulseValue(_wholeMovementAudio);
    }

    public void triggerAnusMovement()
    {
        _anusMovement?.Kill();
        _anusMovement = Tweens.Sequence()
            .Then(Tweens.Between(anusMove_secondEffectorDefaultStrength, 0f, anusMovementDuration, SetHold).Eased(Ease.OutCubic))
            .Wait(anusStayOpenDuration)
            .Call(() => SetHold(anusMove_secondEffectorDefaultStrength))
            .OwnedBy(this);
    }

    protected override void OnCreated()
    {
        DrawInterval();
        _wholeMovementStartPos = peristalsis.peristalsisEffector.Position;
        _intervalBetweenForcePoints = wholeMovementDuration / (forcePoints.Length + 1);
    }

    protected override void OnFrame()
    {
        if (_timer < _duration)
        {
            _timer += Clock.Delta;
            return;
        }

        triggerWholeMovement();
        DrawInterval();
    }

    void DrawInterval() => (_timer, _duration) = (0f, Rng.Range(wholeMovementIntervalRange.X, wholeMovementIntervalRange.Y));

    void MoveWave(float t) =>
        peristalsis.peristalsisEffector.Position = peristalsisOutline.peristalsisEffector.Position =
            wholeMovementPath.worldPositionInterpolate(t);

    void EnableWave(bool isOn) => peristalsis.effectorEnabled = peristalsisOutline.effectorEnabled = isOn;

    void SetHold(float strength) => peristalsis.secondEffectorStrength = peristalsisOutline.secondEffectorStrength = strength;

    IEnumerable<Wait> PushInTurn()
    {
        foreach (var point in forcePoints)
        {
            point.addForce(forceMagnitude);
            yield return Wait.Seconds(_intervalBetweenForcePoints);
        }
    }
}
