namespace Anatomo.Toolkit.Physics;

/// <summary>Hurts whatever has health and bumps into this object.</summary>
public class AutonomousBodyApplyDamageOnCollision : Component
{
    /// <summary>Damage at the first touch.</summary>
    public float damagePowerOnCollisionEnter;

    /// <summary>Damage in each later physics step of the touch.</summary>
    public float damagePowerOnCollisionStay;

    /// <summary>Only objects on these layers are hurt.</summary>
    public LayerMask targetLayers;

    void OnCollisionEnter2D(Collision collision) => Hurt(collision.Other, damagePowerOnCollisionEnter);

    void OnCollisionStay2D(Collision collision) => Hurt(collision.Other, damagePowerOnCollisionStay);

    void Hurt(Collider other, float damage)
    {
        if (targetLayers.Contains(other.Owner.Layer))
            other.Get<AutonomousBodyHealth>()?.applyDamage(damage);
    }
}
