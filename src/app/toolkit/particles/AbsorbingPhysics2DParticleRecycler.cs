/*
 * Holds a matching particle still under this object while a tween shrinks it, and hands it to its
 * marker for recycling once the tween completes.
 */
namespace Anatomo.Toolkit.Particles;

/// <summary>A sink that shrinks each particle away before recycling it.</summary>
public sealed class AbsorbingPhysics2DParticleRecycler : QVParticleSystemParticleRecycler
{
    public Ease easing = Ease.Linear;

    /// <summary>Seconds that the shrinking takes.</summary>
    public float absorbingDurationMin = 1f, absorbingDurationMax = 1.2f;

    public override bool tryRecycle(Collider collider)
    {
        if (!collider.Enabled || !matches(collider) || collider.Get<QVRecyclableParticle>() is not { } marker)
            return false;

        var (body, particle) = (collider.Body, collider.Transform);
        var (scale, parent) = (particle.LocalScale, particle.Parent);
        // A disabled collider fails the check above, so a second call during the shrinking starts
        // no second tween.
        collider.Enabled = false;
        body?.Kind = BodyKind.Static;
        particle.SetParent(Transform);
        particle.TweenScale(0f, Rng.Range(absorbingDurationMin, absorbingDurationMax)).Eased(easing).OnComplete(() =>
        {
            // The scale is written after the parent, so that reparenting cannot alter the restored
            // value.
            particle.SetParent(parent);
            particle.LocalScale = scale;
            collider.Enabled = true;
            body?.Kind = BodyKind.Dynamic;
            marker.recycleParticle();
        });
        return true;
    }
}
