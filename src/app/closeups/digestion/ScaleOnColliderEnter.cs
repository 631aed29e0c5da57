namespace Anatomo.Closeups.Digestion;

/// <summary>Shrinks what touches this collider, or this object itself.</summary>
public class ScaleOnColliderEnter : Component
{
    /// <summary>The kind of contact that counts.</summary>
    public CollideType triggerType;

    public ScaleTarget targetToScale;

    /// <summary>Only objects tagged <see cref="targetColliderTag"/> count.</summary>
    public bool useTag;

    [QVTag]
    public string targetColliderTag = "";

    /// <summary>The range of the random factor.</summary>
    public float scaleByMin = 0.3f, scaleByMax = 0.6f;

    public enum CollideType
    {
        None,
        Trigger,
        Collision,
    }

    public enum ScaleTarget
    {
        None,
        Self,
        EnteringCollider,
    }

    public virtual Tween scale(Transform target) => target.TweenScale(target.LocalScale.X * Rng.Range(scaleByMin, scaleByMax), 0.3f);

    protected void OnTriggerEnter2D(Collider other) => Respond(CollideType.Trigger, other.Owner);

    protected void OnCollisionEnter2D(Collision collision) => Respond(CollideType.Collision, collision.Other.Owner);

    void Respond(CollideType contact, SceneObject other)
    {
        if (contact == triggerType && targetToScale != ScaleTarget.None && (!useTag || other.Tag == targetColliderTag))
            scale(targetToScale == ScaleTarget.Self ? Transform : other.Transform);
    }
}
