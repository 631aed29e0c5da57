namespace Anatomo.Closeups.Immune;

/// <summary>Has white blood cells bounce off a bacterium ever harder, until it bursts.</summary>
public sealed class BloodVesselBacteriaDestroy : Component, IAudioVariable
{
    /// <summary>The hits it survives; the next one bursts it.</summary>
    public int numAttacksRequired = 7;

    /// <summary>The tag of what counts as a hit.</summary>
    [QVTag]
    public string whiteBloodCellTag = "whiteBloodCell";

    /// <summary>The drawing, hidden when it bursts.</summary>
    public SceneObject? visualContainer;

    /// <summary>Played when it bursts; the bacterium is gone a second later.</summary>
    public ParticleEffect? destroyParticles;

    /// <summary>Gets the trigger "Go" at the first hit.</summary>
    public Animator? wiggleAnimator;

    /// <summary>Has no effect: the tag decides.</summary>
    public LayerMask whiteBloodCellLayerMask;

    /// <summary>The speed at which a cell bounces off, from before the first hit to the last.</summary>
    public float _pushAwayForceMin = 1f, _pushAwayForceMax = 4f;

    /// <summary>Likewise the torque that spins the bacterium.</summary>
    public float _pushAwayTorqueMin = 10f, _pushAwayTorqueMax = 50f;

    QVAudioVariableInfo? _deathAudio;
    bool _isDestroyed;
    int _numOfAttacks;

    public void registerAudioVariables(QVAudioVariableMasterList master) => master.registerAudioVariable("BacteriaDeath", ref _deathAudio);

    public void onAttackedByFirstWhiteBloodCell() => wiggleAnimator?.SetTrigger("Go");

    public void destroySelf()
    {
        _isDestroyed = true;
        Get<AutonomousBodyTarget>()?.isAvailableForSeeking = false;
        destroyParticles?.Play();
        SFX.pulseValue(_deathAudio);
        visualContainer?.SetActive(false);
        Get<BacteriaBloodVesselActionItem>()?.fadeAndDestroyCustom();
    }

    protected override void OnStarted() => QVAudioVariableMasterList.registerAudioVariables(this);

    void OnCollisionEnter2D(Collision collision)
    {
        if (_isDestroyed || collision.Other.Owner.Tag != whiteBloodCellTag)
            return;

        if (_numOfAttacks++ == 0)
            onAttackedByFirstWhiteBloodCell();
        Repel(collision.Other, strength: Scalar.Clamp01((float)_numOfAttacks / numAttacksRequired));
        if (_numOfAttacks > numAttacksRequired)
            destroySelf();
    }

    void Repel(Collider cell, float strength)
    {
        var away = cell.Transform.Position.XY() - Transform.Position.XY();
        var direction = away.Length() > 0.00001f ? Vector2.Normalize(away) : Vector2.Zero;
        cell.Body?.Velocity = direction * float.Lerp(_pushAwayForceMin, _pushAwayForceMax, strength);

        var torque = float.Lerp(_pushAwayTorqueMin, _pushAwayTorqueMax, strength);
        Get<RigidBody>()?.AddTorque(Rng.Value > 0.5f ? torque : -torque);
    }
}
