namespace Anatomo.Closeups.Digestion;

/// <summary>A bit of food that gives off specks while it lies in something that dissolves it.</summary>
public sealed class FoodPiece : Component
{
    /// <summary>The layers of the triggers that dissolve food.</summary>
    public LayerMask layerMask;

    public ParticleEffect dissolveParticles = null!;

    int _touching;

    protected override void OnEnabled()
    {
        _touching = 0;
        dissolveParticles.Stop();
    }

    void OnTriggerEnter2D(Collider other) => Count(other, 1);

    void OnTriggerExit2D(Collider other) => Count(other, -1);

    void Count(Collider other, int change)
    {
        if (!other.matchesLayerMask(layerMask))
            return;
        _touching += change;
        if (_touching > 0 && !dissolveParticles.IsPlaying)
            dissolveParticles.Play();
        else if (_touching <= 0 && dissolveParticles.IsPlaying)
            dissolveParticles.Stop();
    }
}
