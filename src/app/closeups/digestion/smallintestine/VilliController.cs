namespace Anatomo.Closeups.Digestion.SmallIntestine;

/// <summary>The current that sways all villi below it, changing sides every so often.</summary>
public sealed class VilliController : Component
{
    /// <summary>The present push, in degrees per physics step.</summary>
    public float velocity;

    /// <summary>The strongest push.</summary>
    public float magnitudeRange = 6f;

    /// <summary>Seconds until the push changes sides.</summary>
    public float timerLifeMin = 0.3f, timerLifeMax = 4f;

    Villi[] _villis = [];
    float _velocityTimer;

    protected override void OnStarted() => _villis = [.. GetAllInChildren<Villi>()];

    protected override void OnPhysicsStep()
    {
        foreach (var villus in _villis)
            villus.applyVelocity(velocity, Clock.PhysicsDelta);

        _velocityTimer -= Clock.PhysicsDelta;
        if (_velocityTimer >= 0f)
            return;

        velocity = Rng.Range(0f, velocity < 0f ? magnitudeRange : -magnitudeRange);
        _velocityTimer = Rng.Range(timerLifeMin, timerLifeMax);
    }
}
