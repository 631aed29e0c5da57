namespace Anatomo.Closeups.Digestion;

/// <summary>Chews for as long as bits of food touch this collider, and pushes them on toward the throat.</summary>
public sealed class TeethCollisionBehavior : ValidateCollisionAndTrigger
{
    /// <summary>The animators of the jaw and of the tongue.</summary>
    public Animator? animator, tongueAnimator;

    /// <summary>Their bool that plays the chewing.</summary>
    [QVAnimatorParam(nameof(animator))]
    public string animationBoolParameter = "Munch";

    /// <summary>Seconds of chewing after the last contact, and the random change to each side.</summary>
    public float munchDuration = 0.8f, munchDurationVar = 0.4f;

    /// <summary>The acceleration of the bits that rest here.</summary>
    public Vector2 forceVectorFactor;

    int _munchHash;
    float _munchTimer;

    protected override void OnCreated() => _munchHash = Animator.Hash(animationBoolParameter);

    protected override void onCollisionEnter2D(Collision collision)
    {
        if (_munchTimer <= 0f)
            SetChewing(true);
        _munchTimer = Rng.Around(munchDuration, munchDurationVar);
    }

    protected override void onCollisionStay2D(Collision collision)
    {
        if (collision.Other.Body is { } bit)
            bit.AddForce(forceVectorFactor * bit.Mass);
        _munchTimer = Rng.Around(munchDuration, munchDurationVar);
    }

    protected override void OnPhysicsStep()
    {
        if (_munchTimer > 0f && (_munchTimer -= Clock.PhysicsDelta) <= 0f)
            SetChewing(false);
    }

    void SetChewing(bool on)
    {
        animator.OrNull()?.SetBool(_munchHash, on);
        tongueAnimator.OrNull()?.SetBool(_munchHash, on);
    }
}
