namespace Anatomo.Toolkit.Particles;

/// <summary>Plays an effect when something touches its collider.</summary>
public sealed class ParticlesOnColliderEnter : Component
{
    public ParticleEffect? particleToPlay;

    /// <summary>The effect is a template, copied to <see cref="localPositionParticles"/>.</summary>
    public bool isParticlesPrefab;

    public Vector3 localPositionParticles;

    /// <summary>Takes the effect's colour from the first sprite or painted mesh of <see cref="visualColorReference"/>.</summary>
    public bool setParticleStartColorWithVisualColor;

    public SceneObject? visualColorReference;

    public CollideType triggerType;

    /// <summary>None until the scene names some.</summary>
    public LayerMask respondToLayers;

    /// <summary>Only objects tagged <see cref="targetColliderTag"/> count.</summary>
    public bool useTag;

    [QVTag]
    public string targetColliderTag = "";

    ParticleEffect? _particles;

    public enum CollideType
    {
        None,
        Trigger,
        Collision,
    }

    public void playParticles()
    {
        if (!_particles.Exists() || _particles.IsPlaying)
            return;

        if (setParticleStartColorWithVisualColor && visualColorReference is { } model)
        {
            _particles.StartColor =
                model.GetInChildren<SpriteRenderer>()?.Color ?? model.GetInChildren<VertexColorPaint>()?.tintColor ?? _particles.StartColor;
        }
        _particles.Transform.Rotation = Quaternion.Identity;
        _particles.Play();
    }

    protected override void OnCreated()
    {
        _particles = isParticlesPrefab ? particleToPlay?.Copy(Transform, Transform.PointToWorld(localPositionParticles)) : particleToPlay;
        _particles?.PlayOnCreation = false;
        _particles?.Stop();
    }

    void OnTriggerEnter2D(Collider other) => Respond(CollideType.Trigger, other.Owner);

    void OnCollisionEnter2D(Collision collision) => Respond(CollideType.Collision, collision.Other.Owner);

    void Respond(CollideType contact, SceneObject other)
    {
        if (contact == triggerType && respondToLayers.Contains(other.Layer) && (!useTag || other.Tag == targetColliderTag))
            playParticles();
    }
}
