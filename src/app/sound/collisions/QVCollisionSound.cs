namespace Anatomo.Sound.Collisions;

/// <summary>Plays a random clip through the <see cref="QVPlaySound"/> on its object, louder for a harder knock.</summary>
public sealed class QVCollisionSound : Component
{
    /// <summary>Impacts no faster than this are silent.</summary>
    public float minVelocity = 2f;

    /// <summary>The speed of the loudest impact.</summary>
    public float maxVelocity = 10f;

    /// <summary>Seconds after an impact, even a silent one, during which others are ignored.</summary>
    public float minimumTimeInterval = 0.75f;

    /// <summary>Also sounds, at full volume, when a trigger is entered.</summary>
    public bool worksWithTriggers;

    /// <summary>Volume of the softest impact. The player must override its source's settings.</summary>
    public float minVolume = 0.9f;

    /// <summary>Volume of the hardest impact.</summary>
    public float maxVolume = 1f;

    /// <summary>Picks the pitch at random instead of by speed.</summary>
    public bool randomizePitch = true;

    /// <summary>The lowest pitch.</summary>
    public float minPitch = 0.7f;

    /// <summary>The highest pitch.</summary>
    public float maxPitch = 1.4f;

    /// <summary>The layers whose objects make a sound.</summary>
    public LayerMask layerMask;

    /// <summary>The materials that make a sound; empty for any.</summary>
    public PhysicsMaterial[] respondToMaterials = [];

    /// <summary>The clips to choose from.</summary>
    public AudioClip[] audioClips = [];

    QVPlaySound? _playSoundInstance;
    float _intervalCounter;

    protected override void OnCreated() => _playSoundInstance = Get<QVPlaySound>();

    protected override void OnPhysicsStep() => _intervalCounter += Clock.PhysicsDelta;

    void OnCollisionEnter2D(Collision collision)
    {
        if (!respondsTo(collision.Other))
            return;

        _intervalCounter = 0f;
        var speed = collision.RelativeVelocity.Length();
        if (speed > minVelocity)
            play(Scalar.InverseLerp(minVelocity, maxVelocity, speed));
    }

    void OnTriggerEnter2D(Collider other)
    {
        if (worksWithTriggers && respondsTo(other))
            play(strength: 1f);
    }

    bool respondsTo(Collider other) =>
        respondToMaterials.Accepts(other.Material) && _intervalCounter > minimumTimeInterval && layerMask.Contains(other.Owner.Layer);

    void play(float strength)
    {
        if (_playSoundInstance is null || audioClips.Length == 0)
            return;

        _playSoundInstance.volume = Scalar.Lerp(minVolume, maxVolume, strength);
        _playSoundInstance.pitch = Scalar.Lerp(minPitch, maxPitch, randomizePitch ? Rng.Value : strength);
        _playSoundInstance.playSound(Rng.Pick(audioClips));
    }
}
