/*
 * Filters contact and trigger events by the other object's layer. The private methods with a
 * capital O receive an event, ask validCollision, and pass it on unchanged to the virtual method
 * whose name differs only in its small first letter. Subclasses override those virtual methods to
 * get filtered events.
 */
namespace Anatomo.Toolkit.Physics;

/// <summary>The base of behaviours that answer contacts and triggers only from certain layers.</summary>
public class ValidateCollisionAndTrigger : Component
{
    /// <summary>Objects on other layers reach no handler.</summary>
    public LayerMask validLayers = LayerMask.Everything;

    public bool validCollision(SceneObject other) => validLayers.Contains(other.Layer);

    /// <summary>
    /// The handlers are empty rather than abstract, so a subclass overrides just those it needs.
    /// </summary>
    protected virtual void onCollisionEnter2D(Collision collision) { }

    protected virtual void onCollisionStay2D(Collision collision) { }

    protected virtual void onCollisionExit2D(Collision collision) { }

    protected virtual void onTriggerEnter2D(Collider collider) { }

    protected virtual void onTriggerStay2D(Collider collider) { }

    protected virtual void onTriggerExit2D(Collider collider) { }

    void OnCollisionEnter2D(Collision collision)
    {
        if (validCollision(collision.Other.Owner))
            onCollisionEnter2D(collision);
    }

    void OnCollisionStay2D(Collision collision)
    {
        if (validCollision(collision.Other.Owner))
            onCollisionStay2D(collision);
    }

    void OnCollisionExit2D(Collision collision)
    {
        // The layer is tested again on exit, so if the mask or the other object's layer changes
        // during a contact, an enter can be handled without its exit.
        if (validCollision(collision.Other.Owner))
            onCollisionExit2D(collision);
    }

    void OnTriggerEnter2D(Collider collider)
    {
        if (validCollision(collider.Owner))
            onTriggerEnter2D(collider);
    }

    void OnTriggerStay2D(Collider collider)
    {
        if (validCollision(collider.Owner))
            onTriggerStay2D(collider);
    }

    void OnTriggerExit2D(Collider collider)
    {
        if (validCollision(collider.Owner))
            onTriggerExit2D(collider);
    }
}
