namespace Anatomo.Toolkit.Particles;

/// <summary>A sink: sends the particles that touch its collider back to their pools.</summary>
public class QVParticleSystemParticleRecycler : Component
{
    /// <summary>When contact starts, or when it ends.</summary>
    public RecycleEvent respondToEvent;

    /// <summary>None until the scene names some.</summary>
    public LayerMask respondToLayers;

    /// <summary>Destroys other things that fall in.</summary>
    public bool destroyNonParticles;

    public delegate void QVParticleSystemParticleRecyclerDestroyEvent(QVParticleSystemParticleRecycler recycler, SceneObject obj);

    public event QVParticleSystemParticleRecyclerDestroyEvent? AboutToDestroyObject;

    public enum RecycleEvent
    {
        RecycleOnEnter,
        RecycleOnExit,
    }

    public bool matches(Collider collider) => respondToLayers.Contains(collider.Owner.Layer);

    public virtual bool tryRecycle(Collider collider)
    {
        if (!matches(collider))
            return false;

        var target = collider.Body?.Owner ?? collider.Owner;
        if (target.Get<QVRecyclableParticle>() is { } marker)
            return marker.recycleParticle();
        if (!destroyNonParticles)
            return false;

        // Switched off at once, an object with several colliders is announced only once.
        if (target.IsActive)
        {
            AboutToDestroyObject?.Invoke(this, target);
            target.SetActive(false);
            target.Destroy();
        }
        return true;
    }

    protected virtual void OnCollisionEnter2D(Collision collision) => Respond(RecycleEvent.RecycleOnEnter, collision.Other);

    protected virtual void OnTriggerEnter2D(Collider other) => Respond(RecycleEvent.RecycleOnEnter, other);

    protected virtual void OnCollisionExit2D(Collision collision) => Respond(RecycleEvent.RecycleOnExit, collision.Other);

    protected virtual void OnTriggerExit2D(Collider other) => Respond(RecycleEvent.RecycleOnExit, other);

    void Respond(RecycleEvent moment, Collider other)
    {
        if (moment == respondToEvent)
            tryRecycle(other);
    }
}
