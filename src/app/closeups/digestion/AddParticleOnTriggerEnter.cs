namespace Anatomo.Closeups.Digestion;

/// <summary>Now and then makes a smaller particle where something enters this trigger.</summary>
public sealed class AddParticleOnTriggerEnter : Component
{
    /// <summary>The system of the new particles.</summary>
    public QVParticleSystem? particles;

    /// <summary>Its position component, which is pointed at the entering object's local position.</summary>
    public QVParticleSystemComponentPosition? positionControl;

    /// <summary>Its scale component.</summary>
    public QVParticleSystemComponentScale? scaleControl;

    /// <summary>The chance for each entry.</summary>
    public float probabilityAddParticle = 0.5f;

    /// <summary>Only objects with this tag count.</summary>
    [QVTag]
    public string targetTag = "";

    /// <summary>The new particle's scale as a share of the entering object's.</summary>
    public float spawnedSizeAsPercentageOfOriginal = 0.5f;

    (Vector3 Point, Vector3 Variance) _usualPosition;
    (Vector3 Start, Vector3 End, bool EndMatchesStart) _usualScale;

    protected override void OnCreated()
    {
        Enabled = particles is not null;
        if (positionControl is not null)
            _usualPosition = (positionControl.position, positionControl.positionVariance);
        if (scaleControl is not null)
            _usualScale = (scaleControl.startScale, scaleControl.endScale, scaleControl.endScaleMatchesStart);
    }

    void OnTriggerEnter2D(Collider other)
    {
        if (particles is null || other.Owner.Tag != targetTag || Rng.Value > probabilityAddParticle)
            return;
        var size = other.Transform.LocalScale * spawnedSizeAsPercentageOfOriginal;
        Aim((other.Transform.LocalPosition, Vector3.Zero), (size, size, true));
        particles.addParticle();
        Aim(_usualPosition, _usualScale);
    }

    void Aim((Vector3, Vector3) position, (Vector3, Vector3, bool) scale)
    {
        if (positionControl is not null)
            (positionControl.position, positionControl.positionVariance) = position;
        if (scaleControl is not null)
            (scaleControl.startScale, scaleControl.endScale, scaleControl.endScaleMatchesStart) = scale;
    }
}
