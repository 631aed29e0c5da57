namespace Anatomo.Sound.Collisions;

/// <summary>Plays a random clip on the audio source of its object when that touches one of the listed materials.</summary>
public sealed class QVSoundOnCollision : Component
{
    /// <summary>The clips to choose from.</summary>
    public AudioClip[] sounds = [];

    /// <summary>The materials that make a sound; when empty, none does.</summary>
    public PhysicsMaterial[] respondToMaterials = [];

    /// <summary>Sounds when a collision begins.</summary>
    public bool listenForOnCollision = true;

    /// <summary>Sounds when a trigger is entered.</summary>
    public bool listenForOnTrigger = true;

    AudioSource? _audioSource;

    protected override void OnCreated() => _audioSource = Get<AudioSource>();

    void OnCollisionEnter2D(Collision collision)
    {
        if (listenForOnCollision)
            playFor(collision.Other);
    }

    void OnTriggerEnter2D(Collider other)
    {
        if (listenForOnTrigger)
            playFor(other);
    }

    void playFor(Collider other)
    {
        if (_audioSource is null || sounds.Length == 0 || !respondToMaterials.Contains(other.Material))
            return;

        _audioSource.Clip = Rng.Pick(sounds);
        _audioSource.Play();
    }
}
